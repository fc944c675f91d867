/*
 * Holds a colour as four bytes; float inputs are clamped and rounded on the way in, so blending or
 * scaling repeatedly accumulates rounding.
 */
namespace Bladewarden.Platform.Rendering;

/// <summary>An 8-bit-per-channel colour.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static Rgba White => new(255, 255, 255);

    public static Rgba Black => new(0, 0, 0);

    public static Rgba Clear => new(0, 0, 0, 0);

    /// <summary>From components in 0..1.</summary>
    public static Rgba FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>From a 0xRRGGBB value.</summary>
    public static Rgba FromHex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public Rgba WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        // Clamping keeps Mix between its two ends, so its byte cast cannot overflow.
        t = Math.Clamp(t, 0f, 1f);
        return new(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));
    }

    /// <summary>
    /// Alpha is kept, and channels saturate: 200 scaled by 2 gives 255.
    /// </summary>
    public Rgba Scaled(float factor) =>
        new(ToByte(R / 255f * factor), ToByte(G / 255f * factor), ToByte(B / 255f * factor), A);

    private static byte Mix(byte a, byte b, float t) => (byte)Math.Round(a + ((b - a) * t));

    /// <summary>
    /// Rounds halves to even: 0.5 becomes 127.5, then 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
