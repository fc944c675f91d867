/*
 * Turns a replay file into the options and the ReplayPlan that GameSession needs to run it again.
 * TryLoad parses the file, reads its launch and prefs settings, checks both, compares the launch
 * with the flags typed beside --replay, and only then merges the two. Helpers report bad content
 * by throwing FormatException, which TryLoad turns into one error naming the file; a clash of
 * flags comes back as plain text instead.
 */
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Preferences;

namespace Bladewarden.Cli;

/// <summary>
/// The --replay flag: reads the file (a bad line is refused, named by its number), and takes
/// the recorded launch, so the replay starts the run the recording started. Shaping flags
/// given beside it must agree with the recording.
/// </summary>
public static class ReplayLaunch
{
    /// <summary>
    /// GameSession.Begin writes the settings under these same names, so changing one makes existing
    /// replay files fail.
    /// </summary>
    public const string LaunchSetting = "launch";
    public const string PrefsSetting = "prefs";

    /// <summary>
    /// True with a null plan means no replay was asked for. The options are replaced only on
    /// success; on false they are as the caller passed them.
    /// </summary>
    public static bool TryLoad(ref LaunchOptions options, out ReplayPlan? plan, out string error)
    {
        plan = null;
        error = "";
        if (options.ReplayPath is not { } path)
        {
            return true;
        }
        if (Directory.Exists(path))
        {
            error = $"--replay wants a replay file, not the folder '{path}'";
            return false;
        }
        try
        {
            var recording = InputRecording.Parse(File.ReadLines(path));
            var recorded = Setting(recording, LaunchSetting, out var launchLine);
            var prefs = Setting(recording, PrefsSetting, out var prefsLine);
            RefuseUnknownSettings(recording);
            // The launch line goes through the command line's own parser, so a recorded level the
            // level table no longer reaches is refused here.
            if (!RunShape.TryRead(recorded, out var launch, out var why))
            {
                throw new FormatException($"line {launchLine}: {why}");
            }
            if (PreferenceJson.Read(prefs).Problems is [var problem, ..])
            {
                throw new FormatException($"line {prefsLine}: the recorded preferences do not read back: {problem}");
            }
            // Must come before Merge, which overwrites the typed values this compares.
            error = Conflict(options, launch) ?? "";
            if (error.Length > 0)
            {
                return false;
            }
            // Flags outside the run's shape, such as --headless and --report, stay as typed.
            // Without --frames the run stops at the recording's last step: 1200 gives 1200 frames,
            // while 0 sets no limit.
            options = Merge(options, launch, recording);
            // Merge does not copy Monkey, so the plan alone tells GameSession to run the monkey's
            // checks.
            plan = new ReplayPlan(recording, prefs, launch.Monkey);
            return true;
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            error = $"--replay '{path}': {e.Message}";
            return false;
        }
    }

    private static void RefuseUnknownSettings(InputRecording recording)
    {
        foreach (var s in recording.Settings)
        {
            if (s.Name is not (LaunchSetting or PrefsSetting))
            {
                throw new FormatException($"line {s.Line}: unknown setting '{s.Name}' (known: {LaunchSetting}, {PrefsSetting})");
            }
        }
    }

    /// <summary>
    /// The first setting of that name wins; its line number goes back to the caller for use in
    /// later errors.
    /// </summary>
    private static string Setting(InputRecording recording, string name, out int line)
    {
        foreach (var s in recording.Settings)
        {
            if (s.Name == name)
            {
                line = s.Line;
                return s.Value;
            }
        }
        throw new FormatException($"the '{name}' line is missing before the events");
    }

    /// <summary>
    /// The test runs one way: a typed pair must be in the recording, but a recorded one need not be
    /// typed. For a recording with --seed 7 --level 3, giving --seed 7 passes and --seed 8 is
    /// refused.
    /// </summary>
    private static string? Conflict(LaunchOptions given, LaunchOptions recorded)
    {
        var kept = RunShape.Pairs(recorded);
        foreach (var pair in RunShape.Pairs(given))
        {
            if (!kept.Contains(pair))
            {
                return $"--replay: the recording was made without {pair} (its launch: {string.Join(" ", RunShape.Of(recorded))})";
            }
        }
        return null;
    }

    // The monkey does not drive a replay: its recorded input does, and its checks run again.
    private static LaunchOptions Merge(LaunchOptions given, LaunchOptions recorded, InputRecording recording) => given with
    {
        Seed = recorded.Seed,
        SeedGiven = true,
        Scene = recorded.Scene,
        SceneGiven = recorded.SceneGiven,
        Level = recorded.Level,
        Story = recorded.Story,
        CloseIntro = recorded.CloseIntro,
        Autoplay = recorded.Autoplay,
        Clock = recorded.Clock,
        SimulatedAds = recorded.SimulatedAds,
        AdFaults = recorded.AdFaults,
        AdOutcome = recorded.AdOutcome,
        Frames = given.Frames ?? (recording.LastStep > 0 ? recording.LastStep : null),
    };
}
