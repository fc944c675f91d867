using System.Globalization;

namespace Bladewarden.Monkey;

/// <summary>Where the replay of a failed monkey run is kept.</summary>
public static class MonkeyReplay
{
    /// <summary>
    /// The recording's lasting place: as given with --record, else copied out of the scratch
    /// folder to monkey-seed-S.replay in the working folder (the temp folder when that one
    /// takes no files); null when it could be kept nowhere.
    /// </summary>
    public static string? Keep(string recording, bool scratch, ulong seed)
    {
        if (!scratch)
        {
            return recording;
        }
        var name = "monkey-seed-" + seed.ToString(CultureInfo.InvariantCulture) + ".replay";
        foreach (var folder in (string[])[Directory.GetCurrentDirectory(), Path.GetTempPath()])
        {
            try
            {
                var kept = Path.Combine(folder, name);
                File.Copy(recording, kept, overwrite: true);
                return kept;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Try the next folder.
            }
        }
        return null;
    }
}
