namespace Bladewarden.Platform.Cameras;

/// <summary>One shake: rises over its fade-in, then dies away over its fade-out.</summary>
internal struct ShakeInstance
{
    public float Magnitude;
    public float Roughness;
    public float FadeIn;
    public float FadeOut;
    public float Elapsed;
    public float NoiseTime;
    public uint Seed;

    public readonly bool Finished => Elapsed >= FadeIn + FadeOut;

    /// <summary>0..1: linear rise, then linear fall.</summary>
    public readonly float Envelope
    {
        get
        {
            if (Elapsed < FadeIn)
            {
                return Elapsed / FadeIn;
            }
            return FadeOut <= 0f ? 0f : Math.Clamp(1f - ((Elapsed - FadeIn) / FadeOut), 0f, 1f);
        }
    }
}
