using Bladewarden.Platform.Audio;
using Bladewarden.Game.Content.Sounds;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>The menu's own sounds: the spinning wheel's ratchet, slowing as the wheel does, and the chime of a reward.</summary>
internal static class MenuSounds
{
    public const string WheelSpin = "wheel_spin";
    public const string RewardChime = "reward_chime";

    /// <summary>Clicks of the ratchet over one spin, one per sector passed.</summary>
    private const int RatchetClicks = 40;

    private static readonly SoundBook Book = new(
    [
        new(WheelSpin, SpinAnimation.SpinSeconds + 0.1f, Ratchet(), Seed: 97),
        new(RewardChime, 1.1f,
        [
            new ToneLayer { Wave = Waveform.Triangle, Frequency = 784f, Duration = 0.35f, Volume = 0.35f, DecayCurve = 2f },
            new ToneLayer { Wave = Waveform.Triangle, Frequency = 988f, Start = 0.12f, Duration = 0.4f, Volume = 0.35f, DecayCurve = 2f },
            new ToneLayer { Wave = Waveform.Triangle, Frequency = 1319f, Start = 0.24f, Duration = 0.8f, Volume = 0.4f, DecayCurve = 2.5f },
            new ToneLayer { Wave = Waveform.Sine, Frequency = 2637f, Start = 0.24f, Duration = 0.5f, Volume = 0.12f, DecayCurve = 3f },
        ], Seed: 101),
    ]);

    public static AudioClip Get(string name) => Book.Get(name);

    // The wheel eases out; each click falls where the wheel has turned one more part of its way.
    private static List<ToneLayer> Ratchet()
    {
        var clicks = new List<ToneLayer>(RatchetClicks);
        for (var k = 0; k < RatchetClicks; k++)
        {
            var at = SpinAnimation.TimeAtTurned(k / (float)RatchetClicks) * SpinAnimation.SpinSeconds;
            clicks.Add(new ToneLayer { Wave = Waveform.Square, Start = at, Frequency = 2300f - (k * 25f), Duration = 0.02f, Volume = 0.22f, LowPass = 4200f, DecayCurve = 3f });
        }
        return clicks;
    }
}
