using System.Runtime.InteropServices;

namespace Bladewarden.Platform.Preferences;

/// <summary>
/// The file type from lstat, which the framework does not expose: it reports a FIFO or a
/// device node as an ordinary file. The runtime's own native shim is used (the one its
/// file classes call), because its status record is laid out the same on every Unix.
/// </summary>
internal static class UnixFileKind
{
    // The shim's mode bits are the POSIX ones.
    private const int TypeMask = 0xF000;
    private const int RegularBits = 0x8000;
    private const int DirectoryBits = 0x4000;
    private const int LinkBits = 0xA000;

    // Offset of the mode in the shim's status record; the buffer is larger than the record.
    private const int ModeOffset = 4;
    private const int StatusBytes = 1024;

    public static FileKind Of(string path)
    {
        var status = new byte[StatusBytes];
        if (LStat(path, status) != 0)
        {
            return Path.Exists(path) ? throw new IOException($"could not inspect {path}") : FileKind.Missing;
        }
        return (BitConverter.ToInt32(status, ModeOffset) & TypeMask) switch
        {
            RegularBits => FileKind.Regular,
            DirectoryBits => FileKind.Directory,
            LinkBits => FileKind.Link,
            _ => FileKind.Special,
        };
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat")]
    private static extern int LStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
