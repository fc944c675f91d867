using System.Globalization;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Curves;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Flow;

/// <summary>A text that counts up to its value along a curve when first shown, and on to double after a rewarded video.</summary>
public sealed class CountUpText : Behaviour
{
    private ValueCurve _curve = ValueCurve.EaseInOut(0f, 0f, 1f, 1f);
    private float _seconds = 1.5f;
    private float _time;
    private AudioSource? _sound;
    private int _shown = -1;
    private int _target;

    /// <summary>The text on the same object, found when the count starts.</summary>
    public UiText? Text { get; private set; }

    /// <summary>The amount to count to.</summary>
    public int Value { get; private set; }

    /// <summary>The count is running.</summary>
    public bool IsCounting { get; private set; }

    /// <summary>The whole number the text shows now (0 without a counter or a number).</summary>
    public static int Shown(CountUpText? counter) =>
        counter?.Text is { } text && int.TryParse(text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>The shape of the count (key 0 its start, key 1 its end) and how long it takes.</summary>
    public void Wire(ValueCurve curve, float seconds)
    {
        _curve = curve;
        _seconds = seconds;
    }

    /// <summary>Sets the amount to count to; the count starts when the text first shows.</summary>
    public void SetTarget(int value) => Value = value;

    /// <summary>After a rewarded video: counts on from the earned amount to twice it, with the counting sound.</summary>
    public void CountOnToDouble()
    {
        CountBetween(Value, 2 * Value);
        _sound?.Play();
    }

    protected override void OnStarted()
    {
        Text = GetBehaviour<UiText>();
        _sound = GetBehaviour<AudioSource>();
        CountBetween(1, Value);
    }

    protected override void OnFrame()
    {
        if (!IsCounting)
        {
            return;
        }
        _time += Time.Delta;
        var number = (int)MathF.Ceiling(_curve.Evaluate(_time));
        if (number != _shown && Text is not null)
        {
            _shown = number;
            Text.SetNumber(number);
        }
        // Only the end of the running count stops it: the doubling count starts on the earned amount.
        if (number == _target)
        {
            IsCounting = false;
            _sound?.Stop();
        }
    }

    private void CountBetween(int from, int to)
    {
        var start = _curve.KeyCount > 0 ? _curve[0] : default;
        _curve[0] = start with { Value = from };
        var end = _curve.KeyCount > 1 ? _curve[1] : default;
        _curve[1] = end with { Time = _seconds, Value = to };
        _target = to;
        _time = 0f;
        IsCounting = true;
    }
}
