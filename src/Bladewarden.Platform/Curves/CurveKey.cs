namespace Bladewarden.Platform.Curves;

/// <summary>One key of a curve: a value at a time, with the slopes going in and out.</summary>
public record struct CurveKey(float Time, float Value, float InSlope = 0f, float OutSlope = 0f);
