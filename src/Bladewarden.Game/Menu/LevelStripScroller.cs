using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Menu;

/// <summary>
/// The level strip's scrolling: an automatic move to a level's position, the arrows'
/// steps, and the arrows switched off near either end.
/// </summary>
public sealed class LevelStripScroller : Behaviour
{
    /// <summary>Close enough to count as arrived; the eased motion would otherwise creep on for ever.</summary>
    public const float Arrived = 1e-4f;

    private const float MoveSpeed = 2f;
    private const float StepSpeed = 5f;
    private const float EndZone = 0.1f;

    private float _arrowStep;

    /// <summary>The strip's scroll bar: 0 shows the first level, 1 the last.</summary>
    public UiScrollBar? ScrollBar { get; private set; }

    /// <summary>The scroll value that shows each level button, in button order.</summary>
    public IReadOnlyList<float> Positions { get; private set; } = [];

    public UiButton? PreviousButton { get; private set; }

    public UiButton? NextButton { get; private set; }

    /// <summary>A move to the position of <see cref="TargetLevel"/> is under way.</summary>
    public bool MovingToLevel { get; private set; }

    /// <summary>The button index whose position the automatic move goes to.</summary>
    public int TargetLevel { get; private set; }

    /// <summary>An arrow step to <see cref="StepTarget"/> is under way.</summary>
    public bool Stepping { get; private set; }

    public float StepTarget { get; private set; }

    public void Wire(LevelStripScrollerWiring wiring)
    {
        ScrollBar = wiring.ScrollBar;
        Positions = wiring.Positions;
        _arrowStep = wiring.ArrowStep;
        PreviousButton = wiring.PreviousButton;
        NextButton = wiring.NextButton;
    }

    /// <summary>Scrolls on its own to the position of a level button.</summary>
    public void MoveToLevel(int index)
    {
        TargetLevel = index;
        MovingToLevel = true;
    }

    /// <summary>A touch on the strip stops both kinds of automatic scrolling.</summary>
    [CalledAs("PointerEnter")]
    public void StopScrolling()
    {
        Stepping = false;
        MovingToLevel = false;
    }

    public void Next() => StepBy(_arrowStep);

    public void Previous() => StepBy(-_arrowStep);

    [CalledAs("UpdateStep")]
    public void StepBy(float distance)
    {
        Stepping = true;
        StepTarget = Math.Clamp(Current + distance, 0f, 1f);
    }

    private float Current => ScrollBar?.Value ?? 0f;

    protected override void OnFrame()
    {
        if (ScrollBar is null)
        {
            return;
        }
        if (MovingToLevel && TargetLevel >= 0 && TargetLevel < Positions.Count)
        {
            MovingToLevel = !Approach(Positions[TargetLevel], MoveSpeed);
        }
        if (Stepping)
        {
            MovingToLevel = false;
            Stepping = !Approach(StepTarget, StepSpeed);
        }
        if (PreviousButton is not null)
        {
            PreviousButton.Interactable = Current >= EndZone;
        }
        if (NextButton is not null)
        {
            NextButton.Interactable = Current <= 1f - EndZone;
        }
    }

    // True once the bar has reached the target (snapped there when within Arrived).
    private bool Approach(float target, float speed)
    {
        var next = MenuMotion.Lerp(Current, target, speed * Time.Delta);
        if (MathF.Abs(next - target) <= Arrived)
        {
            next = target;
        }
        ScrollBar!.Value = next;
        return ScrollBar.Value == target;
    }
}
