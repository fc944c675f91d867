namespace Bladewarden.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }

    public long? Frames { get; init; }

    public string Scene { get; init; } = "MainMenu";

    /// <summary>The scene was named with --scene (rather than left at the menu or set by --level).</summary>
    public bool SceneGiven { get; init; }

    public ulong Seed { get; init; } = 1;

    public bool SeedGiven { get; init; }

    public string? PrefsPath { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool Report { get; init; }

    /// <summary>The built-in player bot plays through the same inputs a player uses.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Start straight in this level (1-based), as if chosen in the menu.</summary>
    public int? Level { get; init; }

    /// <summary>With <see cref="Level"/>: the story level of that number.</summary>
    public bool Story { get; init; }

    /// <summary>Press the mission panel's close button as soon as it shows.</summary>
    public bool CloseIntro { get; init; }

    public bool Bench { get; init; }

    /// <summary>With <see cref="Bench"/>: only the benchmarks whose names start with one of these (all when empty).</summary>
    public IReadOnlyList<string> BenchOnly { get; init; } = [];

    /// <summary>Write every input event of the run, with its step, to this file.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Play the run recorded in this file back through the input layer.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>A seeded random player drives the input and the game's invariants are checked as it goes.</summary>
    public bool Monkey { get; init; }

    /// <summary>The game's clock starts at this instant (with its offset) and moves on with frame time; the machine's clock when absent.</summary>
    public DateTimeOffset? Clock { get; init; }
    /// <summary>Write the mixed sound of the run to this WAV file.</summary>
    public string? AudioOutPath { get; init; }

    /// <summary>The simulated ad networks serve ads (--ads sim, the default); off with --ads none.</summary>
    public bool SimulatedAds { get; init; } = true;

    /// <summary>The faults the simulated ad networks put in, as given to --ad-faults (checked).</summary>
    public string AdFaults { get; init; } = "";

    /// <summary>What the simulated viewer does with every full-screen ad; null leaves it to the person at the window (or the bot, which watches to the end).</summary>
    public Platform.Ads.AdViewer? AdOutcome { get; init; }

    /// <summary>Print the flags and stop.</summary>
    public bool Help { get; init; }
}
