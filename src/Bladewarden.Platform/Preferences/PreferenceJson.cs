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

    /// <summary>Parses the file's text, keeping every entry that can be read and naming the others.</summary>
    public static PreferenceParse Read(string text) => PreferenceReader.Read(text);

    /// <summary>True when every surrogate is in its pair: text that can be written out as UTF-8.</summary>
    public static bool IsWritable(string text)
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
