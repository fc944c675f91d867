using System.Text;

namespace Bladewarden.Platform.Preferences;

/// <summary>
/// Integers, floats and strings by key. An absent key, or one stored with another type,
/// reads as the caller's default. Changes are written by the engine at the end of the
/// frame in which they happened, and when the game quits.
/// </summary>
public sealed class PreferenceStore
{
    private readonly IPreferenceStorage _storage;
    private readonly Dictionary<string, PreferenceValue> _values;
    private readonly Dictionary<string, (float Min, float Max)> _floatRanges = new(StringComparer.Ordinal);

    public PreferenceStore(IPreferenceStorage storage)
    {
        _storage = storage;
        var load = storage.Load();
        _values = load.Values;
        LoadNotice = load.Notice;
        IsDirty = load.Mended;
    }

    public bool IsDirty { get; private set; }

    /// <summary>Grows with every change of a value, so a screen showing stored values can refresh only then.</summary>
    public int Version { get; private set; }

    /// <summary>What the player should be told about the stored file at start, or null.</summary>
    public string? LoadNotice { get; }

    public IReadOnlyDictionary<string, PreferenceValue> Values => _values;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    /// <summary>The stored float, kept inside the key's range when one is set (a hand-edited file may hold anything).</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? Limited(key, v.Float) : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Adds to a stored integer, stopping at the integer limits instead of wrapping round.</summary>
    public void AddInt(string key, int amount) =>
        SetInt(key, (int)Math.Clamp((long)GetInt(key) + amount, int.MinValue, int.MaxValue));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(Limited(key, value)));

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(WellFormed(value ?? "")));

    /// <summary>Keeps the float under <paramref name="key"/> within min..max whenever it is read or written; anything not a number reads as min.</summary>
    public void LimitFloat(string key, float min, float max) => _floatRanges[key] = (min, max);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            IsDirty = true;
            Version++;
        }
    }

    /// <summary>Writes the values if anything changed since the last write.</summary>
    internal void Flush()
    {
        if (!IsDirty)
        {
            return;
        }
        _storage.Save(_values);
        IsDirty = false;
    }

    private float Limited(string key, float value)
    {
        if (!_floatRanges.TryGetValue(key, out var range))
        {
            return value;
        }
        return float.IsNaN(value) ? range.Min : Math.Clamp(value, range.Min, range.Max);
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!PreferenceJson.IsWritable(key))
        {
            throw new ArgumentException("a preference key must be well-formed text", nameof(key));
        }
        if (_values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }
        _values[key] = value;
        IsDirty = true;
        Version++;
    }

    // A lone surrogate cannot be written to the file; it becomes the replacement character.
    private static string WellFormed(string text) =>
        PreferenceJson.IsWritable(text) ? text : Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
}
