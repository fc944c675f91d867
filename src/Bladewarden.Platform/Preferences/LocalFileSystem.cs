/*
 * Passes file operations straight to the framework and holds no state, so one shared instance
 * serves. KindOf picks the platform's way to classify a path, and FinalTarget relies on it to
 * follow only links.
 */
namespace Bladewarden.Platform.Preferences;

/// <summary>The machine's file system.</summary>
public sealed class LocalFileSystem : IFileSystem
{
    public static readonly LocalFileSystem Instance = new();

    public FileKind KindOf(string path) =>
        OperatingSystem.IsWindows() ? KindFromAttributes(path) : UnixFileKind.Of(path);

    public string FinalTarget(string path) =>
        KindOf(path) == FileKind.Link ? File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path : path;

    public bool IsReadOnly(string path) => new FileInfo(path).IsReadOnly;

    public string ReadText(string path) => File.ReadAllText(path);

    public void WriteDurably(string path, string text)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        using var writer = new StreamWriter(stream);
        writer.Write(text);
        // Empties the writer's buffer into the stream first, because the disk flush below covers
        // only what the stream has received.
        writer.Flush();
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// The destination must already exist; a null backup keeps no copy of it.
    /// </summary>
    public void Replace(string source, string destination, string? backup) =>
        File.Replace(source, destination, backup, ignoreMetadataErrors: true);

    public void Move(string source, string destination) => File.Move(source, destination, overwrite: false);

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    public void Delete(string path) => File.Delete(path);

    private static FileKind KindFromAttributes(string path)
    {
        var info = new FileInfo(path);
        // FileInfo.Exists is false for a directory, hence the second test.
        if (!info.Exists && !Directory.Exists(path))
        {
            return FileKind.Missing;
        }
        var attributes = info.Attributes;
        // Link is tested first, since a link to a directory also carries the Directory flag.
        return info.LinkTarget is not null ? FileKind.Link
            : attributes.HasFlag(FileAttributes.Directory) ? FileKind.Directory
            : attributes.HasFlag(FileAttributes.Device) ? FileKind.Special
            : FileKind.Regular;
    }
}
