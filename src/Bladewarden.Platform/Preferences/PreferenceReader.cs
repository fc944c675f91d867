using System.Globalization;
using System.Text;

namespace Bladewarden.Platform.Preferences;

/// <summary>
/// Reads the preference file's text forgivingly, for a file a person may have mended by
/// hand: comments and trailing commas are allowed, and an entry that cannot be read (a word
/// where a number belongs, NaN, text in the "int" group, broken text) is dropped and named
/// while every other entry is kept.
/// </summary>
internal sealed class PreferenceReader
{
    private readonly string _text;
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly List<string> _problems = [];
    private int _at;

    private PreferenceReader(string text) => _text = text;

    private bool AtEnd => _at >= _text.Length;

    private char Next => _at < _text.Length ? _text[_at] : '\0';

    public static PreferenceParse Read(string text)
    {
        var reader = new PreferenceReader(text);
        reader.ReadFile();
        return new PreferenceParse(reader._values, reader._problems);
    }

    private void ReadFile()
    {
        SkipSpace();
        if (!Take('{'))
        {
            Problem(AtEnd ? "the file is empty" : "the file is not a JSON object");
            return;
        }
        ReadMembers(null);
        SkipSpace();
        if (!AtEnd)
        {
            Problem($"text after the end at {Where()}");
        }
    }

    // The members of an object, after its opening brace: the groups of the file (group null)
    // or the entries of one group.
    private void ReadMembers(string? group, PreferenceKind kind = default)
    {
        while (true)
        {
            SkipSpace();
            if (Take('}'))
            {
                return;
            }
            if (AtEnd)
            {
                Problem($"the text breaks off at {Where()}");
                return;
            }
            var start = _at;
            var quoted = Next == '"';
            var valid = TryReadString(out var name);
            if (!quoted || !TakeAfterSpace(':') || !valid)
            {
                Problem(quoted && !valid ? $"a name at {Where(start)} is not valid text" : $"unexpected text at {Where(start)}");
                SkipToNextMember();
            }
            else if (group is null)
            {
                SkipSpace();
                ReadGroup(name!);
            }
            else
            {
                SkipSpace();
                ReadEntry(group, kind, name!);
            }
            SkipSpace();
            Take(',');
        }
    }

    private void ReadGroup(string name)
    {
        var known = TryKind(name, out var kind);
        if (!known || Next != '{')
        {
            Problem(known ? $"group \"{name}\" is not an object" : $"unknown group \"{name}\"");
            SkipValue();
            return;
        }
        _at++;
        ReadMembers(name, kind);
    }

    private void ReadEntry(string group, PreferenceKind kind, string key)
    {
        var problem = ReadValue(kind, out var value);
        SkipSpace();
        if (Next != ',' && Next != '}')
        {
            problem = AtEnd ? "breaks off" : $"is followed by unexpected text at {Where()}";
            SkipToNextMember();
        }
        if (problem is null)
        {
            _values[key] = value;
            return;
        }
        Problem($"\"{group}\".\"{key}\" {problem}");
    }

    // Returns why the value cannot be used, or null.
    private string? ReadValue(PreferenceKind kind, out PreferenceValue value)
    {
        value = default;
        var wanted = kind switch
        {
            PreferenceKind.Int => "a whole number",
            PreferenceKind.Float => "a number",
            _ => "text",
        };
        if (Next == '"')
        {
            var valid = TryReadString(out var text);
            if (kind != PreferenceKind.String)
            {
                return $"is text, not {wanted}";
            }
            value = PreferenceValue.Of(text ?? "");
            return valid ? null : "is not valid text";
        }
        if (Next is '{' or '[')
        {
            SkipValue();
            return $"is not {wanted}";
        }
        var token = ReadToken();
        if (token.Length == 0)
        {
            return $"has no value at {Where()}";
        }
        if (kind == PreferenceKind.String || !IsJsonNumber(token)
            || !double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            return $"is {token}, not {wanted}";
        }
        if (kind == PreferenceKind.Int)
        {
            if (number != Math.Floor(number))
            {
                return $"is {token}, not {wanted}";
            }
            // Out of range saturates, as balances do.
            value = PreferenceValue.Of((int)Math.Clamp(number, int.MinValue, int.MaxValue));
            return null;
        }
        value = PreferenceValue.Of((float)Math.Clamp(number, float.MinValue, float.MaxValue));
        return null;
    }

    private static bool TryKind(string group, out PreferenceKind kind)
    {
        (var known, kind) = group switch
        {
            "int" => (true, PreferenceKind.Int),
            "float" => (true, PreferenceKind.Float),
            "string" => (true, PreferenceKind.String),
            _ => (false, default),
        };
        return known;
    }

    // One line per problem: a text that breaks off is noticed at every level it leaves.
    private void Problem(string text)
    {
        if (_problems.Count == 0 || _problems[^1] != text)
        {
            _problems.Add(text);
        }
    }

    // A bare word or number: everything up to the next separator.
    private string ReadToken()
    {
        var start = _at;
        while (!AtEnd && !char.IsWhiteSpace(Next) && Next is not (',' or '}' or ']' or '{' or '[' or '"' or ':' or '/'))
        {
            _at++;
        }
        return _text[start.._at];
    }

    // JSON's number grammar: -?(0|[1-9][0-9]*)(.[0-9]+)?([eE][+-]?[0-9]+)?
    private static bool IsJsonNumber(string token)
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
    // reader then stands after it either way. The text is null only when there was no string.
    private bool TryReadString(out string? text)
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
        return valid && IsWellFormed(text);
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

    // Every surrogate in its pair: text that can be written back out as UTF-8.
    internal static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                return false;
            }
        }
        return true;
    }

    // Skips an object, an array, a string or a bare token.
    private void SkipValue()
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
    private void SkipToNextMember()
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

    private bool Take(char c)
    {
        if (Next != c)
        {
            return false;
        }
        _at++;
        return true;
    }

    private bool TakeAfterSpace(char c)
    {
        SkipSpace();
        return Take(c);
    }

    // White space and comments (// to the end of the line, /* to */).
    private void SkipSpace()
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

    private string Where(int? at = null)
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
