using Bladewarden.Game.Flow;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Flow;

public sealed class TypewriterTests
{
    private const float Step = 0.02f;
    private const float Tick = 0.001f;

    [Theory]
    [InlineData("abc")]
    [InlineData("Hello\n GOOD LUCK")]
    public void A_text_of_n_characters_is_complete_after_n_plus_1_steps_with_the_sound_from_the_second(string text)
    {
        var s = new FlowScene();
        var shown = s.Engine.CreateObject("MissionText");
        var mission = shown.AddBehaviour<UiText>();
        s.RewireScreens(screens => screens with { MissionText = mission });
        var typing = shown.AddBehaviour<AudioSource>(a =>
        {
            a.Clip = FlowScene.Clip("typing");
            a.Loop = true;
        });
        s.Definitions.SetNumbers(s.Definitions.Numbers with { MissionText = text });
        s.Engine.RunFrame(Tick);
        s.Definitions.StartTyping();

        var texts = new List<string>();
        var soundStartedWith = (string?)null;
        var elapsed = 0f;
        var index = 0;
        while (!s.Definitions.TypingDone && elapsed < 2f)
        {
            s.Engine.RunFrame(Tick);
            elapsed += Tick;
            if (s.Definitions.TypedCount == index)
            {
                continue;
            }
            index = s.Definitions.TypedCount;
            texts.Add(mission.Text);
            if (typing.IsPlaying || s.Definitions.TypingSoundStarted)
            {
                soundStartedWith ??= texts[^1];
            }
        }

        Assert.Equal(text.Length + 1, texts.Count);
        Assert.Equal("", texts[0]);
        Assert.Equal(text[..1], texts[1]);
        Assert.Equal(text, texts[^1]);
        Assert.Equal((text.Length + 1) * Step, elapsed, 0.004f);
        Assert.Equal(text[..1], soundStartedWith);
        Assert.False(typing.IsPlaying);
        Assert.True(s.Definitions.TypingSoundStarted);
    }

    [Fact]
    public void A_second_start_ends_at_once()
    {
        var s = new FlowScene();
        var mission = s.Engine.CreateObject("MissionText").AddBehaviour<UiText>();
        s.RewireScreens(screens => screens with { MissionText = mission });
        s.Definitions.SetNumbers(s.Definitions.Numbers with { MissionText = "ab" });
        s.Engine.RunFrame(Tick);
        s.Definitions.StartTyping();
        s.Seconds(0.5f);
        mission.Text = "kept";
        s.Definitions.StartTyping();
        s.Seconds(0.5f);
        Assert.Equal("kept", mission.Text);
        Assert.Equal(3, s.Definitions.TypedCount);
    }
}
