#pragma warning disable IDE1006 // field names are the content's contract names
using System.Globalization;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Curves;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Flow;

/// <summary>A text that counts up to its value along a curve when first shown, and on to double after a rewarded video.</summary>
public sealed class Counting : Behaviour
{
    public ValueCurve animationCurve = ValueCurve.EaseInOut(0f, 0f, 1f, 1f);
    public UiText? text;
    public int value;
    public float key1Time = 1.5f;
    public bool count;
    public float time;

    private AudioSource? _sound;
    private int _shown = -1;
    private int _target;

    /// <summary>The whole number the text shows now (0 without a counter or a number).</summary>
    public static int Shown(Counting? counter) =>
        counter?.text is { } t && int.TryParse(t.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    protected override void OnStarted()
    {
        text = GetBehaviour<UiText>();
        _sound = GetBehaviour<AudioSource>();
        CountBetween(1, value);
    }

    public void AfterWatchingAd()
    {
        CountBetween(value, 2 * value);
        _sound?.Play();
    }

    protected override void OnFrame()
    {
        if (!count)
        {
            return;
        }
        time += Time.Delta;
        var number = (int)MathF.Ceiling(animationCurve.Evaluate(time));
        if (number != _shown && text is not null)
        {
            _shown = number;
            text.SetNumber(number);
        }
        // Only the end of the running count stops it: the doubling count starts on the earned amount.
        if (number == _target)
        {
            count = false;
            _sound?.Stop();
        }
    }

    private void CountBetween(int from, int to)
    {
        var start = animationCurve.KeyCount > 0 ? animationCurve[0] : default;
        animationCurve[0] = start with { Value = from };
        var end = animationCurve.KeyCount > 1 ? animationCurve[1] : default;
        animationCurve[1] = end with { Time = key1Time, Value = to };
        _target = to;
        time = 0f;
        count = true;
    }
}
