/*
 * Checks the levels ridden on horseback from three sides: the loaded level layouts, the parser
 * that reads them, and a running level. The layout tests work on content alone, while the last two
 * start a level through LevelHarness, step its frames and read the rider's phase beside the
 * buttons on the screen. The ridden level is followed in order from placement through mounting to
 * climbing off, so each step there depends on the one before it.
 */
using Bladewarden.Game.Content;
using Bladewarden.Game.Content.FightHud;
using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Content.Levels;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Riding;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Tests.Riding;

public sealed class MountedLevelTests
{
    [Fact]
    public void Levels_12_and_14_are_ridden_with_a_dismount_before_their_last_wave_and_the_others_are_fought_on_foot()
    {
        // The list counts from zero and levels from one, so index 11 is level 12 and index 13 is
        // level 14.
        var layouts = LevelLayouts.Load(LevelTable.Load()).Normal;
        for (var i = 0; i < layouts.Count; i++)
        {
            var mounted = i + 1 is 12 or 14;
            Assert.True(mounted == layouts[i].IsMounted, $"level {i + 1}");
            // A dismount zone and a horse go together: a ridden level must have the zone and a
            // level on foot must have none.
            Assert.Equal(mounted, layouts[i].Dismount is not null);
        }
        Assert.Equal(["castleroad", "castlebridge"], [layouts[11].Place, layouts[13].Place]);
    }

    [Fact]
    public void A_dismount_zone_on_a_level_without_a_horse_is_refused_naming_the_field()
    {
        // The table holds a single normal level, to match the single layout below, which has a
        // dismount zone but no horse.
        var table = LevelTable.Read(ContentFile.Parse("levels.json", """
            { "normal": [ { "levelScore": 1, "levelGold": 1, "waves": 1, "time": 10, "text": "A" } ], "story": [],
              "stars": { "threeStars": 50, "twoStars": 30 }, "texts": { "A": "a" } }
            """));
        const string json = """
            { "normal": [ { "place": "plain", "spawn": [0, 1, 0], "points": [[0, 1]], "groups": [[[0, 1]], [[0, 2]]],
              "dismount": {"at": [0, -5], "size": [10, 10]} } ], "story": [] }
            """;
        var e = Assert.Throws<ContentException>(() => LevelLayouts.Read(ContentFile.Parse("layouts.json", json), table));
        Assert.Contains("dismount", e.Message);
        Assert.Contains("horse", e.Message);
    }

    [Fact]
    public void Level_12_places_its_horse_and_anchors_and_the_player_mounts_it_at_the_start()
    {
        var h = new LevelHarness(12, closeIntro: true);
        h.Frames(3);
        var level = h.Engine.Level().ActiveLevel!;
        var horse = h.Controller.Wiring.Horse!;
        Assert.True(level.IsMounted);
        Assert.True(horse.ActiveSelf);
        Assert.True(System.Numerics.Vector3.Distance(level.HorsePosition!.Position, horse.Position) < 0.01f, $"the horse at {horse.Position}");
        Assert.Equal(4, level.Arrows!.ChildCount);
        Assert.NotNull(level.Arrows.GetChild(3).Find(MountedRoots.DismountZoneName));
        // Starts at 1 because the first enemy group is not expected to carry a trigger; each later
        // group must have one.
        for (var g = 1; g < level.Enemies!.ChildCount; g++)
        {
            Assert.NotNull(level.Enemies.GetChild(g).Find(MountedRoots.TriggerName));
        }
        Assert.Null(level.Points);

        h.Seconds(1f);
        var rider = h.Controller.Player!.GetBehaviour<Rider>()!;
        Assert.NotEqual(RidingPhase.OnFoot, rider.Phase);
        // One second is enough to leave the ground but not asserted as seated; the further eight
        // give mounting time to finish.
        h.Seconds(8f);
        Assert.True(rider.IsMounted, $"still {rider.Phase}");
        var button = h.Engine.FindObject(FightControls.MountButtonName)!;
        Assert.True(h.Engine.FindObject(LevelPanels.MountControlsName)!.ActiveSelf);
        Assert.True(button.ActiveSelf, "in the saddle it climbs off");

        // The same button climbs off while seated, so it must vanish during the dismount and
        // return once the rider stands by the horse.
        h.Engine.System<Platform.Controller.TouchScript>().Press(Platform.Riding.RiderInputs.Mount);
        h.Frames(2);
        Assert.Equal(RidingPhase.Dismounting, rider.Phase);
        Assert.False(button.ActiveSelf);
        Assert.False(h.Engine.FindObject(LevelPanels.MountControlsName)!.ActiveSelf);
        h.Seconds(3f);
        Assert.Equal(RidingPhase.OnFoot, rider.Phase);
        Assert.True(button.ActiveSelf, "offered beside the free horse");
    }

    [Fact]
    public void A_level_on_foot_has_no_horse_and_the_player_stays_on_foot()
    {
        var h = new LevelHarness(1, closeIntro: true);
        h.Seconds(3f);
        Assert.Null(h.Controller.Wiring.Horse);
        Assert.Equal(RidingPhase.OnFoot, h.Controller.Player!.GetBehaviour<Rider>()!.Phase);
        Assert.False(h.Engine.FindObject(FightControls.MountButtonName)!.ActiveSelf);
    }
}
