using Bladewarden.Platform.Preferences;

namespace Bladewarden.Platform.Tests.Preferences;

/// <summary>
/// The real file system with faults put in: an operation on a path whose name ends with a
/// given suffix throws, or a path is reported as some other kind of file. This makes the
/// failures that cannot be made for real here (a full disk, a file root may read anyway).
/// </summary>
public sealed class FaultyFileSystem : IFileSystem
{
    private readonly List<(string Operation, string Suffix, Func<Exception> Fault)> _faults = [];
    private readonly Dictionary<string, FileKind> _kinds = new(StringComparer.Ordinal);

    /// <summary>How many times each operation was called, by name.</summary>
    public Dictionary<string, int> Calls { get; } = new(StringComparer.Ordinal);

    /// <summary>Makes <paramref name="operation"/> (a member name) throw on paths ending with <paramref name="suffix"/>.</summary>
    public FaultyFileSystem Fail(string operation, string suffix, Func<Exception> fault)
    {
        _faults.Add((operation, suffix, fault));
        return this;
    }

    public FaultyFileSystem Heal()
    {
        _faults.Clear();
        return this;
    }

    /// <summary>Reports the path as this kind of file, whatever stands there.</summary>
    public FaultyFileSystem Pretend(string path, FileKind kind)
    {
        _kinds[path] = kind;
        return this;
    }

    public FileKind KindOf(string path)
    {
        Check(nameof(KindOf), path);
        return _kinds.TryGetValue(path, out var kind) ? kind : LocalFileSystem.Instance.KindOf(path);
    }

    public string FinalTarget(string path)
    {
        Check(nameof(FinalTarget), path);
        return LocalFileSystem.Instance.FinalTarget(path);
    }

    public bool IsReadOnly(string path)
    {
        Check(nameof(IsReadOnly), path);
        return LocalFileSystem.Instance.IsReadOnly(path);
    }

    public string ReadText(string path)
    {
        Check(nameof(ReadText), path);
        return LocalFileSystem.Instance.ReadText(path);
    }

    public void WriteDurably(string path, string text)
    {
        // A full disk fails part way: what was written so far stays behind.
        if (Faulted(nameof(WriteDurably), path) is { } fault)
        {
            File.WriteAllText(path, text[..(text.Length / 2)]);
            throw fault;
        }
        LocalFileSystem.Instance.WriteDurably(path, text);
    }

    public void Replace(string source, string destination, string? backup)
    {
        Check(nameof(Replace), destination);
        LocalFileSystem.Instance.Replace(source, destination, backup);
    }

    public void Move(string source, string destination)
    {
        Check(nameof(Move), destination);
        LocalFileSystem.Instance.Move(source, destination);
    }

    public void CreateFolder(string path)
    {
        Check(nameof(CreateFolder), path);
        LocalFileSystem.Instance.CreateFolder(path);
    }

    public void Delete(string path)
    {
        Check(nameof(Delete), path);
        LocalFileSystem.Instance.Delete(path);
    }

    private void Check(string operation, string path)
    {
        if (Faulted(operation, path) is { } fault)
        {
            throw fault;
        }
    }

    private Exception? Faulted(string operation, string path)
    {
        Calls[operation] = Calls.GetValueOrDefault(operation) + 1;
        foreach (var (op, suffix, fault) in _faults)
        {
            if (op == operation && path.EndsWith(suffix, StringComparison.Ordinal))
            {
                return fault();
            }
        }
        return null;
    }
}
