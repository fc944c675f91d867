/*
 * Plays the story levels' cutscenes inside a real level and checks how the two affect each other.
 * An opening has to hold the level back until its end and then start it once; a last cutscene has
 * to take the player away and complete the level when it ends. The remaining tests look at
 * captions, at the gear of the actors standing in for enemies, and at the advertising banner. Time
 * is stepped by each timeline's own duration, so changed lengths need no new numbers here.
 */
using Bladewarden.Game.Content.Story;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Story;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Cutscenes;

namespace Bladewarden.Game.Tests.Story;

// The platform's tracks are tested there; these check what the level binds them to and what their events do.
public sealed class CutsceneBindingTests
{
    public static TheoryData<int> Levels => [1, 2, 3, 4, 5, 6];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_opening_binds_to_the_level_plays_under_the_interface_and_starts_the_level_once_at_its_end(int level)
    {
        var h = StoryRun.Level(level);
        var player = h.OpeningPlayer();
        // Chapters are listed from zero, so level 1 takes entry 0.
        var chapter = StoryBook.Load(Game.Content.Levels.LevelTable.Load()).Chapters[level - 1];
        Assert.Equal(CutsceneState.Playing, player.State);
        Assert.Equal(chapter.Opening.Timeline.File, player.Timeline!.File);
        Assert.InRange(player.Timeline.Duration, 15f, 40f);
        Assert.Equal(StoryCutscene.ScreenOrder, player.ScreenOrder);
        Assert.DoesNotContain(h.Log.Lines, l => l.Contains("story:", StringComparison.Ordinal));
        // While the opening plays there is no player yet, and the enemies and the mission panel
        // are hidden.
        Assert.Null(h.Controller.Player);
        Assert.False(h.Engine.Level().ActiveLevel!.Enemies!.ActiveSelf);
        Assert.False(h.Screens.Mission!.ActiveSelf);

        // Stops half a second short of the end, then steps 0.6 s to land 0.1 s beyond it, so a
        // start that comes too early fails as well as one that never comes.
        h.Seconds(player.Timeline.Duration - 0.5f);
        Assert.False(h.Cutscenes().LevelStarted);
        h.Seconds(0.6f);

        Assert.True(h.Cutscenes().LevelStarted);
        Assert.Equal(CutsceneState.Finished, player.State);
        // The count is what proves a single start; LevelStarted alone would look the same after
        // two.
        Assert.Equal(1, player.EventsFired);
        Assert.False(h.Engine.FindObject(StoryLevelScene.CameraName)!.ActiveSelf);
        Assert.True(h.Engine.FindObject(StoryPanels.FadeName)!.ActiveSelf);
        Assert.Equal(0, h.Engine.ExceptionCount);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    public void A_last_cutscene_hides_the_player_and_completes_the_level_at_its_end_held_on_its_last_shot(int level, bool hasLast)
    {
        var h = StoryRun.Level(level, closeIntro: true);
        h.WatchOpening();
        Assert.Equal(hasLast, h.Engine.Level().ActiveLevel!.HasLastCutscene);
        // For the levels without a last cutscene the flag is all there is to check.
        if (!hasLast)
        {
            return;
        }
        h.Frames(10);
        // Put up by hand so that there is a banner for the cutscene to hide.
        h.Screens.KnockoutBanner!.SetActive(true);
        h.Engine.Level().StoryFlow!.PlayLastCutscene();
        var last = h.Cutscenes().LastCutscene!;
        Assert.True(last.IsShowing);
        Assert.Same(last, h.Cutscenes().Showing);
        Assert.False(h.Controller.Player!.ActiveSelf);
        Assert.False(h.Screens.KnockoutBanner!.ActiveSelf, "the knock-out banner goes with the player");
        Assert.DoesNotContain(h.Log.Lines, l => l.Contains("story:", StringComparison.Ordinal));

        h.Seconds(last.Timeline!.Duration - 0.5f);
        // The level must not count as won while the cutscene is still running.
        Assert.Equal("none", h.End.Outcome);
        h.Seconds(0.6f);

        Assert.Equal("won", h.End.Outcome);
        Assert.True(h.Screens.Result!.ActiveSelf);
        Assert.Equal(1, h.Prefs.GetInt(GameNames.Prefs.StoryUnlockPrefix + level));
        // Unlike an opening, which finishes and switches its camera off, this one is paused at
        // exactly its duration with the camera on, so its last picture stays behind the result.
        Assert.Equal(CutsceneState.Paused, last.Player!.State);
        Assert.Equal(last.Timeline.Duration, last.Player.Playhead);
        Assert.True(h.Engine.FindObject(StoryLevelScene.CameraName)!.ActiveSelf, "the last shot stays behind the result");
        Assert.Null(h.Cutscenes().Showing);
        Assert.Equal(0, h.Engine.ExceptionCount);
    }

    [Fact]
    public void Captions_switched_off_keep_their_times_but_show_no_line()
    {
        // Two runs of the same level are stepped equally far, so the caption switch is the only
        // thing that sets them apart.
        var on = StoryRun.Level(1);
        var off = StoryRun.Level(1);
        off.Engine.System<CutsceneOptions>().CaptionsShown = false;
        on.Seconds(2.5f);
        off.Seconds(2.5f);

        // The line is tracked even when hidden, which is what lets the text appear at once when
        // captions are switched back on.
        Assert.Equal(on.OpeningPlayer().CaptionLine, off.OpeningPlayer().CaptionLine);
        Assert.NotNull(on.OpeningPlayer().CaptionLine);
        Assert.True(on.OpeningPlayer().CaptionsShown);
        Assert.False(off.OpeningPlayer().CaptionsShown);
        Assert.True(on.Engine.FindObject("Caption")!.ActiveInHierarchy);
        Assert.False(off.Engine.FindObject("Caption")!.ActiveInHierarchy);

        // Switched on in mid-scene: one frame is enough to show the caption, with no restart of
        // the cutscene.
        off.Engine.System<CutsceneOptions>().CaptionsShown = true;
        off.Frames(1);
        Assert.True(off.Engine.FindObject("Caption")!.ActiveInHierarchy);
    }

    // Story 2's raiders: a brawler, a cutlass man, a hammer man and an axe man; story 3's halberd guard.
    [Theory]
    [InlineData(2, "Raider1", null, null, null)]
    [InlineData(2, "Raider2", GameNames.Weapons.Sword, "Sabre", "Headband")]
    [InlineData(2, "Raider3", GameNames.Weapons.Hammer, "Hammer", "FacePlate")]
    [InlineData(2, "Raider4", GameNames.Weapons.Axe, "Axe", "SkullMask")]
    [InlineData(3, "Guard2", GameNames.Weapons.CityGuard, "Halberd", "Helmet")]
    public void An_enemy_double_holds_the_model_it_is_given_alone_and_wears_its_kinds_gear(int level, string actor, string? group, string? model, string? gear)
    {
        var h = StoryRun.Level(level);
        var person = h.Engine.Level().ActiveLevel!.Object.Find(Game.Content.Story.StoryStage.OpeningName)!.Find(actor)!;
        var held = person.FindDescendant(Game.Enemies.Cast.EnemyWeapons.HolderName)!;
        // Collects the active models in the weapon group. The result has to be one name, so a
        // second model left showing would fail: Raider2 must show the Sabre alone among the
        // swords.
        var shown = group is null ? [] : Enumerable.Range(0, held.Find(group)!.ChildCount).Select(held.Find(group)!.GetChild).Where(m => m.ActiveSelf).Select(m => m.Name).ToList();
        Assert.Equal(model is null ? [] : [model], shown);
        Assert.Equal(gear is not null, gear is not null && person.FindDescendant(gear) is not null);
    }

    [Fact]
    public void The_fights_banner_goes_as_the_last_cutscene_begins_so_it_lies_over_no_caption()
    {
        // Advertising is switched on through the harness's setup callback, since this test needs a
        // banner on the screen.
        var h = new LevelHarness(1, story: true, closeIntro: true, before: e => Ads.AdsOn.Configure(e));
        h.WatchOpening();
        h.Seconds(2f);
        var ads = h.Engine.System<Platform.Ads.AdSimulation>();
        // Makes sure that a banner is there first; otherwise finding none later would prove
        // nothing.
        Assert.NotEmpty(ads.BannerBoxes);

        h.Engine.Level().StoryFlow!.PlayLastCutscene();
        h.Frames(2);

        Assert.Empty(ads.BannerBoxes);
        Assert.True(h.Cutscenes().LastCutscene!.IsShowing);
    }
}
