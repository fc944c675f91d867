using System.Globalization;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Ui;

/// <summary>
/// A text in its rectangle: size, colour, alignment, wrapping, an outline or a shadow.
/// Lines are broken once per change and kept, so an unchanged text costs nothing per frame.
/// Changing text (counters, percentages, a clock) is formatted into the text's own buffer
/// (<see cref="SetNumber"/>, <see cref="SetChars"/>), so it allocates nothing either.
/// </summary>
public sealed class UiText : UiWidget
{
    private const int BufferSize = 16;

    private readonly TextLines _lines = new();
    private string _text = "";
    private char[] _chars = new char[BufferSize];
    private int _length;
    private bool _inBuffer;
    private string? _made;
    private int _version;
    private int _number = int.MinValue;
    private string? _numberSuffix;

    /// <summary>The text; one formatted into the buffer is made into a string only when read.</summary>
    public string Text
    {
        get => _inBuffer ? _made ??= new string(_chars, 0, _length) : _text;
        set
        {
            value ??= "";
            if (_inBuffer || !string.Equals(value, _text, StringComparison.Ordinal))
            {
                _text = value;
                _inBuffer = false;
                Changed();
            }
        }
    }

    /// <summary>The characters shown, without making a string.</summary>
    public ReadOnlySpan<char> Chars => _inBuffer ? _chars.AsSpan(0, _length) : _text.AsSpan();

    /// <summary>Canvas units from the top of a capital to the bottom of a descender, roughly.</summary>
    public float FontSize { get; set; } = UiMetrics.BodySize;

    public Rgba Color { get; set; } = UiPalette.Text;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Breaks lines at spaces to stay inside the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Shrinks the font (down to half) when the widest line does not fit the width.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>The heavy face: titles, headings, button captions, counters.</summary>
    public bool Bold { get; set; }

    public TextEffect Effect { get; set; }

    public Rgba EffectColor { get; set; } = UiPalette.TextEdge;

    /// <summary>Outline width or shadow distance, in canvas units.</summary>
    public float EffectSize { get; set; } = 3f;

    /// <summary>Makes the buffer hold at least this many characters now (a text that will grow, as a typed one does).</summary>
    public void Reserve(int length)
    {
        if (_chars.Length < length)
        {
            Array.Resize(ref _chars, length);
        }
    }

    /// <summary>Shows these characters, copied into the text's buffer (which grows only for a longer text).</summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        if (_inBuffer && chars.SequenceEqual(_chars.AsSpan(0, _length)))
        {
            return;
        }
        if (_chars.Length < chars.Length)
        {
            _chars = new char[Math.Max(chars.Length, _chars.Length * 2)];
        }
        chars.CopyTo(_chars);
        _length = chars.Length;
        _inBuffer = true;
        Changed();
    }

    /// <summary>Shows a whole number and a suffix, formatted into the buffer only when they change (count-up texts, percentages).</summary>
    public void SetNumber(int value, string? suffix = null)
    {
        if (value == _number && ReferenceEquals(suffix, _numberSuffix))
        {
            return;
        }
        Span<char> number = stackalloc char[11];
        value.TryFormat(number, out var digits, default, CultureInfo.InvariantCulture);
        var tail = suffix.AsSpan();
        Span<char> text = stackalloc char[digits + tail.Length];
        number[..digits].CopyTo(text);
        tail.CopyTo(text[digits..]);
        SetChars(text);
        _number = value;
        _numberSuffix = suffix;
    }

    /// <summary>The whole number the text starts with, or 0 (what a claim credits).</summary>
    public int ReadNumber()
    {
        var span = Chars.Trim();
        var end = 0;
        while (end < span.Length && (char.IsAsciiDigit(span[end]) || (end == 0 && span[end] == '-')))
        {
            end++;
        }
        return int.TryParse(span[..end], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    /// <summary>
    /// Whether the text, as it was last laid out, stays inside its rectangle with the metrics the
    /// interface measures with: the widest line (after shrinking, for a text that shrinks) within
    /// the width, and its lines within the height. Sizes are in window pixels.
    /// </summary>
    public UiTextFit Fit()
    {
        var box = Rect.Box;
        var scale = Rect.ScreenScale;
        if ((_inBuffer ? _length : _text.Length) == 0 || FontSize <= 0f)
        {
            return new UiTextFit(true, 0f, box.Width * scale, 0f, box.Height * scale);
        }
        var metrics = Ui.Metrics;
        _lines.Update(_inBuffer ? _chars.AsMemory(0, _length) : _text.AsMemory(), _version, FontSize, Bold, Wrap ? box.Width : 0f, metrics);
        var size = FontSize;
        if (ShrinkToFit && _lines.Widest > box.Width && box.Width > 0f)
        {
            size = Math.Max(FontSize * 0.5f, FontSize * box.Width / _lines.Widest);
        }
        var widest = _lines.Widest * size / FontSize;
        // The glyphs of the last line reach down about one font size; the line gaps add above it.
        var height = ((_lines.Count - 1) * metrics.LineHeight(size)) + size;
        const float slack = 0.5f;
        var fits = widest <= box.Width + slack && height <= box.Height + slack;
        return new UiTextFit(fits, widest * scale, box.Width * scale, height * scale, box.Height * scale);
    }

    protected internal override void Draw(in UiDrawContext c)
    {
        if ((_inBuffer ? _length : _text.Length) == 0 || FontSize <= 0f)
        {
            return;
        }
        var metrics = Ui.Metrics;
        _lines.Update(_inBuffer ? _chars.AsMemory(0, _length) : _text.AsMemory(), _version, FontSize, Bold, Wrap ? c.Layout.Width : 0f, metrics);
        var size = FontSize;
        if (ShrinkToFit && _lines.Widest > c.Layout.Width && c.Layout.Width > 0f)
        {
            size = Math.Max(FontSize * 0.5f, FontSize * c.Layout.Width / _lines.Widest);
        }
        var shrink = size / FontSize;
        var lineHeight = metrics.LineHeight(size);
        var total = lineHeight * _lines.Count;
        var column = (int)Align % 3;
        var row = (int)Align / 3;
        var y = c.Layout.Y + (row * 0.5f * (c.Layout.Height - total));
        var effectPx = c.Px(EffectSize * shrink);
        for (var i = 0; i < _lines.Count; i++)
        {
            var width = _lines.Width(i) * shrink;
            var x = c.Layout.X + (column * 0.5f * (c.Layout.Width - width));
            var px = c.Screen.X + ((x - c.Layout.X) * c.Scale);
            var py = c.Screen.Y + ((y - c.Layout.Y) * c.Scale) + c.Px((lineHeight - size) * 0.5f);
            c.List.Text(_lines[i], px, py, c.Px(size), Bold, Color, Effect, EffectColor, effectPx);
            y += lineHeight;
        }
    }

    private void Changed()
    {
        _made = null;
        _number = int.MinValue;
        _version++;
    }
}
