/*
 * Judges the parsed options as a set, after each flag has been read on its own and before --level
 * replaces the scene name. Check reports the first problem found, so the order of the tests in
 * FirstProblem, and in RunSourceProblem which it calls, decides which message appears when several
 * apply. The scene name is tested last, and only that test builds an engine.
 */
using Bladewarden.Game.Content;
using Bladewarden.Platform.Core;

namespace Bladewarden.Cli;

/// <summary>Flags that make no sense together, and scene names that do not exist, refused before anything runs.</summary>
public static class FlagRules
{
    /// <summary>Flags --bench accepts besides itself: it always runs headless.</summary>
    private static readonly string[] BenchCompanions = ["--bench", "--bench-only", "--headless"];

    public static bool Check(LaunchOptions options, IReadOnlyList<string> given, out string error)
    {
        error = FirstProblem(options, given) ?? "";
        return error.Length == 0;
    }

    private static string? FirstProblem(LaunchOptions options, IReadOnlyList<string> given)
    {
        // The first offender in typed order is named: --bench --seed 7 --report gives --seed.
        if (options.Bench && given.FirstOrDefault(f => !BenchCompanions.Contains(f)) is { } other)
        {
            return $"--bench runs the fixed benchmarks and takes no other flags, not {other}";
        }
        if (options.Headless && options.ScreenshotPath is not null)
        {
            return "--screenshot needs a window; it cannot be combined with --headless";
        }
        // SceneGiven keeps the default MainMenu from counting as a clash when --level stands
        // alone; naming the level scene itself passes.
        if (options.SceneGiven && options.Level is not null && options.Scene != LevelChoice.SceneName)
        {
            return $"--level starts the {LevelChoice.SceneName} scene; it cannot be combined with --scene {options.Scene}";
        }
        if (RunSourceProblem(options) is { } source)
        {
            return source;
        }
        // Letter case counts, so arena is refused where Arena is known.
        if (options.SceneGiven && !KnownScenes().Contains(options.Scene))
        {
            return $"unknown scene '{options.Scene}'. Known: {string.Join(", ", KnownScenes())}";
        }
        return null;
    }

    // Who drives the player, and where a replay's run starts from, allow one answer each.
    private static string? RunSourceProblem(LaunchOptions options)
    {
        if (options.Monkey && options.Autoplay)
        {
            return "--monkey and --autoplay both drive the player; give one of them";
        }
        // GameSession writes the recorded preferences only when PrefsPath is null, to a scratch
        // file, so a given --prefs would start the replay from other values.
        if (options.ReplayPath is not null && (options.Monkey || options.RecordPath is not null || options.PrefsPath is not null))
        {
            var other = options.Monkey ? "--monkey" : options.RecordPath is not null ? "--record" : "--prefs";
            return $"--replay plays a recorded run from the preferences it recorded; it cannot be combined with {other}";
        }
        // The recorder opens its file afresh, which would wipe the preferences. Full paths are
        // compared, so run.txt and ./run.txt match.
        if (options.RecordPath is not null && options.PrefsPath is not null
            && Path.GetFullPath(options.RecordPath) == Path.GetFullPath(options.PrefsPath))
        {
            return "--record and --prefs name the same file";
        }
        if (options.AudioOutPath is { } sound && SameFile(sound, options.PrefsPath ?? options.RecordPath ?? options.ReplayPath))
        {
            return "--audio-out names a file the run reads or keeps; give the sound its own file";
        }
        return null;
    }

    private static bool SameFile(string path, string? other) =>
        other is not null && Path.GetFullPath(path) == Path.GetFullPath(other);

    /// <summary>
    /// Names come from registering the catalog in a throwaway engine, so a scene added there is
    /// accepted with no second list to update.
    /// </summary>
    private static List<string> KnownScenes()
    {
        var engine = new Engine();
        SceneCatalog.RegisterAll(engine.Scenes);
        return [.. engine.Scenes.All.Select(s => s.Name)];
    }
}
