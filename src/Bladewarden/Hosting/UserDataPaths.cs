/*
 * Works out the data paths afresh on each read, from the environment and the user's profile
 * folder, without creating anything on disk.
 */
namespace Bladewarden.Hosting;

/// <summary>Where the game keeps the player's data: $XDG_DATA_HOME/bladewarden, else ~/.local/share/bladewarden.</summary>
public static class UserDataPaths
{
    public static string Folder
    {
        get
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // A blank or relative value is ignored: "data" would otherwise depend on the working
            // folder.
            var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(root, "bladewarden");
        }
    }

    public static string PreferencesFile => Path.Combine(Folder, "preferences.json");
}
