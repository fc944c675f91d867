/*
 * Counts a text up through a chain of routines: each waits one step, doubles the number and starts
 * the next until the target is reached.
 */
#pragma warning disable IDE1006 // field names are the content's contract names
using System.Collections;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Flow;

/// <summary>A number that doubles from 1 up to its final value, 2, 4, 8, ..., with its sound.</summary>
public sealed class NumberEffect : Behaviour
{
    public const float Step = 0.07f;
    public const float SoundTail = 0.5f;

    public int actualValue;
    public int no;
    public UiText? thisTxt;

    private AudioSource? _sound;

    protected override void OnStarted()
    {
        thisTxt = GetBehaviour<UiText>();
        _sound = GetBehaviour<AudioSource>();
        thisTxt?.SetNumber(0);
        no = 1;
        StartRoutine(Doubling());
        _sound?.Play();
    }

    private IEnumerator Doubling()
    {
        yield return WaitSeconds(Step);
        no *= 2;
        // The clamp lands the last step on the target: for 10 the text runs 2, 4, 8, 10 while no
        // reaches 16. A negative actualValue would make Clamp throw.
        thisTxt?.SetNumber(Math.Clamp(no, 0, actualValue));
        if (no < actualValue)
        {
            StartRoutine(Doubling());
            yield return WaitSeconds(SoundTail);
            _sound?.Stop();
        }
    }
}
