/*
 * Typed, checked reading of parsed JSON. A caller starts at a file's root node and steps down
 * through the indexer, Items or Fields, each step giving a new node that carries the same file and
 * a longer path. The value readers then check the JSON kind, and any range, before returning.
 * Every failed check goes through Fail, so the exception names the file and the exact path.
 */
using System.Globalization;
using System.Text.Json;

namespace Bladewarden.Game.Content;

/// <summary>One value of a data file, with its path for error messages.</summary>
public readonly struct ContentNode
{
    private readonly ContentFile _file;
    private readonly JsonElement _value;

    internal ContentNode(ContentFile file, JsonElement value, string path)
    {
        _file = file;
        _value = value;
        Path = path;
    }

    public string Path { get; }

    public ContentNode this[string field]
    {
        get
        {
            // The root's path is empty, so its fields get no leading dot: "waves" at the top,
            // "waves[0].count" further down.
            var path = Path.Length == 0 ? field : $"{Path}.{field}";
            if (_value.ValueKind != JsonValueKind.Object)
            {
                throw Fail(Path, "must be an object");
            }
            return _value.TryGetProperty(field, out var v)
                ? new ContentNode(_file, v, path)
                : throw Fail(path, "is missing");
        }
    }

    /// <summary>
    /// False rather than an error on a value that is not an object; a field holding null still
    /// counts as present.
    /// </summary>
    public bool Has(string field) => _value.ValueKind == JsonValueKind.Object && _value.TryGetProperty(field, out _);

    public IReadOnlyList<ContentNode> Items()
    {
        if (_value.ValueKind != JsonValueKind.Array)
        {
            throw Fail(Path, "must be a list");
        }
        var items = new List<ContentNode>();
        var i = 0;
        foreach (var item in _value.EnumerateArray())
        {
            items.Add(new ContentNode(_file, item, $"{Path}[{i++}]"));
        }
        return items;
    }

    /// <summary>
    /// Being an iterator, this runs its object check only when enumeration starts, not at the call
    /// as Items does.
    /// </summary>
    public IEnumerable<(string Key, ContentNode Value)> Fields()
    {
        if (_value.ValueKind != JsonValueKind.Object)
        {
            throw Fail(Path, "must be an object");
        }
        foreach (var p in _value.EnumerateObject())
        {
            yield return (p.Name, new ContentNode(_file, p.Value, Path.Length == 0 ? p.Name : $"{Path}.{p.Name}"));
        }
    }

    public string Text() => _value.ValueKind == JsonValueKind.String ? _value.GetString()! : throw Fail(Path, "must be text");

    public bool Flag() => _value.ValueKind is JsonValueKind.True or JsonValueKind.False
        ? _value.GetBoolean()
        : throw Fail(Path, "must be true or false");

    public int Int(int min = int.MinValue, int max = int.MaxValue)
    {
        // TryGetInt32 throws on other kinds, so the kind is tested first; 2.5 or 3000000000 fails
        // here, before the range check.
        if (_value.ValueKind != JsonValueKind.Number || !_value.TryGetInt32(out var v))
        {
            throw Fail(Path, "must be a whole number");
        }
        return v >= min && v <= max ? v : throw Fail(Path, $"must be between {min} and {max}, not {v}");
    }

    public float Number(float min = float.MinValue, float max = float.MaxValue)
    {
        if (_value.ValueKind != JsonValueKind.Number)
        {
            throw Fail(Path, "must be a number");
        }
        // The range is tested after narrowing to float, so 1e39 becomes infinity and is refused
        // even with the default limits.
        var v = (float)_value.GetDouble();
        return v >= min && v <= max
            ? v
            : throw Fail(Path, string.Create(CultureInfo.InvariantCulture, $"must be between {min} and {max}, not {v}"));
    }

    /// <summary>A colour written as "#RRGGBB".</summary>
    public uint Color()
    {
        var text = Text();
        // Seven characters means exactly six after the '#': "#A0B1C2" gives 0xA0B1C2, with the top
        // byte zero.
        return text.Length == 7 && text[0] == '#' && uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb)
            ? rgb
            : throw Fail(Path, $"must be a colour like \"#A0B1C2\", not \"{text}\"");
    }

    public ContentException Fail(string problem) => Fail(Path, problem);

    private ContentException Fail(string path, string problem) => new(_file.Name, path.Length == 0 ? "(top)" : path, problem);
}
