using Bladewarden.Platform.Ui;
using Bladewarden.Rendering;

namespace Bladewarden.Ui;

/// <summary>The UI's text measurement through the font the window draws with.</summary>
public sealed class FontTextMetrics : ITextMetrics
{
    private readonly TextDrawer _text;

    public FontTextMetrics(TextDrawer text) => _text = text;

    public float Measure(ReadOnlySpan<char> text, float fontSize) => text.IsEmpty ? 0f : _text.Measure(text, fontSize).X;

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
