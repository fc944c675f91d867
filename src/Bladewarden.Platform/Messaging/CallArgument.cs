/*
 * Carries one argument together with a kind that says which field holds it, so numbers travel in
 * their own fields and need no boxing. The factories are the way to a filled value, and
 * OperationTable uses the kind to choose a method and then reads the matching field.
 */
namespace Bladewarden.Platform.Messaging;

public enum CallArgumentKind
{
    None,
    Int,
    Float,
    String,
    Object,
}

/// <summary>The optional argument of an operation called by name; held without boxing numbers.</summary>
public readonly struct CallArgument
{
    private CallArgument(CallArgumentKind kind, int i, float f, object? o)
    {
        Kind = kind;
        Int = i;
        Float = f;
        Reference = o;
    }

    public CallArgumentKind Kind { get; }

    public int Int { get; }

    public float Float { get; }

    /// <summary>The string or object argument.</summary>
    public object? Reference { get; }

    /// <summary>
    /// The default value works as None because None is the enum's first member, 0.
    /// </summary>
    public static CallArgument None => default;

    public static CallArgument Of(int value) => new(CallArgumentKind.Int, value, 0f, null);

    public static CallArgument Of(float value) => new(CallArgumentKind.Float, 0, value, null);

    public static CallArgument Of(string value) => new(CallArgumentKind.String, 0, 0f, value);

    /// <summary>
    /// Text typed as object still becomes the String kind, so it matches string parameters only;
    /// null fails the string pattern and becomes an Object argument with a null reference.
    /// </summary>
    public static CallArgument OfObject(object? value) => value switch
    {
        string s => Of(s),
        _ => new(CallArgumentKind.Object, 0, 0f, value),
    };

    /// <summary>
    /// Numbers use the invariant culture, so 1.5 prints with a point whatever the system's locale.
    /// </summary>
    public override string ToString() => Kind switch
    {
        CallArgumentKind.Int => Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        CallArgumentKind.Float => Float.ToString(System.Globalization.CultureInfo.InvariantCulture),
        CallArgumentKind.None => "",
        _ => Reference?.ToString() ?? "null",
    };
}
