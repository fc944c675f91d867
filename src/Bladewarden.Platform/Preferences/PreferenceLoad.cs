namespace Bladewarden.Platform.Preferences;

/// <summary>
/// The values read at start. <see cref="Notice"/> tells the player what went wrong with the
/// stored file, if anything; <see cref="Mended"/> means the values differ from what is on the
/// disk (recovered from damage or from the last good copy) and should be written soon.
/// </summary>
public sealed record PreferenceLoad(Dictionary<string, PreferenceValue> Values, string? Notice = null, bool Mended = false)
{
    public static PreferenceLoad Empty() => new(new Dictionary<string, PreferenceValue>(StringComparer.Ordinal));
}
