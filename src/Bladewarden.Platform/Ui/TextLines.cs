namespace Bladewarden.Platform.Ui;

/// <summary>
/// The lines of a text broken to a width, kept as ranges of the text with their widths, rebuilt
/// only when the text (its version), the size or the width changes, so drawing the same text
/// every frame, or a number formatted into the same buffer, allocates nothing.
/// </summary>
internal sealed class TextLines
{
    private readonly List<(int Start, int Length)> _lines = [];
    private readonly List<float> _widths = [];
    private ReadOnlyMemory<char> _text;
    private int _version = -1;
    private float _size = -1f;
    private float _wrapWidth = -1f;
    private ITextMetrics? _metrics;
    private bool _bold;

    public int Count => _lines.Count;

    /// <summary>The characters of a line, a slice of the text.</summary>
    public ReadOnlyMemory<char> this[int index] => _text.Slice(_lines[index].Start, _lines[index].Length);

    public float Width(int index) => _widths[index];

    public float Widest { get; private set; }

    /// <summary>
    /// Breaks the text; a wrap width of 0 or less keeps each paragraph on one line. The
    /// <paramref name="version"/> changes whenever the text's characters do.
    /// </summary>
    public void Update(ReadOnlyMemory<char> text, int version, float fontSize, bool bold, float wrapWidth, ITextMetrics metrics)
    {
        if (version == _version && fontSize == _size && bold == _bold && wrapWidth == _wrapWidth && metrics == _metrics)
        {
            _text = text;
            return;
        }
        _bold = bold;
        _text = text;
        _version = version;
        _size = fontSize;
        _wrapWidth = wrapWidth;
        _metrics = metrics;
        _lines.Clear();
        _widths.Clear();
        var span = text.Span;
        var start = 0;
        while (start <= span.Length)
        {
            var end = span[start..].IndexOf('\n');
            end = end < 0 ? span.Length : start + end;
            BreakParagraph(span, start, end);
            start = end + 1;
        }
        Widest = 0f;
        foreach (var w in _widths)
        {
            Widest = Math.Max(Widest, w);
        }
    }

    private void BreakParagraph(ReadOnlySpan<char> text, int start, int end)
    {
        if (_wrapWidth <= 0f)
        {
            AddLine(text, start, end);
            return;
        }
        var lineStart = start;
        var lastBreak = -1;
        var i = start;
        while (true)
        {
            var wordEnd = text[i..end].IndexOf(' ');
            wordEnd = wordEnd < 0 ? end : i + wordEnd;
            // The first word of a line is taken even when it alone is too wide.
            if (lastBreak < 0 || Measure(text, lineStart, wordEnd) <= _wrapWidth)
            {
                if (wordEnd >= end)
                {
                    AddLine(text, lineStart, end);
                    return;
                }
                lastBreak = wordEnd;
                i = wordEnd + 1;
            }
            else
            {
                AddLine(text, lineStart, lastBreak);
                lineStart = lastBreak + 1;
                lastBreak = -1;
                i = lineStart;
            }
        }
    }

    private float Measure(ReadOnlySpan<char> text, int from, int to) => _metrics!.Measure(text[from..to], _size, _bold);

    private void AddLine(ReadOnlySpan<char> text, int from, int to)
    {
        _lines.Add((from, to - from));
        _widths.Add(Measure(text, from, to));
    }
}
