/*
 * Checks when a caption track turns its lines on and off, and what of that reaches the screen. The
 * first and last tests use a CutsceneStage and move the playhead with Seek, so they read the
 * player without running a frame. The middle one runs a player inside a UiHarness frame by frame
 * and looks at scene objects and draw commands. All of them play the same timeline.
 */
using Bladewarden.Platform.Cutscenes;
using Bladewarden.Platform.Tests.Ui;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Platform.Tests.Cutscenes;

public sealed class CaptionTrackTests
{
    private const string Lines = """
        { "duration": 5, "tracks": [ { "type": "caption", "keys": [
          { "time": 1, "duration": 1.5, "speaker": "Old Master", "line": "The road is long." },
          { "time": 2.5, "duration": 1, "line": "Wind in the pines." },
          { "time": 4, "duration": 0.5, "speaker": "Girl", "line": "Wait for me!" } ] } ] }
        """;

    /// <summary>
    /// A caption covers its start but not its end. The first runs from 1 to 1 + 1.5 = 2.5, so 2.49
    /// still shows it and 2.5 already shows the next. A key without a speaker gives null, not the
    /// previous speaker.
    /// </summary>
    [Theory]
    [InlineData(0.0, null, null)]
    [InlineData(0.99, null, null)]
    [InlineData(1.0, "Old Master", "The road is long.")]
    [InlineData(2.49, "Old Master", "The road is long.")]
    [InlineData(2.5, null, "Wind in the pines.")]
    [InlineData(3.5, null, null)]
    [InlineData(4.2, "Girl", "Wait for me!")]
    [InlineData(4.5, null, null)]
    public void A_caption_is_on_from_its_time_for_its_duration(float at, string? speaker, string? line)
    {
        var stage = new CutsceneStage();
        stage.Play(Lines);
        stage.Player.Seek(at);
        Assert.Equal(line, stage.Player.CaptionLine);
        Assert.Equal(speaker, stage.Player.CaptionSpeaker);
    }

    [Fact]
    public void Captions_come_and_go_while_watched_and_are_drawn_as_ui_texts()
    {
        var ui = new UiHarness();
        var player = ui.Engine.CreateObject("Cutscene").AddBehaviour<CutscenePlayer>();
        player.Play(TimelineReader.Parse("lines.json", Lines), new CutsceneBindings());
        // At 60 frames per second, 59 frames reach about 0.983, just short of the key at 1, and
        // three more reach about 1.033.
        ui.Frames(59);
        Assert.Null(player.CaptionLine);
        Assert.False(ui.Engine.FindObject("Caption")!.ActiveInHierarchy);

        ui.Frames(3);
        Assert.True(ui.Engine.FindObject("Caption")!.ActiveInHierarchy);
        Assert.Equal("Old Master", ui.Engine.FindObject(CutsceneScreen.SpeakerName)!.GetBehaviour<UiText>()!.Text);
        Assert.Equal("The road is long.", ui.Engine.FindObject(CutsceneScreen.LineName)!.GetBehaviour<UiText>()!.Text);
        Assert.Contains(ui.Ui.DrawList.Commands.ToArray(), c => c.Text.ToString() == "The road is long.");

        ui.Frames(60 * 5);
        Assert.Null(player.CaptionLine);
        Assert.False(ui.Engine.FindObject(CutsceneScreen.CanvasName)!.ActiveSelf);
    }

    [Fact]
    public void Captions_switched_off_keep_their_times_but_show_nothing()
    {
        var stage = new CutsceneStage();
        stage.Player.CaptionsShown = false;
        stage.Play(Lines);
        stage.Player.Seek(1.2f);
        Assert.Equal("The road is long.", stage.Player.CaptionLine);
        Assert.False(stage.Engine.FindObject("Caption")!.ActiveInHierarchy);

        // No frame runs between the switch and the check, so the setter itself has to bring up the
        // caption under the playhead.
        stage.Player.CaptionsShown = true;
        Assert.True(stage.Engine.FindObject("Caption")!.ActiveInHierarchy);
    }
}
