using Bladewarden.Platform.Ui;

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

        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Frames(50);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("Halt.", stage.Player.CaptionLine);
        Assert.True(stage.Player.MusicPlaying);
        Assert.InRange(stage.Player.Playhead, 2.8f, 2.9f);
    }
}
