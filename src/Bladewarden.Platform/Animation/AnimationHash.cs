namespace Bladewarden.Platform.Animation;

/// <summary>
/// The one stable 32-bit hash of parameter and state names (FNV-1a over the UTF-16 code
/// units). Game code may keep hashes in fields; they never change between runs.
/// </summary>
public static class AnimationHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    public static int Of(string name) => Of(name.AsSpan());

    public static int Of(ReadOnlySpan<char> name)
    {
        var hash = OffsetBasis;
        foreach (var c in name)
        {
            hash = (hash ^ (c & 0xFFu)) * Prime;
            hash = (hash ^ (uint)(c >> 8)) * Prime;
        }
        return unchecked((int)hash);
    }
}
