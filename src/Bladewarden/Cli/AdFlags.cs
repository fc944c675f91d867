using Bladewarden.Platform.Ads;

namespace Bladewarden.Cli;

/// <summary>The values of the ad flags, checked; a bad one is a <see cref="FormatException"/> with the reason.</summary>
public static class AdFlags
{
    public const string Complete = "complete";
    public const string Skip = "skip";

    public static bool ParseAds(string text) => text switch
    {
        "sim" => true,
        "none" => false,
        _ => throw new FormatException($"--ads wants sim or none, not '{text}'"),
    };

    /// <summary>The list as given, without spaces, once it reads.</summary>
    public static string ParseFaults(string text) =>
        AdFaults.TryParse(text, out _, out var error)
            ? string.Join(',', text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            : throw new FormatException("--ad-faults: " + error);

    public static AdViewer ParseOutcome(string text) => text switch
    {
        Complete => AdViewer.WatchesToTheEnd,
        Skip => AdViewer.Skips,
        _ => throw new FormatException($"--ad-outcome wants {Complete} or {Skip}, not '{text}'"),
    };

    /// <summary>The faults of a list the command line has already checked.</summary>
    public static AdFaults Faults(string checkedList) => AdFaults.TryParse(checkedList, out var faults, out _) ? faults : AdFaults.None;

    /// <summary>The word the command line takes for a viewer.</summary>
    public static string OutcomeName(AdViewer viewer) => viewer == AdViewer.Skips ? Skip : Complete;
}
