namespace Bladewarden.Platform.Preferences;

/// <summary>What stands at a path, links not followed.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    Link,

    /// <summary>A device node, a FIFO, a socket: nothing to read a preference file from.</summary>
    Special,
}
