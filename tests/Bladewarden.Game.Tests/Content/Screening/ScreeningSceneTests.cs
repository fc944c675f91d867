/*
 * Plays the screening scene in a SceneRun and checks its timeline, captions, flame, repeat showing
 * and skip. Time passes only when a test calls Seconds, so the checks depend on the running total
 * of those calls measured against the 13-second timeline. Two runs can be compared because each
 * has its own engine and moves on separately.
 */
using Bladewarden.Game.Content.Screening;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Cutscenes;

namespace Bladewarden.Game.Tests.Content.Screening;

public sealed class ScreeningSceneTests
{
    private static SceneRun Screening() => new(ScreeningScene.Name);

    [Fact]
    public void The_screening_room_is_build_index_6()
    {
        Assert.True(new SceneRun().Engine.Scenes.TryGet(ScreeningScene.Name, out var scene));
        Assert.Equal(ScreeningScene.BuildIndex, scene!.BuildIndex);
    }

    [Fact]
    public void The_packed_sample_timeline_reads()
    {
        var timeline = ScreeningScene.LoadTimeline();
        Assert.Equal(ScreeningScene.TimelineFile, timeline.File);
        Assert.Equal(13f, timeline.Duration);
    }

    [Fact]
    public void The_sample_plays_its_captions_lights_the_flame_and_starts_over_at_its_end()
    {
        var run = Screening();
        var engine = run.Engine;
        var player = engine.FindObject("Director")!.GetBehaviour<CutscenePlayer>()!;
        var director = engine.FindObject("Director")!.GetBehaviour<ScreeningDirector>()!;
        // The waits add up to 2, 6 and 14 seconds. The last one lies about a second into the
        // second showing, which is why the flame is expected to be out again.
        run.Seconds(2f);
        Assert.Equal("Rival", player.CaptionSpeaker);
        Assert.False(engine.FindObject("Flame")!.ActiveSelf);

        run.Seconds(4f);
        Assert.Equal("Neither. I came for the scroll.", player.CaptionLine);
        Assert.True(engine.FindObject("Flame")!.ActiveSelf);

        run.Seconds(8f);
        Assert.Equal(2, director.Showings);
        Assert.Equal(CutsceneState.Playing, player.State);
        Assert.False(engine.FindObject("Flame")!.ActiveSelf);
        Assert.Equal(0, engine.ExceptionCount);
    }

    [Fact]
    public void Skipping_the_sample_leaves_the_fighters_where_watching_does()
    {
        var watched = Screening();
        var skipped = Screening();
        var watchedPlayer = watched.Find("Director").GetBehaviour<CutscenePlayer>()!;
        var skippedPlayer = skipped.Find("Director").GetBehaviour<CutscenePlayer>()!;
        (System.Numerics.Vector3, System.Numerics.Vector3)? watchedEnd = null;
        (System.Numerics.Vector3, System.Numerics.Vector3)? skippedEnd = null;
        // The positions are taken inside Ended because the scene starts over after its end, and a
        // later reading would find fighters of the next showing.
        watchedPlayer.Ended += _ => watchedEnd = (watched.Find("Hero").Position, watched.Find("Rival").Position);
        skippedPlayer.Ended += _ => skippedEnd = (skipped.Find("Hero").Position, skipped.Find("Rival").Position);
        skipped.Seconds(1f);
        skippedPlayer.Skip();
        // Slightly more than the 13-second duration, so the watched run reaches its end.
        watched.Seconds(13.2f);

        // Without this check two runs that never ended would both hold null and compare as equal.
        Assert.NotNull(watchedEnd);
        Assert.Equal(watchedEnd, skippedEnd);
        Assert.Equal(new System.Numerics.Vector3(-0.6f, 0f, 0f), skippedEnd!.Value.Item1);
    }
}
