using System.Globalization;

namespace Bladewarden.Cli;

/// <summary>
/// The flags that decide how a run plays (seed, start, bot, monkey, clock, ads), as the launch line a
/// replay file keeps, so that playing it back starts the same run.
/// </summary>
public static class RunShape
{
    /// <summary>The flags a launch line may hold.</summary>
    public static readonly string[] Flags = ["--seed", "--scene", "--level", "--story", "--close-intro", "--autoplay", "--monkey", "--clock", "--ads", "--ad-faults", "--ad-outcome"];

    /// <summary>The recorded form: the seed always, the rest as given.</summary>
    public static IReadOnlyList<string> Of(LaunchOptions options) => Pairs(options with { SeedGiven = true });

    /// <summary>The shaping flags and values the options were given, one entry per flag ("--seed 7", "--story").</summary>
    public static IReadOnlyList<string> Pairs(LaunchOptions options)
    {
        var pairs = new List<string>();
        if (options.SeedGiven)
        {
            pairs.Add("--seed " + options.Seed.ToString(CultureInfo.InvariantCulture));
        }
        if (options.SceneGiven)
        {
            pairs.Add("--scene " + options.Scene);
        }
        if (options.Level is { } level)
        {
            pairs.Add("--level " + level.ToString(CultureInfo.InvariantCulture));
        }
        Add(pairs, options.Story, "--story");
        Add(pairs, options.CloseIntro, "--close-intro");
        Add(pairs, options.Autoplay, "--autoplay");
        Add(pairs, options.Monkey, "--monkey");
        if (options.Clock is { } clock)
        {
            pairs.Add("--clock " + ClockFlag.Format(clock));
        }
        Add(pairs, !options.SimulatedAds, "--ads none");
        Add(pairs, options.AdFaults.Length > 0, "--ad-faults " + options.AdFaults);
        if (options.AdOutcome is { } outcome)
        {
            pairs.Add("--ad-outcome " + AdFlags.OutcomeName(outcome));
        }
        return pairs;
    }

    /// <summary>Reads a launch line back with the command line's own rules; false with the reason when it holds anything else.</summary>
    public static bool TryRead(string line, out LaunchOptions recorded, out string error)
    {
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (args.FirstOrDefault(a => a.StartsWith("--", StringComparison.Ordinal) && !Flags.Contains(a)) is { } other)
        {
            recorded = new LaunchOptions();
            error = $"{other} does not belong on a launch line (only {string.Join(", ", Flags)})";
            return false;
        }
        return CommandLine.TryParse(args, out recorded, out error);
    }

    private static void Add(List<string> pairs, bool on, string flag)
    {
        if (on)
        {
            pairs.Add(flag);
        }
    }
}
