namespace Bladewarden.Platform.Preferences;

/// <summary>Keeps the values in memory; for tests and for runs that must not touch the disk.</summary>
public sealed class MemoryPreferenceStorage : IPreferenceStorage
{
    private Dictionary<string, PreferenceValue> _saved = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    public PreferenceLoad Load() => new(new Dictionary<string, PreferenceValue>(_saved, StringComparer.Ordinal));

    public void Save(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        _saved = new Dictionary<string, PreferenceValue>(values, StringComparer.Ordinal);
        SaveCount++;
    }
}
