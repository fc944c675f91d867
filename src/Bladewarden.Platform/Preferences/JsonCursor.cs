using System.Globalization;
using System.Text;

namespace Bladewarden.Platform.Preferences;

/// <summary>
/// A place in a JSON text and the steps over it: white space and comments, strings with
/// their escapes, bare tokens, and skipping whatever cannot be read up to where the next
/// member starts.
/// </summary>
internal sealed class JsonCursor
{
    private readonly string _text;
    private int _at;

    public JsonCursor(string text) => _text = text;

    public int Position => _at;

    public bool AtEnd => _at >= _text.Length;

    public char Next => _at < _text.Length ? _text[_at] : '\0';

    public void Advance() => _at++;

    // A bare word or number: everything up to the next separator.
    public string ReadToken()
    {
        var start = _at;
        while (!AtEnd && !char.IsWhiteSpace(Next) && Next is not (',' or '}' or ']' or '{' or '[' or '"' or ':' or '/'))
        {
            _at++;
        }
        return _text[start.._at];
    }

    // JSON's number grammar: -?(0|[1-9][0-9]*)(.[0-9]+)?([eE][+-]?[0-9]+)?
    public static bool IsJsonNumber(string token)
    {
        var i = 0;
        if (i < token.Length && token[i] == '-')
        {
            i++;
        }
        if (i < token.Length && token[i] == '0')
        {
            i++;
        }
        else if (!Digits(token, ref i))
        {
            return false;
        }
        if (i < token.Length && token[i] == '.')
        {
            i++;
            if (!Digits(token, ref i))
            {
                return false;
            }
        }
        if (i < token.Length && token[i] is 'e' or 'E')
        {
            i++;
            if (i < token.Length && token[i] is '+' or '-')
            {
                i++;
            }
            if (!Digits(token, ref i))
            {
                return false;
            }
        }
        return i == token.Length;
    }

    private static bool Digits(string token, ref int i)
    {
        var start = i;
        while (i < token.Length && char.IsAsciiDigit(token[i]))
        {
            i++;
        }
        return i > start;
    }

    // A string in quotes with JSON escapes. False when it is not one, or when it is broken
    // (a lone surrogate, a bad escape, a raw control character, no closing quote); the
    // cursor then stands after it either way. The text is null only when there was no string.
    public bool TryReadString(out string? text)
    {
        text = null;
        if (Next != '"')
        {
            return false;
        }
        _at++;
        var built = new StringBuilder();
        var valid = true;
        while (!AtEnd && Next != '"')
        {
            var c = _text[_at++];
            if (c == '\\')
            {
                valid &= TryEscape(built);
            }
            else
            {
                valid &= c >= ' ';
                built.Append(c);
            }
        }
        valid &= Take('"');
        text = built.ToString();
        return valid && PreferenceJson.IsWritable(text);
    }

    private bool TryEscape(StringBuilder built)
    {
        var c = Next;
        _at++;
        switch (c)
        {
            case '"' or '\\' or '/':
                built.Append(c);
                return true;
            case 'b': built.Append('\b'); return true;
            case 'f': built.Append('\f'); return true;
            case 'n': built.Append('\n'); return true;
            case 'r': built.Append('\r'); return true;
            case 't': built.Append('\t'); return true;
            case 'u' when _at + 4 <= _text.Length
                && int.TryParse(_text.AsSpan(_at, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code):
                _at += 4;
                built.Append((char)code);
                return true;
            default:
                return false;
        }
    }

    // Skips an object, an array, a string or a bare token.
    public void SkipValue()
    {
        if (Next is not ('{' or '['))
        {
            if (!TryReadString(out _) && Next != '"')
            {
                ReadToken();
            }
            return;
        }
        var depth = 0;
        do
        {
            if (Next == '"')
            {
                TryReadString(out _);
                continue;
            }
            depth += Next is '{' or '[' ? 1 : Next is '}' or ']' ? -1 : 0;
            _at++;
        }
        while (depth > 0 && !AtEnd);
    }

    // After a broken member: on to the comma or closing brace that ends it, nested values and strings skipped.
    public void SkipToNextMember()
    {
        while (!AtEnd && Next is not (',' or '}'))
        {
            if (Next is '{' or '[' or '"')
            {
                SkipValue();
            }
            else
            {
                _at++;
            }
        }
    }

    public bool Take(char c)
    {
        if (Next != c)
        {
            return false;
        }
        _at++;
        return true;
    }

    public bool TakeAfterSpace(char c)
    {
        SkipSpace();
        return Take(c);
    }

    // White space and comments (// to the end of the line, /* to */).
    public void SkipSpace()
    {
        while (!AtEnd)
        {
            if (char.IsWhiteSpace(Next))
            {
                _at++;
            }
            else if (Next == '/' && _at + 1 < _text.Length && _text[_at + 1] == '/')
            {
                var end = _text.IndexOf('\n', _at);
                _at = end < 0 ? _text.Length : end + 1;
            }
            else if (Next == '/' && _at + 1 < _text.Length && _text[_at + 1] == '*')
            {
                var end = _text.IndexOf("*/", _at + 2, StringComparison.Ordinal);
                _at = end < 0 ? _text.Length : end + 2;
            }
            else
            {
                return;
            }
        }
    }

    public string Where(int? at = null)
    {
        var position = Math.Min(at ?? _at, _text.Length);
        var line = 1;
        for (var i = 0; i < position; i++)
        {
            line += _text[i] == '\n' ? 1 : 0;
        }
        return "line " + line.ToString(CultureInfo.InvariantCulture);
    }
}
