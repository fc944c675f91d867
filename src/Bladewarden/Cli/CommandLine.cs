/*
 * Turns the argument list into a LaunchOptions, or into false and one error message. TryParse
 * walks the arguments from left to right, and each flag replaces the options with a copy holding
 * its setting; the value parsers here and in PathFlags, AdFlags and ClockFlag refuse a bad value
 * with a FormatException, which the loop turns into the error. Only then do FlagRules and
 * LevelChoice judge the combination. RunShape.TryRead sends a recording's launch line through the
 * same method, so a rule changed here also decides which replay files still load.
 */
using System.Globalization;

namespace Bladewarden.Cli;

/// <summary>Parses the command line; any unknown flag, bad value or senseless combination is one clear error.</summary>
public static class CommandLine
{
    /// <summary>
    /// A new flag needs its word here, in Help and in the switch of TryParse, as nothing ties the
    /// three together. One that shapes a run also belongs in RunShape's Flags and Pairs and in
    /// ReplayLaunch.Merge, or a replay would lose it. The unknown-flag error quotes this text
    /// whole, so a line break here would split that error.
    /// </summary>
    public const string Usage =
        "usage: Bladewarden [--headless] [--frames N] [--scene NAME] [--seed N] [--prefs PATH] [--screenshot PATH] [--report] [--autoplay] [--level N] [--story] [--close-intro] [--record PATH] [--replay PATH] [--monkey] [--clock ISO-8601] [--ads sim|none] [--ad-faults LIST] [--ad-outcome complete|skip] [--audio-out PATH] [--bench] [--bench-only NAMES] [--help]";

    /// <summary>
    /// The two empty lines that open the raw string count: the first ends the usage line, the
    /// second leaves a gap. The closing quotes set the margin that is cut, so the flags print two
    /// spaces in.
    /// </summary>
    public const string Help = Usage + """


          --headless         no window and no sound; fixed 60 Hz frames as fast as the CPU allows
          --frames N         stop after N frames
          --scene NAME       start in a scene: MainMenu (default), Level, Arena, Showcase, Gallery, Widgets, Screening, Stable
          --level N          start straight in level N, as if chosen in the menu
          --story            with --level: the story level of that number; with --autoplay alone: the bot plays the story list
          --close-intro      press the mission panel's close button as soon as it shows
          --autoplay         the built-in bot plays through the same controls a player uses
          --seed N           seed every random draw, for a repeatable run
          --prefs PATH       use this preference file
          --screenshot PATH  save the last drawn frame as a .png file before quitting (needs a window)
          --report           print one JSON line about the run at exit
          --record PATH      write every input event of the run, with its step, to a replay file
          --replay PATH      play a replay file back through the input layer: the same run, headless or windowed
          --monkey           a seeded random player roams menus and levels, checking the game as it goes
          --clock ISO-8601   start the game's clock at that instant, with its offset (2027-01-06T09:00+01:00), and move it on with frame time
          --ads sim|none     the simulated ad networks serve ads (sim, the default) or there are none
          --ad-faults LIST   faults the simulated networks put in, comma-separated: load[:N], show[:N],
                             dup[:CALLBACK], drop[:CALLBACK], reorder, thread, unknown
          --ad-outcome complete|skip  the simulated viewer watches every ad to its end, or skips it
                             (without it the person at the window decides; the bot watches to the end)
          --audio-out PATH   write the mixed sound of the run to a .wav file (headless too)
          --bench            run the benchmarks, one line each (takes no other flags)
          --bench-only NAMES only the benchmarks whose names start with one of these, comma-separated (fight,crowd_)
          --help             print this help
        """;

    /// <summary>
    /// On false, the options still hold the flags read before the bad one, so use them only on
    /// true. A flag given twice is no error and the later value wins: --seed 3 --seed 7 leaves 7.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        options = new LaunchOptions();
        error = "";
        // Kept beside the options because a flag may set what is already the default: --ads sim
        // leaves no trace in them, yet --bench must refuse it.
        var given = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Moving i past the value keeps the loop from reading it as a flag. A next word that
            // starts with two dashes counts as a missing value, so --prefs --report fails, while
            // -5 goes on to the flag's own parser.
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
                // A throw leaves the options as they were, since the copy is assigned only once
                // the value has parsed. The level is capped at int.MaxValue before the cast, so
                // 3000000000 becomes 2147483647 and is refused later as above the table's count,
                // instead of wrapping to another number.
                options = flag switch
                {
                    "--headless" => options with { Headless = true },
                    "--frames" => options with { Frames = ParsePositive(flag, Next()) },
                    "--scene" => options with { Scene = Next(), SceneGiven = true },
                    "--seed" => options with { Seed = ParseSeed(Next()), SeedGiven = true },
                    "--prefs" => options with { PrefsPath = PathFlags.Parse(flag, Next()) },
                    "--screenshot" => options with { ScreenshotPath = PathFlags.Parse(flag, Next(), PathFlags.ScreenshotExtension) },
                    "--report" => options with { Report = true },
                    "--autoplay" => options with { Autoplay = true },
                    "--level" => options with { Level = (int)Math.Min(ParsePositive(flag, Next()), int.MaxValue) },
                    "--story" => options with { Story = true },
                    "--close-intro" => options with { CloseIntro = true },
                    "--record" => options with { RecordPath = PathFlags.Parse(flag, Next()) },
                    "--replay" => options with { ReplayPath = PathFlags.Parse(flag, Next()) },
                    "--monkey" => options with { Monkey = true },
                    "--clock" => options with { Clock = ClockFlag.Parse(Next()) },
                    "--ads" => options with { SimulatedAds = AdFlags.ParseAds(Next()) },
                    "--ad-faults" => options with { AdFaults = AdFlags.ParseFaults(Next()) },
                    "--ad-outcome" => options with { AdOutcome = AdFlags.ParseOutcome(Next()) },
                    "--audio-out" => options with { AudioOutPath = PathFlags.Parse(flag, Next(), PathFlags.SoundExtension) },
                    "--bench" => options with { Bench = true },
                    "--bench-only" => options with { Bench = true, BenchOnly = Next().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) },
                    "--help" or "-h" => options with { Help = true },
                    _ => throw new FormatException($"unknown flag '{flag}'. {Usage}"),
                };
            }
            catch (FormatException e)
            {
                error = e.Message;
                return false;
            }
            // Help ends the parse at once: later words are not read and no combination is checked,
            // so --bench --help passes. A bad flag before it has already failed.
            if (options.Help)
            {
                return true;
            }
            given.Add(flag);
        }
        if (!FlagRules.Check(options, given, out error))
        {
            return false;
        }
        // Set only after FlagRules has run, which needs the scene as typed to catch --scene Arena
        // with --level 3. SceneGiven stays as it was, so RunShape writes --level without a --scene
        // that was not typed.
        if (options.Level is not null)
        {
            options = options with { Scene = LevelChoice.SceneName };
        }
        return LevelChoice.Check(options, out error);
    }

    /// <summary>
    /// NumberStyles.None takes digits alone, so a sign, a space or a separator is refused, as is a
    /// number too large for a long.
    /// </summary>
    private static long ParsePositive(string flag, string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new FormatException($"{flag} wants a whole number above 0, not '{text}'");

    /// <summary>
    /// Zero is a valid seed, unlike in ParsePositive, and the range runs up to ulong.MaxValue.
    /// </summary>
    private static ulong ParseSeed(string text) =>
        ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"--seed wants a whole number of 0 or more, not '{text}'");
}
