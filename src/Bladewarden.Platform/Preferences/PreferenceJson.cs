using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Bladewarden.Platform.Preferences;

/// <summary>
/// The preference file's text form: one JSON object per value type, so that a person
/// can read and mend it: {"int": {...}, "float": {...}, "string": {...}}.
/// </summary>
public static class PreferenceJson
{
    public static string Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            WriteGroup(w, "int", values, PreferenceKind.Int);
            WriteGroup(w, "float", values, PreferenceKind.Float);
            WriteGroup(w, "string", values, PreferenceKind.String);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Parses the file's text; throws <see cref="FormatException"/> with the reason when it is not valid.</summary>
    public static Dictionary<string, PreferenceValue> Read(string text)
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("the top level is not an object");
            }
            foreach (var group in doc.RootElement.EnumerateObject())
            {
                var kind = group.Name switch
                {
                    "int" => PreferenceKind.Int,
                    "float" => PreferenceKind.Float,
                    "string" => PreferenceKind.String,
                    _ => throw new FormatException($"unknown group \"{group.Name}\""),
                };
                if (group.Value.ValueKind != JsonValueKind.Object)
                {
                    throw new FormatException($"group \"{group.Name}\" is not an object");
                }
                foreach (var entry in group.Value.EnumerateObject())
                {
                    values[entry.Name] = ReadValue(kind, group.Name, entry);
                }
            }
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
        return values;
    }

    private static PreferenceValue ReadValue(PreferenceKind kind, string group, JsonProperty entry)
    {
        var v = entry.Value;
        return kind switch
        {
            PreferenceKind.Int when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) => PreferenceValue.Of(i),
            PreferenceKind.Float when v.ValueKind == JsonValueKind.Number => PreferenceValue.Of((float)v.GetDouble()),
            PreferenceKind.String when v.ValueKind == JsonValueKind.String => PreferenceValue.Of(v.GetString()!),
            _ => throw new FormatException($"\"{group}\".\"{entry.Name}\" is not a valid {group} value"),
        };
    }

    private static void WriteGroup(Utf8JsonWriter w, string name, IReadOnlyDictionary<string, PreferenceValue> values, PreferenceKind kind)
    {
        w.WriteStartObject(name);
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (value.Kind != kind)
            {
                continue;
            }
            switch (kind)
            {
                case PreferenceKind.Int:
                    w.WriteNumber(key, value.Int);
                    break;
                case PreferenceKind.Float:
                    // Round-trip form, and always with a decimal point so it reads as a float by eye.
                    var text = value.Float.ToString("R", CultureInfo.InvariantCulture);
                    if (float.IsFinite(value.Float) && !text.Contains('.') && !text.Contains('E'))
                    {
                        text += ".0";
                    }
                    w.WritePropertyName(key);
                    w.WriteRawValue(float.IsFinite(value.Float) ? text : "0.0");
                    break;
                default:
                    w.WriteString(key, value.Text);
                    break;
            }
        }
        w.WriteEndObject();
    }
}
