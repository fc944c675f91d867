namespace Bladewarden.Cli;

/// <summary>
/// The flags that name a file: checked as text while parsing, then, before the run, that
/// their folder exists or can be made, so a bad path is one clear line and not a crash later.
/// </summary>
public static class PathFlags
{
    public const string ScreenshotExtension = ".png";
    public const string SoundExtension = ".wav";

    /// <summary>The path as given, when it can name a file (with <paramref name="extension"/>, if one is wanted).</summary>
    public static string Parse(string flag, string text, string? extension = null)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Contains('\0', StringComparison.Ordinal))
        {
            throw new FormatException($"{flag} wants a file path, not '{text}'");
        }
        if (text.EndsWith(Path.DirectorySeparatorChar) || text.EndsWith(Path.AltDirectorySeparatorChar))
        {
            throw new FormatException($"{flag} wants a file path, not the folder '{text}'");
        }
        if (extension is not null && !text.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
        {
            throw new FormatException($"{flag} wants a path ending in {extension}, not '{text}'");
        }
        return text;
    }

    /// <summary>Makes the folders of the flags' files; false with one line naming the flag when that cannot be done.</summary>
    public static bool TryPrepare(LaunchOptions options, out string error)
    {
        // What stands at the preference path is the preference file's business (it refuses a
        // folder or a device and plays on); a screenshot can never be saved over a folder.
        error = Prepare("--prefs", options.PrefsPath, folderRefused: false)
            ?? Prepare("--screenshot", options.ScreenshotPath, folderRefused: true)
            ?? Prepare("--record", options.RecordPath, folderRefused: true)
            ?? Prepare("--audio-out", options.AudioOutPath, folderRefused: true)
            ?? "";
        return error.Length == 0;
    }

    private static string? Prepare(string flag, string? path, bool folderRefused)
    {
        if (path is null)
        {
            return null;
        }
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full))
        {
            return folderRefused ? $"{flag} wants a file path, not the folder '{path}'" : null;
        }
        var folder = Path.GetDirectoryName(full);
        try
        {
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{flag} '{path}': its folder cannot be made ({e.Message})";
        }
    }
}
