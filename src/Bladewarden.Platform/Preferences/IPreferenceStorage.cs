namespace Bladewarden.Platform.Preferences;

/// <summary>Where the preference store keeps its values between runs.</summary>
public interface IPreferenceStorage
{
    /// <summary>Reads the stored values; never throws for a missing, damaged or unusable file.</summary>
    PreferenceLoad Load();

    /// <summary>Writes all values so that a crash at any moment leaves a readable copy.</summary>
    void Save(IReadOnlyDictionary<string, PreferenceValue> values);
}
