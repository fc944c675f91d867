using System.Globalization;

namespace Bladewarden.Cli;

/// <summary>Parses the command line; any unknown flag or bad value is one clear error.</summary>
public static class CommandLine
{
    private const string Usage =
        "usage: Bladewarden [--headless] [--frames N] [--scene NAME] [--seed N] [--prefs PATH] [--screenshot PATH] [--report] [--autoplay] [--level N] [--story] [--close-intro] [--bench]";

    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        options = new LaunchOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            string Next()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new FormatException($"{flag} needs a value");
                }
                return args[++i];
            }
            try
            {
                options = flag switch
                {
                    "--headless" => options with { Headless = true },
                    "--frames" => options with { Frames = ParsePositive(flag, Next()) },
                    "--scene" => options with { Scene = Next() },
                    "--seed" => options with { Seed = ParseSeed(Next()), SeedGiven = true },
                    "--prefs" => options with { PrefsPath = Next() },
                    "--screenshot" => options with { ScreenshotPath = Next() },
                    "--report" => options with { Report = true },
                    "--autoplay" => options with { Autoplay = true },
                    "--level" => options with { Level = (int)Math.Min(ParsePositive(flag, Next()), int.MaxValue), Scene = "Level" },
                    "--story" => options with { Story = true },
                    "--close-intro" => options with { CloseIntro = true },
                    "--bench" => options with { Bench = true },
                    "--help" or "-h" => throw new FormatException(Usage),
                    _ => throw new FormatException($"unknown flag '{flag}'. {Usage}"),
                };
            }
            catch (FormatException e)
            {
                error = e.Message;
                return false;
            }
        }
        return LevelChoice.Check(options, out error);
    }

    private static long ParsePositive(string flag, string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new FormatException($"{flag} wants a whole number above 0, not '{text}'");

    private static ulong ParseSeed(string text) =>
        ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"--seed wants a whole number of 0 or more, not '{text}'");
}
