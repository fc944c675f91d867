namespace Bladewarden.Platform.Riding;

/// <summary>One named value kept between its minimum and maximum.</summary>
public sealed class Stat
{
    private float _value;

    public Stat(string name, float value, float minimum, float maximum)
    {
        if (!(maximum > minimum))
        {
            throw new ArgumentOutOfRangeException(nameof(maximum), $"stat '{name}' needs a maximum above its minimum {minimum}");
        }
        Name = name;
        Minimum = minimum;
        Maximum = maximum;
        Value = value;
    }

    public string Name { get; }

    public float Minimum { get; }

    public float Maximum { get; }

    /// <summary>Clamped into the range when set; a value that is not a number is ignored.</summary>
    public float Value
    {
        get => _value;
        set
        {
            if (!float.IsNaN(value))
            {
                _value = Math.Clamp(value, Minimum, Maximum);
            }
        }
    }

    /// <summary>Where the value stands in its range, 0 to 1.</summary>
    public float Fraction => (_value - Minimum) / (Maximum - Minimum);

    public bool IsEmpty => _value <= Minimum;

    public override string ToString() => $"{Name} {_value}";
}
