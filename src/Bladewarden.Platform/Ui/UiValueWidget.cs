namespace Bladewarden.Platform.Ui;

/// <summary>A widget holding a value from 0 to 1 with change handlers (slider, scroll bar).</summary>
public abstract class UiValueWidget : UiWidget
{
    private float _value;

    public float Value
    {
        get => _value;
        set
        {
            if (SetValueWithoutNotify(value))
            {
                Changed.Fire(Engine, _value);
            }
        }
    }

    public UiValueEvent Changed { get; } = new();

    /// <summary>Sets the value (clamped to 0..1) without calling the handlers; true when it changed.</summary>
    public bool SetValueWithoutNotify(float value)
    {
        value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
        if (value == _value)
        {
            return false;
        }
        _value = value;
        return true;
    }
}
