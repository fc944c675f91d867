namespace Bladewarden.Platform.Preferences;

/// <summary>What the player is told in the window about the saved progress.</summary>
public static class PreferenceNotices
{
    public const string Restored = "Your saved progress was missing or damaged: the last good copy was restored.";

    public const string Recovered = "Your saved progress was damaged: everything that could be read was recovered.";

    public const string Lost = "Your saved progress was damaged and nothing could be recovered; the damaged file was kept.";

    public const string SavedAgain = "Progress is being saved again.";

    public static string NotSaving(string reason) => $"Progress will not be saved this time: the progress file {Reason(reason)}.";

    public static string SaveFailed(string reason) => $"Progress could not be saved: {reason}";

    // The player sees the reason without the details in brackets, which go to the log.
    private static string Reason(string reason)
    {
        var cut = reason.IndexOf(" (", StringComparison.Ordinal);
        return cut < 0 ? reason : reason[..cut];
    }
}
