namespace Bladewarden.Hosting;

/// <summary>
/// A private temporary folder for a monkey or replay run: its preference file (so the
/// player's own progress is never touched) and the monkey's recording. Removed at the end.
/// </summary>
public sealed class ScratchFolder : IDisposable
{
    private ScratchFolder(string path) => Path = path;

    public string Path { get; }

    public string PreferencesFile => System.IO.Path.Combine(Path, "preferences.json");

    public string RecordingFile => System.IO.Path.Combine(Path, "monkey.replay");

    public static ScratchFolder Create() => new(Directory.CreateTempSubdirectory("bladewarden-run-").FullName);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A leftover folder in the temp folder does no harm.
        }
    }
}
