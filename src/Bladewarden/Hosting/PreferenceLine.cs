using System.Text.Json;
using Bladewarden.Platform.Preferences;

namespace Bladewarden.Hosting;

/// <summary>The preferences a run starts from, as one line of JSON for the head of its recording.</summary>
public static class PreferenceLine
{
    public static string Of(PreferenceStore prefs)
    {
        using var document = JsonDocument.Parse(PreferenceJson.Write(prefs.Values));
        return JsonSerializer.Serialize(document.RootElement);
    }
}
