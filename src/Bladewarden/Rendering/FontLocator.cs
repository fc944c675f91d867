/*
 * Looks for one font file, first at fixed paths and then by searching font folders in turn, and
 * returns the first match or null. The folders come from a lazy iterator, so those after a match
 * are neither resolved nor searched.
 */
namespace Bladewarden.Rendering;

/// <summary>Finds a sans-serif TrueType font installed on this machine (DejaVu Sans first).</summary>
public static class FontLocator
{
    private const string FileName = "DejaVuSans.ttf";

    private static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
        "/Library/Fonts/DejaVuSans.ttf",
    ];

    /// <summary>The font's path, or null when none is installed.</summary>
    public static string? FindSans()
    {
        foreach (var path in KnownPaths)
        {
            if (File.Exists(path))
            {
                return path;
            }
        }
        foreach (var folder in FontFolders())
        {
            var found = Search(folder);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static IEnumerable<string> FontFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return "/usr/share/fonts";
        yield return Path.Combine(home, ".local", "share", "fonts");
        yield return Path.Combine(home, ".fonts");
        // Can be empty where the platform has no such folder; Search then returns null.
        yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
    }

    private static string? Search(string folder)
    {
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
        {
            return null;
        }
        try
        {
            var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive };
            // The listing is lazy: FirstOrDefault stops it at the first match, and must run inside
            // the try so that errors met while walking the folders are caught.
            return Directory.EnumerateFiles(folder, FileName, options).FirstOrDefault();
        }
        catch (IOException)
        {
            // A folder that fails to list counts as having no font, so FindSans goes on to the
            // next.
            return null;
        }
    }
}
