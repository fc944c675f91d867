/*
 * Checks the typewriter effect of the mission text: its pace, the texts it passes through, its
 * looping sound, and that it runs only once. The effect is started with TextEffect after the text
 * and its target are set, and is then followed through stringIndex, which moves on by one for each
 * step.
 */
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Flow;

public sealed class TypewriterTests
{
    private const float Step = 0.02f;
    /// <summary>
    /// A tick is a twentieth of a step, so no step is skipped between two looks at the index.
    /// </summary>
    private const float Tick = 0.001f;

    [Theory]
    [InlineData("abc")]
    [InlineData("Hello\n GOOD LUCK")]
    public void A_text_of_n_characters_is_complete_after_n_plus_1_steps_with_the_sound_from_the_second(string text)
    {
        var s = new FlowScene();
        var shown = s.Engine.CreateObject("MissionText");
        s.Controller.introductionTxt = shown.AddBehaviour<UiText>();
        var typing = shown.AddBehaviour<AudioSource>(a =>
        {
            a.Clip = FlowScene.Clip("typing");
            a.Loop = true;
        });
        s.Definitions.mainString = text;
        s.Engine.RunFrame(Tick);
        s.Definitions.TextEffect();

        var texts = new List<string>();
        var soundStartedWith = (string?)null;
        var elapsed = 0f;
        var index = 0;
        // The 2 s limit makes an effect that never finishes fail the assertions below instead of
        // hanging the test.
        while (!s.Definitions.t && elapsed < 2f)
        {
            s.Engine.RunFrame(Tick);
            elapsed += Tick;
            if (s.Definitions.stringIndex == index)
            {
                continue;
            }
            index = s.Definitions.stringIndex;
            texts.Add(s.Controller.introductionTxt.Text);
            if (typing.IsPlaying || s.Definitions.x)
            {
                // Keeps only the first text seen with the sound on; later steps leave it alone.
                soundStartedWith ??= texts[^1];
            }
        }

        // "abc" gives "", "a", "ab" and "abc": four texts in 0.08 s. The first step shows nothing,
        // hence the extra one.
        Assert.Equal(text.Length + 1, texts.Count);
        Assert.Equal("", texts[0]);
        Assert.Equal(text[..1], texts[1]);
        Assert.Equal(text, texts[^1]);
        Assert.Equal((text.Length + 1) * Step, elapsed, 0.004f);
        Assert.Equal(text[..1], soundStartedWith);
        Assert.False(typing.IsPlaying);
        Assert.True(s.Definitions.x);
    }

    [Fact]
    public void A_second_start_ends_at_once()
    {
        var s = new FlowScene();
        s.Controller.introductionTxt = s.Engine.CreateObject("MissionText").AddBehaviour<UiText>();
        s.Definitions.mainString = "ab";
        s.Engine.RunFrame(Tick);
        s.Definitions.TextEffect();
        s.Seconds(0.5f);
        // A marker the effect would overwrite if it typed again; the index likewise stays at 3,
        // two characters plus one.
        s.Controller.introductionTxt.Text = "kept";
        s.Definitions.TextEffect();
        s.Seconds(0.5f);
        Assert.Equal("kept", s.Controller.introductionTxt.Text);
        Assert.Equal(3, s.Definitions.stringIndex);
    }
}
