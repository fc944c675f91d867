using Bladewarden.Platform.Services;

namespace Bladewarden.Platform.Preferences;

/// <summary>
/// The preference file on disk. Writes go to a temporary file that is flushed and then
/// renamed over the old one, which is kept as the last good copy, so a crash at any
/// moment leaves a file that can be read.
/// </summary>
public sealed class FilePreferenceStorage : IPreferenceStorage
{
    private readonly ILog _log;

    public FilePreferenceStorage(string path, ILog log)
    {
        Path = System.IO.Path.GetFullPath(path);
        _log = log;
    }

    public string Path { get; }

    public string BackupPath => Path + ".bak";

    private string TempPath => Path + ".tmp";

    public Dictionary<string, PreferenceValue> Load()
    {
        if (File.Exists(Path))
        {
            if (TryRead(Path, out var values, out var reason))
            {
                return values;
            }
            var damaged = Path + ".damaged";
            TryMove(Path, damaged);
            var fallback = TryRead(BackupPath, out var backup, out _);
            _log.Warn($"Preferences file {Path} could not be read ({reason}); kept it as {damaged} and "
                + (fallback ? $"loaded the last good copy {BackupPath}" : "started with empty preferences"));
            return fallback ? backup : new(StringComparer.Ordinal);
        }
        if (TryRead(BackupPath, out var previous, out _))
        {
            _log.Warn($"Preferences file {Path} is missing; loaded the last good copy {BackupPath}");
            return previous;
        }
        return new(StringComparer.Ordinal);
    }

    public void Save(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var directory = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }
        var text = PreferenceJson.Write(values);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(text);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(Path))
        {
            File.Replace(TempPath, Path, BackupPath, ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(TempPath, Path);
        }
    }

    private static bool TryRead(string path, out Dictionary<string, PreferenceValue> values, out string reason)
    {
        values = null!;
        reason = "";
        try
        {
            values = PreferenceJson.Read(File.ReadAllText(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            reason = e.Message;
            return false;
        }
    }

    private static void TryMove(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keeping the damaged copy is a courtesy; loading goes on without it.
        }
    }
}
