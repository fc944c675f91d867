using System.Buffers.Binary;

namespace Bladewarden.Platform.Audio;

/// <summary>
/// Writes the mix to a WAV file: mono, 16-bit PCM, at the engine's sample rate. The sizes in
/// the header are filled in when it is closed; until then a player reads it as empty.
/// </summary>
public sealed class WavWriter : IAudioTap, IDisposable
{
    private const int HeaderBytes = 44;
    private const short BitsPerSample = 16;

    private readonly Stream _stream;
    private byte[] _bytes = new byte[4096];
    private long _dataBytes;
    private bool _closed;

    /// <summary>Starts the file at <paramref name="path"/>, replacing one that is there.</summary>
    public WavWriter(string path, int sampleRate = AudioClip.DefaultSampleRate)
        : this(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), sampleRate)
    {
    }

    /// <summary>Writes into a seekable stream, which it closes when done.</summary>
    public WavWriter(Stream stream, int sampleRate = AudioClip.DefaultSampleRate)
    {
        _stream = stream;
        SampleRate = sampleRate;
        _stream.Write(Header(0));
    }

    public int SampleRate { get; }

    /// <summary>Frames written so far.</summary>
    public long Frames => _dataBytes / 2;

    public void Write(ReadOnlySpan<float> frames)
    {
        if (_closed)
        {
            return;
        }
        if (_bytes.Length < frames.Length * 2)
        {
            _bytes = new byte[frames.Length * 2];
        }
        for (var i = 0; i < frames.Length; i++)
        {
            var sample = (short)Math.Round(Math.Clamp(frames[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(_bytes.AsSpan(i * 2), sample);
        }
        _stream.Write(_bytes, 0, frames.Length * 2);
        _dataBytes += frames.Length * 2;
    }

    /// <summary>Fills in the header's sizes and closes the file.</summary>
    public void Dispose()
    {
        if (_closed)
        {
            return;
        }
        _closed = true;
        _stream.Seek(0, SeekOrigin.Begin);
        _stream.Write(Header(_dataBytes));
        _stream.Dispose();
    }

    private byte[] Header(long dataBytes)
    {
        var size = (uint)Math.Min(dataBytes, uint.MaxValue - HeaderBytes);
        var h = new byte[HeaderBytes];
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(4), size + HeaderBytes - 8);
        "WAVE"u8.CopyTo(h.AsSpan(8));
        "fmt "u8.CopyTo(h.AsSpan(12));
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h.AsSpan(20), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(h.AsSpan(22), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(24), (uint)SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(28), (uint)(SampleRate * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(h.AsSpan(32), 2);
        BinaryPrimitives.WriteUInt16LittleEndian(h.AsSpan(34), (ushort)BitsPerSample);
        "data"u8.CopyTo(h.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(40), size);
        return h;
    }
}
