/*
 * Plays whole levels through LevelHarness and checks what the engine, controller, waves and end
 * state hold afterwards. A test builds a harness for a stored level number, steps it by frames or
 * seconds, and then reads state; those that change the stored character do so after construction
 * and load the scene again so that the value is read. Brains and KnockOutTheWave both find the
 * enemies by their tag at the moment of the call. The two layout tests at the end need no harness
 * and check the layout reader against a level table.
 */
using Bladewarden.Game.Content;
using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Content.Levels;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Diagnostics;

namespace Bladewarden.Game.Tests.Flow;

public sealed class LevelSceneTests
{
    /// <summary>
    /// Gives 21 rows: levels 1 to 15 with story false and 1 to 6 with story true. The same counts
    /// are asserted on the packed layouts, so a level added there has to be added here too.
    /// </summary>
    public static TheoryData<int, bool> AllLevels()
    {
        var data = new TheoryData<int, bool>();
        for (var i = 1; i <= 15; i++)
        {
            data.Add(i, false);
        }
        for (var i = 1; i <= 6; i++)
        {
            data.Add(i, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_level_loads_with_its_anchors_and_runs_600_frames_without_exceptions(int level, bool story)
    {
        var h = new LevelHarness(level, story, closeIntro: true);
        // A story level is taken through its opening first, so the 600 frames that follow are
        // spent on the level itself.
        if (story)
        {
            h.WatchOpening();
        }
        h.Frames(600);

        Assert.Equal(0, h.Engine.ExceptionCount);
        // Errors that were logged without an exception would leave ExceptionCount at 0, so the log
        // is searched as well.
        Assert.DoesNotContain(h.Log.Lines, l => l.StartsWith("error", StringComparison.Ordinal));
        var root = h.Engine.Level().ActiveLevel!.Object!;
        Assert.Equal((story ? "StoryLevel" : "Level") + level, root.Name);
        Assert.Same(root.GetBehaviour<Level>(), h.Engine.Level().ActiveLevel);
        // The spawn point has to be child 0 of the root: the character test below reads its
        // position by that index.
        Assert.Equal("SpawnPoint", root.GetChild(0).Name);
        var waves = h.Definitions.Numbers.Waves;
        // Level numbers start at 1 and table indexes at 0, so level 15 is checked against entry
        // 14.
        Assert.Equal(LevelTable.Load().Find(story, level - 1)!.Waves, waves);
        var active = h.Engine.Level().ActiveLevel!;
        // One group more than there are waves, because the wave index starts at 0: with waves at 1
        // there are groups 0 and 1, and the level is won after the second.
        Assert.Equal(waves + 1, active.Enemies!.ChildCount);
        if (active.IsMounted)
        {
            // Ridden: an arrow per wave index and a trigger in every group after the first, instead of meeting points.
            Assert.Equal(waves + 1, active.Arrows!.ChildCount);
            Assert.Null(active.Points);
        }
        else
        {
            // A meeting point lies between two successive groups, so waves + 1 groups need just as
            // many points as there are waves.
            Assert.Equal(waves, active.Points!.ChildCount);
        }
        Assert.NotNull(h.Controller.Player);
        Assert.True(h.Controller.IsRunning);
        Assert.True(h.Living > 0);
        Assert.Equal(0, h.Waves.Wave);
    }

    [Fact]
    public void Level_1_plays_through_its_waves_meeting_point_arrow_and_finishing_moment_to_victory()
    {
        var h = new LevelHarness(1, closeIntro: true);
        // Long enough for the start to finish, which the camera and gameplay screen checks
        // confirm. The clock prefix accepts 02:50 to 02:59, so the exact second does not matter.
        h.Seconds(3.5f);
        Assert.False(h.Controller.Wiring.StartupCamera!.ActiveSelf);
        Assert.True(h.Screens.Gameplay!.ActiveSelf);
        Assert.StartsWith("02:5", h.Hud.Clock!.Text, StringComparison.Ordinal);

        KnockOutTheWave(h);
        h.Frames(2);
        Assert.Equal(1, h.Waves.Wave);
        // With the first group down the wave index has moved to 1, but the second group waits
        // until the player arrives at point 0, to which the arrow now leads.
        var point = h.Engine.Level().ActiveLevel!.Points!.GetChild(0);
        Assert.True(point.ActiveSelf);
        Assert.True(h.Arrow.ActiveSelf);
        Assert.Same(point, h.Engine.Level().Arrow!.Target);
        // The arrow was shown during the frames before; one more lets it take up the player's
        // position.
        h.Frames(1);
        Assert.Equal(h.Controller.Player!.Position.X, h.Arrow.Position.X, 0.01f);

        // Puts the player on the point without walking there. Within three frames the arrival
        // destroys the point, ends the wait and enables the brains of the enemies then tagged.
        h.Controller.Player.GetBehaviour<Platform.Physics.CharacterMover>()!.Teleport(point.Position);
        h.Frames(3);
        Assert.True(point.IsDestroyed);
        Assert.False(h.Waves.AwaitingArrival);
        Assert.All(Brains(h), b => Assert.True(b.Enabled));

        KnockOutTheWave(h);
        // Knocking out the last group is not the whole win here: the finishing marker has to be
        // shown too. The half second leaves room for its delay and for the victory that follows.
        h.Engine.Level().ActiveLevel!.Object!.Find(LevelRoots.LastMoveName)!.SetActive(true);
        h.Seconds(0.5f);
        Assert.True(h.Waves.FinishingMoveMade);
        Assert.False(h.Controller.IsRunning);
        Assert.Equal("won", h.End.Outcome);
        Assert.True(h.Controller.PlayerMachine!.GetBool("Victory"));
        Assert.Equal(0, h.Engine.ExceptionCount);
        Assert.Equal("won", RunSummary.Of(h.Engine).Outcome);
        Assert.Equal(1, RunSummary.Of(h.Engine).Wave);
    }

    // Levels 1 to 3 hold real enemies, whose last one falls only to the finishing move; the dummy levels stand in.
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_bot_wins_the_furnished_levels_with_the_player_fists_through_the_touch_controls(int level)
    {
        var h = new LevelHarness(level, autoplay: true);
        // The limit keeps a bot that never finishes from hanging the test. At 60 frames a second,
        // 9000 frames are 150 s of game time; a win ends the loop sooner through QuitRequested.
        for (var i = 0; i < 9000 && !h.Engine.App.QuitRequested; i++)
        {
            h.Frames(1);
        }
        Assert.True(h.Engine.App.QuitRequested, "the bot quits once the level has ended");
        Assert.Equal("won", h.End.Outcome);
        Assert.Equal(h.Definitions.Numbers.Waves, h.Waves.Wave);
        Assert.Equal(0, h.Engine.ExceptionCount);
        // The clock counts down from the table's time, so a lower reading shows that it ran during
        // the fight.
        Assert.True(h.Clock.Seconds < LevelTable.Load().Find(false, level - 1)!.ClockSeconds);
    }

    [Fact]
    public void The_player_template_of_each_character_spawns_at_the_spawn_point_with_the_combat_input()
    {
        var catalogue = CharacterCatalog.Load();
        for (var i = 0; i < catalogue.Count; i++)
        {
            var h = new LevelHarness(2, closeIntro: true);
            // The harness has already loaded its level by now, so the choice takes effect through
            // the second load below.
            h.Engine.Prefs.SetInt(GameNames.Prefs.SelectedCharacter, i);
            h.Engine.Scenes.LoadNow(LevelScene.Name);
            h.Frames(2);
            Assert.Equal(catalogue[i].ModelName, h.Controller.Player!.Name);
            Assert.Equal(GameNames.Tags.Player, h.Controller.Player.Tag);
            Assert.NotNull(h.Controller.Player.GetBehaviour<Bladewarden.Game.Player.PlayerCombatInput>());
            Assert.True(System.Numerics.Vector3.Distance(h.Engine.Level().ActiveLevel!.Object!.GetChild(0).Position, h.Controller.Player.Position) < 0.01f);
        }
    }

    /// <summary>
    /// Out-of-range numbers are held to the normal levels: 0 and -3 give level 1, and 99 gives
    /// level 15.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(99, 15)]
    public void A_stored_level_without_a_root_plays_the_nearest_one_and_says_so(int stored, int played)
    {
        var h = new LevelHarness(stored, closeIntro: true);
        h.Frames(10);
        Assert.Equal("Level" + played, h.Engine.Level().ActiveLevel!.Object!.Name);
        Assert.Contains(h.Log.Lines, l => l.Contains("has no level root", StringComparison.Ordinal));
        Assert.Equal(0, h.Engine.ExceptionCount);
    }

    /// <summary>
    /// The keys follow the level played, not the number stored. A stored 40 plays level 15, whose
    /// unlock key ends in 15 and whose stars key, counted from 0, ends in 14. Story rows expect no
    /// stars key, hence the null.
    /// </summary>
    [Theory]
    [InlineData(40, false, 15, "level15", "levelstars14")]
    [InlineData(-5, false, 1, "level1", "levelstars0")]
    [InlineData(0, false, 1, "level1", "levelstars0")]
    [InlineData(9, true, 6, "storylevel6", null)]
    [InlineData(-2, true, 1, "storylevel1", null)]
    public void A_win_of_a_stored_level_without_a_root_writes_the_keys_of_the_level_played(int stored, bool story, int played, string unlock, string? stars)
    {
        var h = new LevelHarness(stored, story, closeIntro: true);
        h.Frames(10);
        Assert.Equal((story ? "StoryLevel" : "Level") + played, h.Engine.Level().ActiveLevel!.Object!.Name);
        // Taken before the win, so that keys written while the level loaded are not counted as the
        // win's own.
        var before = h.Engine.Prefs.Values.Keys.ToHashSet();

        h.End.Complete();

        var written = h.Engine.Prefs.Values.Keys.Except(before).Where(k => k.StartsWith("level", StringComparison.Ordinal) || k.StartsWith("storylevel", StringComparison.Ordinal));
        // OfType drops the null stars of the story rows, and sorting both sides makes the order of
        // writing irrelevant.
        Assert.Equal(new[] { unlock, stars }.OfType<string>().Order(), written.Order());
        Assert.Equal(1, h.Engine.Prefs.GetInt(unlock));
        // The stored level has been brought into range as well: 40 now reads 15.
        Assert.Equal(played, h.Engine.Prefs.GetInt(GameNames.Prefs.Level));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(42, 7)]
    public void A_stored_character_outside_the_catalogue_spawns_the_nearest_one(int stored, int spawned)
    {
        var h = new LevelHarness(1);
        h.Engine.Prefs.SetInt(GameNames.Prefs.SelectedCharacter, stored);
        h.Engine.Scenes.LoadNow(LevelScene.Name);
        h.Frames(2);
        var catalogue = CharacterCatalog.Load();
        // Math.Min keeps the expected index inside the catalogue should it hold fewer than eight
        // characters.
        Assert.Equal(catalogue[Math.Min(spawned, catalogue.Count - 1)].ModelName, h.Controller.Player!.Name);
    }

    /// <summary>
    /// Normal levels name the stored fighter, with 99 held to index 7. The story row stores 4 yet
    /// expects index 1, so there the stored choice does not decide the name.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(3, false, 3)]
    [InlineData(6, false, 6)]
    [InlineData(99, false, 7)]
    [InlineData(4, true, 1)]
    public void The_status_display_names_the_fighter_in_play(int selected, bool story, int named)
    {
        var h = new LevelHarness(1, story);
        h.Engine.Prefs.SetInt(GameNames.Prefs.SelectedCharacter, selected);
        h.Engine.Scenes.LoadNow(LevelScene.Name);
        h.Frames(3);
        if (story)
        {
            h.WatchOpening();
        }
        var catalogue = CharacterCatalog.Load();
        Assert.NotNull(h.Controller.Player);
        Assert.Equal(catalogue[Math.Min(named, catalogue.Count - 1)].Name, h.Hud.PlayerName!.Text);
    }

    [Fact]
    public void Volumes_the_menu_never_stored_play_at_full_rather_than_silent()
    {
        var h = new LevelHarness(1);
        h.Frames(2);
        // Checked first because a stored value would make the volumes below prove nothing about
        // the default of 1.
        Assert.False(h.Engine.Prefs.HasKey(GameNames.Prefs.Sound));
        Assert.Equal(1f, h.Engine.System<Platform.Audio.AudioSystem>().ListenerVolume);
        Assert.Equal(1f, h.Music.Loop!.Volume);
        Assert.True(h.Music.Loop.IsPlaying);
    }

    [Fact]
    public void A_running_level_allocates_nothing_per_frame()
    {
        // The enemies held where they stand: a fight's strikes spawn their effects and sounds.
        var h = new LevelHarness(6, closeIntro: true);
        // The order matters: the level starts, the enemies are stopped, and seven seconds let
        // start-up work die down before 60 frames are measured. Measuring earlier would count
        // one-time allocations.
        h.Seconds(1f);
        h.Controller.Services.StopEnemies();
        h.Seconds(7f);
        Assert.Equal(0, SteadyAllocation.Bytes(() => h.Frames(60)));
        // A level that had ended would also be quiet, so this confirms that the measured frames
        // belonged to a running one.
        Assert.True(h.Controller.IsRunning);
    }

    [Fact]
    public void Time_running_out_fails_the_level_and_stops_the_enemies()
    {
        var h = new LevelHarness(4, closeIntro: true);
        h.Seconds(3.5f);
        // Leaves 2 s on the clock; the 2.5 s stepped next are enough to use them up.
        h.Clock.Set(2);
        h.Seconds(2.5f);
        Assert.False(h.Controller.IsRunning);
        Assert.True(h.Screens.Failed!.ActiveInHierarchy);
        Assert.Equal("lost", h.End.Outcome);
        Assert.All(Brains(h), b => Assert.False(b.Enabled));
    }

    /// <summary>
    /// Collects afresh on each call, so the result reflects the enemies tagged at that moment. A
    /// tagged enemy without a brain would put a null in the list and break the assertions over it.
    /// </summary>
    private static List<IEnemyBrain> Brains(LevelHarness h)
    {
        var list = new List<Platform.Core.SceneObject>();
        h.Engine.Tags.Collect(GameNames.Tags.Enemy, list);
        return list.Select(e => e.GetBehaviour<IEnemyBrain>()!).ToList();
    }

    // Takes every living enemy's health at once, as a flurry of blows would.
    private static void KnockOutTheWave(LevelHarness h)
    {
        var list = new List<Platform.Core.SceneObject>();
        // The enemies are gathered into a separate list before any damage, so one that falls
        // cannot disturb the loop.
        h.Engine.Tags.Collect(GameNames.Tags.Enemy, list);
        foreach (var enemy in list)
        {
            enemy.GetBehaviour<Game.Enemies.EnemyHealth>()!.ApplyDamage(100);
        }
    }

    /// <summary>
    /// Each row spoils one of four fields by its index. With one wave in the table, a layout needs
    /// two groups and one point; the rows give one group, no point, an unknown place and a spawn of
    /// two numbers instead of three.
    /// </summary>
    [Theory]
    [InlineData(3, "\"groups\": [[[0, 1]]]", "groups")]
    [InlineData(2, "\"points\": []", "points")]
    [InlineData(0, "\"place\": \"moon\"", "place")]
    [InlineData(1, "\"spawn\": [0, 1]", "spawn")]
    public void A_layout_that_does_not_fit_the_level_table_names_the_file_and_the_field(int replaced, string broken, string field)
    {
        string[] fields = ["\"place\": \"plain\"", "\"spawn\": [0, 1, 0]", "\"points\": [[0, 1]]", "\"groups\": [[[0, 1]], [[0, 2]]]"];
        fields[replaced] = broken;
        var table = LevelTable.Read(ContentFile.Parse("levels.json", """
            { "normal": [ { "levelScore": 1, "levelGold": 1, "waves": 1, "time": 10, "text": "A" } ], "story": [],
              "stars": { "threeStars": 50, "twoStars": 30 }, "texts": { "A": "a" } }
            """));
        var json = "{ \"normal\": [ { " + string.Join(", ", fields) + " } ], \"story\": [] }";

        var e = Assert.Throws<ContentException>(() => LevelLayouts.Read(ContentFile.Parse("layouts.json", json), table));

        // File and field must both be in the message, since together they lead to the faulty
        // entry.
        Assert.Contains("layouts.json", e.Message);
        Assert.Contains(field, e.Message);
    }

    [Fact]
    public void The_packed_layouts_fit_the_level_table()
    {
        var table = LevelTable.Load();
        var layouts = LevelLayouts.Load(table);
        Assert.Equal(15, layouts.Normal.Count);
        Assert.Equal(6, layouts.Story.Count);
        Assert.Equal(["street", "warehouse", "market"], layouts.Normal.Take(3).Select(l => l.Place));
    }
}
