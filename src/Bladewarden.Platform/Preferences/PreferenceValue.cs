/*
 * Tags a stored value with its kind; the Of overloads leave the unused fields zero or null, so
 * record equality depends only on kind and value.
 */
namespace Bladewarden.Platform.Preferences;

public enum PreferenceKind
{
    Int,
    Float,
    String,
}

/// <summary>One stored value with its type.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? Text)
{
    public static PreferenceValue Of(int v) => new(PreferenceKind.Int, v, 0f, null);

    /// <summary>
    /// Record equality treats NaN as equal to NaN, so storing it again counts as no change.
    /// </summary>
    public static PreferenceValue Of(float v) => new(PreferenceKind.Float, 0, v, null);

    public static PreferenceValue Of(string v) => new(PreferenceKind.String, 0, 0f, v);
}
