using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>
/// One value of a timeline file together with where it sits, so that every check can say
/// which file and which field it refuses.
/// </summary>
internal readonly struct TimelineJson
{
    private readonly JsonElement _value;

    public TimelineJson(string file, JsonElement value, string path)
    {
        File = file;
        _value = value;
        Path = path;
    }

    public string File { get; }

    /// <summary>"tracks[2].keys[0].time"; empty for the file's top.</summary>
    public string Path { get; }

    public TimelineFormatException Refuse(string problem) =>
        new(File, Path.Length == 0 ? "(top)" : Path, problem);

    /// <summary>A field that must be there.</summary>
    public TimelineJson Required(string field) =>
        Optional(field) ?? throw Child(field).Refuse("is missing");

    /// <summary>A field that may be left out.</summary>
    public TimelineJson? Optional(string field)
    {
        RequireObject();
        return _value.TryGetProperty(field, out var v) ? new TimelineJson(File, v, Child(field).Path) : null;
    }

    /// <summary>Refuses any field not named, so a misspelt field is not silently ignored.</summary>
    public void AllowOnly(string what, params string[] fields)
    {
        RequireObject();
        foreach (var p in _value.EnumerateObject())
        {
            if (Array.IndexOf(fields, p.Name) < 0)
            {
                throw Child(p.Name).Refuse($"is not a field of {what} (its fields: {string.Join(", ", fields)})");
            }
        }
    }

    public List<TimelineJson> List()
    {
        if (_value.ValueKind != JsonValueKind.Array)
        {
            throw Refuse("must be a list");
        }
        var items = new List<TimelineJson>(_value.GetArrayLength());
        foreach (var item in _value.EnumerateArray())
        {
            items.Add(new TimelineJson(File, item, $"{Path}[{items.Count}]"));
        }
        return items;
    }

    public float Number()
    {
        if (_value.ValueKind != JsonValueKind.Number)
        {
            throw Refuse("must be a number");
        }
        var v = (float)_value.GetDouble();
        return float.IsFinite(v) ? v : throw Refuse("is too large");
    }

    public float Number(float min, float max)
    {
        var v = Number();
        return v >= min && v <= max ? v : throw Refuse(Say($"must be from {min} to {max}, not {v}"));
    }

    /// <summary>A time or a length: a number of seconds, not below 0.</summary>
    public float Seconds()
    {
        var v = Number();
        return v >= 0f ? v : throw Refuse(Say($"must not be below 0 (seconds), not {v}"));
    }

    public string Text()
    {
        if (_value.ValueKind != JsonValueKind.String)
        {
            throw Refuse("must be text");
        }
        var text = _value.GetString()!;
        return text.Trim().Length > 0 ? text : throw Refuse("must not be empty");
    }

    public bool Flag() => _value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Refuse("must be true or false"),
    };

    /// <summary>A point or direction written as [x, y, z].</summary>
    public Vector3 Point()
    {
        if (_value.ValueKind != JsonValueKind.Array || _value.GetArrayLength() != 3)
        {
            throw Refuse("must be a point [x, y, z]");
        }
        var xyz = List();
        return new Vector3(xyz[0].Number(), xyz[1].Number(), xyz[2].Number());
    }

    /// <summary>One of an enum's names, in any letter case ("crossFade", "InOutCubic").</summary>
    public T Choice<T>() where T : struct, Enum
    {
        var text = Text();
        return char.IsLetter(text[0]) && Enum.TryParse<T>(text, ignoreCase: true, out var v)
            ? v
            : throw Refuse($"must be one of {string.Join(", ", Enum.GetNames<T>())}, not \"{text}\"");
    }

    /// <summary>A colour written as "#RRGGBB".</summary>
    public Rgba Colour()
    {
        var text = Text();
        return text.Length == 7 && text[0] == '#' && uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb)
            ? Rgba.FromHex(rgb)
            : throw Refuse($"must be a colour written \"#RRGGBB\", not \"{text}\"");
    }

    /// <summary>A whole number gives an int argument, any other number a float, text a string.</summary>
    public Messaging.CallArgument Argument()
    {
        switch (_value.ValueKind)
        {
            case JsonValueKind.String:
                return Messaging.CallArgument.Of(_value.GetString()!);
            case JsonValueKind.Number when _value.TryGetInt32(out var whole):
                return Messaging.CallArgument.Of(whole);
            case JsonValueKind.Number:
                return Messaging.CallArgument.Of(Number());
            default:
                throw Refuse("must be a number or text");
        }
    }

    private TimelineJson Child(string field) => new(File, default, Path.Length == 0 ? field : $"{Path}.{field}");

    private void RequireObject()
    {
        if (_value.ValueKind != JsonValueKind.Object)
        {
            throw Refuse("must be an object { ... }");
        }
    }

    /// <summary>Numbers in messages are written the same on every machine.</summary>
    internal static string Say(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
