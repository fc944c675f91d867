using System.Globalization;

namespace Bladewarden.Platform.Preferences;

/// <summary>
/// Reads the preference file's text forgivingly, for a file a person may have mended by
/// hand: comments and trailing commas are allowed, and an entry that cannot be read (a word
/// where a number belongs, NaN, text in the "int" group, broken text) is dropped and named
/// while every other entry is kept.
/// </summary>
internal sealed class PreferenceReader
{
    private readonly JsonCursor _cursor;
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly List<string> _problems = [];

    private PreferenceReader(string text) => _cursor = new JsonCursor(text);

    public static PreferenceParse Read(string text)
    {
        var reader = new PreferenceReader(text);
        reader.ReadFile();
        return new PreferenceParse(reader._values, reader._problems);
    }

    private void ReadFile()
    {
        _cursor.SkipSpace();
        if (!_cursor.Take('{'))
        {
            Problem(_cursor.AtEnd ? "the file is empty" : "the file is not a JSON object");
            return;
        }
        ReadMembers(null);
        _cursor.SkipSpace();
        if (!_cursor.AtEnd)
        {
            Problem($"text after the end at {_cursor.Where()}");
        }
    }

    // The members of an object, after its opening brace: the groups of the file (group null)
    // or the entries of one group.
    private void ReadMembers(string? group, PreferenceKind kind = default)
    {
        while (true)
        {
            _cursor.SkipSpace();
            if (_cursor.Take('}'))
            {
                return;
            }
            if (_cursor.AtEnd)
            {
                Problem($"the text breaks off at {_cursor.Where()}");
                return;
            }
            var start = _cursor.Position;
            var quoted = _cursor.Next == '"';
            var valid = _cursor.TryReadString(out var name);
            if (!quoted || !_cursor.TakeAfterSpace(':') || !valid)
            {
                Problem(quoted && !valid ? $"a name at {_cursor.Where(start)} is not valid text" : $"unexpected text at {_cursor.Where(start)}");
                _cursor.SkipToNextMember();
            }
            else if (group is null)
            {
                _cursor.SkipSpace();
                ReadGroup(name!);
            }
            else
            {
                _cursor.SkipSpace();
                ReadEntry(group, kind, name!);
            }
            _cursor.SkipSpace();
            _cursor.Take(',');
        }
    }

    private void ReadGroup(string name)
    {
        var known = TryKind(name, out var kind);
        if (!known || _cursor.Next != '{')
        {
            Problem(known ? $"group \"{name}\" is not an object" : $"unknown group \"{name}\"");
            _cursor.SkipValue();
            return;
        }
        _cursor.Advance();
        ReadMembers(name, kind);
    }

    private void ReadEntry(string group, PreferenceKind kind, string key)
    {
        var problem = ReadValue(kind, out var value);
        _cursor.SkipSpace();
        if (_cursor.Next != ',' && _cursor.Next != '}')
        {
            problem = _cursor.AtEnd ? "breaks off" : $"is followed by unexpected text at {_cursor.Where()}";
            _cursor.SkipToNextMember();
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
        if (_cursor.Next == '"')
        {
            var valid = _cursor.TryReadString(out var text);
            if (kind != PreferenceKind.String)
            {
                return $"is text, not {wanted}";
            }
            value = PreferenceValue.Of(text ?? "");
            return valid ? null : "is not valid text";
        }
        if (_cursor.Next is '{' or '[')
        {
            _cursor.SkipValue();
            return $"is not {wanted}";
        }
        var token = _cursor.ReadToken();
        if (token.Length == 0)
        {
            return $"has no value at {_cursor.Where()}";
        }
        if (kind == PreferenceKind.String || !JsonCursor.IsJsonNumber(token)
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
}
