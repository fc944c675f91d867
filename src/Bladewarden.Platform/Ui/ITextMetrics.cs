namespace Bladewarden.Platform.Ui;

/// <summary>Measures text in the font the painter draws with; sizes in the same units as the font size.</summary>
public interface ITextMetrics
{
    float Measure(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Distance from one line's top to the next.</summary>
    float LineHeight(float fontSize);
}
