using Bladewarden.Platform.Services;

namespace Bladewarden.Platform.Preferences;

/// <summary>
/// The preference file on disk. Writes go to a temporary file that is flushed and then
/// renamed over the old one, which is kept as the last good copy, so a crash at any moment
/// leaves a file that can be read. Only a regular file is read, renamed or replaced: a link
/// is written through to the file it leads to, and a file that is read-only, cannot be read,
/// or is no file at all (a folder, a device, a pipe) is left alone and nothing is saved.
/// </summary>
public sealed class FilePreferenceStorage : IPreferenceStorage
{
    /// <summary>Damaged copies kept side by side (none is ever overwritten); past this many a damaged file is left where it is.</summary>
    public const int MaxDamagedCopies = 100;

    private const int MaxProblemsNamed = 10;
    private const string ReadOnly = "is read-only";

    private readonly ILog _log;
    private readonly IFileSystem _files;
    private string? _target;
    private bool _inspected;
    private bool _keepBackup = true;

    public FilePreferenceStorage(string path, ILog log, IFileSystem? files = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        _log = log;
        _files = files ?? LocalFileSystem.Instance;
    }

    /// <summary>The path the game was given.</summary>
    public string Path { get; }

    /// <summary>The file read and written: <see cref="Path"/>, or the file its links lead to.</summary>
    public string Target => _target ?? Path;

    public string BackupPath => Target + ".bak";

    /// <summary>Why nothing is saved this run (said once at load), or null when saving works.</summary>
    public string? SaveRefusal { get; private set; }

    private string TempPath => Target + ".tmp";

    public PreferenceLoad Load()
    {
        var kind = Inspect();
        if (SaveRefusal is not null)
        {
            return Refused(ReadBackup());
        }
        return kind == FileKind.Missing ? LoadMissing() : LoadRegular();
    }

    public void Save(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        if (!_inspected)
        {
            Inspect();
        }
        if (SaveRefusal is not null)
        {
            return;
        }
        var text = PreferenceJson.Write(values);
        var folder = System.IO.Path.GetDirectoryName(Target);
        if (!string.IsNullOrEmpty(folder))
        {
            _files.CreateFolder(folder);
        }
        var temp = KindOf(TempPath);
        if (temp is not (FileKind.Missing or FileKind.Regular))
        {
            throw new IOException($"{TempPath} is in the way: it {Describe(temp)}");
        }
        try
        {
            _files.WriteDurably(TempPath, text);
            PutInPlace();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            throw;
        }
    }

    private void PutInPlace()
    {
        var kind = KindOf(Target);
        switch (kind)
        {
            case FileKind.Regular:
                _files.Replace(TempPath, Target, _keepBackup ? BackupPath : null);
                break;
            case FileKind.Missing:
                _files.Move(TempPath, Target);
                break;
            default:
                throw new IOException($"{Target} {Describe(kind)}; not replacing it");
        }
    }

    // Follows links to the real file, and decides whether it may be used at all.
    private FileKind Inspect()
    {
        _inspected = true;
        try
        {
            _target = _files.FinalTarget(Path);
            var backup = KindOf(BackupPath);
            _keepBackup = backup is FileKind.Missing or FileKind.Regular;
            if (!_keepBackup)
            {
                _log.Warn($"{BackupPath} {Describe(backup)}; it is left alone and no last good copy is kept");
            }
            var kind = _files.KindOf(Target);
            if (kind is not (FileKind.Missing or FileKind.Regular))
            {
                SaveRefusal = Describe(kind);
            }
            return kind;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveRefusal = $"could not be looked at ({e.Message})";
            return FileKind.Missing;
        }
    }

    private PreferenceLoad LoadMissing()
    {
        var backup = ReadBackup();
        if (backup is null)
        {
            return PreferenceLoad.Empty();
        }
        _log.Warn($"Preferences file {Target} is missing; loaded the last good copy {BackupPath}");
        return new PreferenceLoad(backup, PreferenceNotices.Restored, Mended: true);
    }

    private PreferenceLoad LoadRegular()
    {
        string text;
        try
        {
            text = _files.ReadText(Target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveRefusal = $"could not be read ({e.Message})";
            return Refused(ReadBackup());
        }
        var parse = PreferenceJson.Read(text);
        if (IsReadOnly())
        {
            SaveRefusal = ReadOnly;
            return parse.Intact ? Refused(parse.Values, loadedItself: true) : Recover(parse, damagedCopy: null);
        }
        return parse.Intact ? new PreferenceLoad(parse.Values) : Recover(parse, KeepDamaged());
    }

    // Every readable entry of the damaged file, over the last good copy.
    private PreferenceLoad Recover(PreferenceParse parse, string? damagedCopy)
    {
        var backup = ReadBackup();
        var values = backup ?? new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var (key, value) in parse.Values)
        {
            values[key] = value;
        }
        if (damagedCopy is null && SaveRefusal is null)
        {
            SaveRefusal = "was damaged and no copy of it could be kept";
        }
        var kept = damagedCopy is not null ? $"kept it as {damagedCopy}"
            : SaveRefusal == ReadOnly ? "left it as it is (it is read-only)"
            : "could not keep a copy of it, so nothing is saved this run";
        var some = parse.Values.Count > 0;
        var source = backup is null
            ? some ? "kept the entries that could be read" : "started with empty preferences"
            : some ? $"took what it lacked from the last good copy {BackupPath}" : $"loaded the last good copy {BackupPath}";
        _log.Warn($"Preferences file {Target} could not be read{(some ? " in full" : "")} ({Name(parse.Problems)}); {kept} and {source}");
        var notice = values.Count == 0 ? PreferenceNotices.Lost : PreferenceNotices.Recovered;
        return new PreferenceLoad(values, SaveRefusal is null ? notice : PreferenceNotices.NotSaving(SaveRefusal), Mended: SaveRefusal is null);
    }

    private PreferenceLoad Refused(Dictionary<string, PreferenceValue>? values, bool loadedItself = false)
    {
        var source = loadedItself ? "loaded it"
            : values is not null ? $"loaded the last good copy {BackupPath}"
            : "started with empty preferences";
        _log.Warn($"Preferences file {Target} {SaveRefusal}; {source}, and nothing is saved this run");
        return new PreferenceLoad(values ?? new(StringComparer.Ordinal), PreferenceNotices.NotSaving(SaveRefusal!));
    }

    // Moves the damaged file aside under the first free name, so no earlier copy is overwritten.
    private string? KeepDamaged()
    {
        for (var n = 1; n <= MaxDamagedCopies; n++)
        {
            var name = n == 1 ? Target + ".damaged" : $"{Target}.damaged.{n}";
            if (KindOf(name) != FileKind.Missing)
            {
                continue;
            }
            try
            {
                _files.Move(Target, name);
                return name;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (KindOf(name) == FileKind.Missing)
                {
                    return null;
                }
            }
        }
        return null;
    }

    private Dictionary<string, PreferenceValue>? ReadBackup()
    {
        if (!_keepBackup || KindOf(BackupPath) != FileKind.Regular)
        {
            return null;
        }
        try
        {
            var parse = PreferenceJson.Read(_files.ReadText(BackupPath));
            return parse.Values.Count > 0 || parse.Intact ? parse.Values : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // What cannot even be looked at is treated as something that must not be touched.
    private FileKind KindOf(string path)
    {
        try
        {
            return _files.KindOf(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileKind.Special;
        }
    }

    private bool IsReadOnly()
    {
        try
        {
            return _files.IsReadOnly(Target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            _files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The leftover is only a partial copy; the next save truncates it.
        }
    }

    private static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "is a folder, not a file",
        FileKind.Link => "is a link",
        _ => "is a device, pipe or socket, not a regular file",
    };

    private static string Name(IReadOnlyList<string> problems) =>
        problems.Count <= MaxProblemsNamed
            ? string.Join("; ", problems)
            : string.Join("; ", problems.Take(MaxProblemsNamed)) + $"; and {problems.Count - MaxProblemsNamed} more";
}
