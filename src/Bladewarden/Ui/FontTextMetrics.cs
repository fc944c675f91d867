/*
 * Measures text by passing each request to the bold or the regular face, so widths come from the
 * same objects that draw; empty text returns 0 without asking either.
 */
using Bladewarden.Platform.Ui;
using Bladewarden.Rendering;

namespace Bladewarden.Ui;

/// <summary>The UI's text measurement through the faces the window draws with.</summary>
public sealed class FontTextMetrics : ITextMetrics
{
    private readonly TextDrawer _regular;
    private readonly BoldFace _bold;

    public FontTextMetrics(TextDrawer regular, BoldFace bold)
    {
        _regular = regular;
        _bold = bold;
    }

    public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.IsEmpty)
        {
            return 0f;
        }
        return bold ? _bold.Measure(text, fontSize) : _regular.Measure(text, fontSize).X;
    }

    /// <summary>
    /// The same factor as in FontFileMetrics, so swapping the two leaves line spacing unchanged:
    /// size 20 gives 24.
    /// </summary>
    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
