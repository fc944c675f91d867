namespace Bladewarden.Platform.Ui;

/// <summary>
/// Width estimates of a common sans-serif face by character class, for headless runs;
/// the window replaces it with the real font's metrics.
/// </summary>
public sealed class ApproximateTextMetrics : ITextMetrics
{
    public static readonly ApproximateTextMetrics Instance = new();

    public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var ems = 0f;
        foreach (var ch in text)
        {
            ems += Width(ch);
        }
        return ems * fontSize * (bold ? 1.1f : 1f);
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    private static float Width(char ch) => ch switch
    {
        ' ' => 0.32f,
        'i' or 'l' or 'j' or '.' or ',' or '\'' or ':' or ';' or '!' or '|' => 0.28f,
        'm' or 'w' or 'M' or 'W' => 0.86f,
        >= '0' and <= '9' => 0.64f,
        >= 'A' and <= 'Z' => 0.7f,
        _ => 0.56f,
    };
}
