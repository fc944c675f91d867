namespace Bladewarden.Platform.Preferences;

/// <summary>
/// The few file operations the preference file needs. The machine's own is
/// <see cref="LocalFileSystem"/>; tests put faults in between (a disk that is full, a file
/// the user may not read) that cannot be made for real on every machine.
/// </summary>
public interface IFileSystem
{
    /// <summary>What stands at the path itself; a link is reported as a link.</summary>
    FileKind KindOf(string path);

    /// <summary>The path a chain of links ends at (the path itself when it is no link); throws <see cref="IOException"/> for a loop.</summary>
    string FinalTarget(string path);

    /// <summary>True when the file may not be written to (its write permission is off).</summary>
    bool IsReadOnly(string path);

    string ReadText(string path);

    /// <summary>Creates or truncates the file, writes the text and flushes it to the disk.</summary>
    void WriteDurably(string path, string text);

    /// <summary>Puts <paramref name="source"/> in the place of <paramref name="destination"/> in one step, keeping the old one as <paramref name="backup"/> when given.</summary>
    void Replace(string source, string destination, string? backup);

    /// <summary>Renames; fails when something already stands at <paramref name="destination"/>.</summary>
    void Move(string source, string destination);

    void CreateFolder(string path);

    void Delete(string path);
}
