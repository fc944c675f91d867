using System.Runtime.InteropServices;
using System.Text;

namespace Bladewarden.Rendering;

/// <summary>
/// Zero-terminated UTF-8 copies of text for the native drawing calls, so drawing the same
/// string every frame allocates nothing. Changing text goes through one reused scratch buffer.
/// </summary>
public sealed unsafe class NativeTextCache : IDisposable
{
    /// <summary>Past this many distinct strings the cache starts over, so ever-changing text cannot grow it without bound.</summary>
    public const int Capacity = 4096;

    private readonly Dictionary<string, nint> _cached = new(StringComparer.Ordinal);
    private byte* _scratch;
    private int _scratchBytes;

    public int Count => _cached.Count;

    /// <summary>A native copy of a string, kept until the cache is full or disposed.</summary>
    public sbyte* Get(string text)
    {
        if (_cached.TryGetValue(text, out var found))
        {
            return (sbyte*)found;
        }
        if (_cached.Count >= Capacity)
        {
            FreeCached();
        }
        var native = Encode(text, null, 0, out _);
        _cached[text] = (nint)native;
        return (sbyte*)native;
    }

    /// <summary>Transient text (a countdown, a counter) in the scratch buffer, valid until the next call.</summary>
    public sbyte* Scratch(ReadOnlySpan<char> text)
    {
        _scratch = Encode(text, _scratch, _scratchBytes, out _scratchBytes);
        return (sbyte*)_scratch;
    }

    public void Dispose()
    {
        FreeCached();
        NativeMemory.Free(_scratch);
        _scratch = null;
        _scratchBytes = 0;
    }

    private static byte* Encode(ReadOnlySpan<char> text, byte* reuse, int reuseBytes, out int bytes)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        var buffer = reuse;
        bytes = reuseBytes;
        if (buffer is null || reuseBytes < needed)
        {
            NativeMemory.Free(buffer);
            bytes = Math.Max(needed, 256);
            buffer = (byte*)NativeMemory.Alloc((nuint)bytes);
        }
        var written = Encoding.UTF8.GetBytes(text, new Span<byte>(buffer, bytes - 1));
        buffer[written] = 0;
        return buffer;
    }

    private void FreeCached()
    {
        foreach (var pointer in _cached.Values)
        {
            NativeMemory.Free((void*)pointer);
        }
        _cached.Clear();
    }
}
