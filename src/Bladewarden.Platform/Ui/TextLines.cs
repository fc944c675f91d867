namespace Bladewarden.Platform.Ui;

/// <summary>
/// The lines of a text broken to a width, with their widths, rebuilt only when the text,
/// the size or the width changes, so drawing the same text every frame allocates nothing.
/// </summary>
internal sealed class TextLines
{
    private readonly List<string> _lines = [];
    private readonly List<float> _widths = [];
    private string? _text;
    private float _size = -1f;
    private float _wrapWidth = -1f;
    private ITextMetrics? _metrics;
    private bool _bold;

    public int Count => _lines.Count;

    public string this[int index] => _lines[index];

    public float Width(int index) => _widths[index];

    public float Widest { get; private set; }

    /// <summary>Breaks the text; a wrap width of 0 or less keeps each paragraph on one line.</summary>
    public void Update(string text, float fontSize, bool bold, float wrapWidth, ITextMetrics metrics)
    {
        if (ReferenceEquals(text, _text) && fontSize == _size && bold == _bold && wrapWidth == _wrapWidth && metrics == _metrics)
        {
            return;
        }
        _bold = bold;
        _text = text;
        _size = fontSize;
        _wrapWidth = wrapWidth;
        _metrics = metrics;
        _lines.Clear();
        _widths.Clear();
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }
            BreakParagraph(text, start, end);
            start = end + 1;
        }
        Widest = 0f;
        foreach (var w in _widths)
        {
            Widest = Math.Max(Widest, w);
        }
    }

    private void BreakParagraph(string text, int start, int end)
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
            var wordEnd = text.IndexOf(' ', i, end - i);
            if (wordEnd < 0)
            {
                wordEnd = end;
            }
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

    private float Measure(string text, int from, int to) => _metrics!.Measure(text.AsSpan(from, to - from), _size, _bold);

    private void AddLine(string text, int from, int to)
    {
        var line = from == 0 && to == text.Length ? text : text[from..to];
        _lines.Add(line);
        _widths.Add(_metrics!.Measure(line, _size, _bold));
    }
}
