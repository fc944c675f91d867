namespace Bladewarden.Platform.Preferences;

/// <summary>What a preference file's text held: every entry that could be read, and what could not.</summary>
public sealed record PreferenceParse(Dictionary<string, PreferenceValue> Values, IReadOnlyList<string> Problems)
{
    public bool Intact => Problems.Count == 0;
}
