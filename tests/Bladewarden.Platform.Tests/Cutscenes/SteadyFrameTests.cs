/*
 * Runs the story timeline on a cutscene stage and checks that its frames allocate no bytes while a
 * caption and music are still on.
 */
using Bladewarden.Platform.Ui;
using Bladewarden.Platform.Diagnostics;

namespace Bladewarden.Platform.Tests.Cutscenes;

public sealed class SteadyFrameTests
{
    [Fact]
    public void Frames_of_a_playing_timeline_allocate_nothing()
    {
        var stage = new CutsceneStage();
        stage.Engine.System<UiSystem>();
        stage.Play(StageTimelines.Story);
        stage.Frames(123); // past its first keys: gliding, walking, a caption up, music on

        Assert.Equal(0, SteadyAllocation.Bytes(() => stage.Frames(10), windows: 5));
        Assert.Equal("Halt.", stage.Player.CaptionLine);
        Assert.True(stage.Player.MusicPlaying);
        // 123 frames plus 5 windows of 10 make 173, about 2.88 s at 60 per second.
        Assert.InRange(stage.Player.Playhead, 2.8f, 2.9f);
    }
}
