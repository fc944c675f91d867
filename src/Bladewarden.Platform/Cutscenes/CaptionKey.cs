namespace Bladewarden.Platform.Cutscenes;

/// <summary>A line of speech shown as a subtitle from <see cref="Time"/> for <see cref="Duration"/> seconds.</summary>
public readonly record struct CaptionKey(float Time, float Duration, string? Speaker, string Line)
{
    public float End => Time + Duration;
}
