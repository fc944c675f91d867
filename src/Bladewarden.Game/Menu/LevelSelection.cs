#pragma warning disable IDE1006 // field and operation names are the content's contract names
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Menu;

/// <summary>
/// The level strip's scrolling: an automatic move to a level's position, the arrows'
/// steps, and the arrows switched off near either end.
/// </summary>
public sealed class LevelSelection : Behaviour
{
    /// <summary>Close enough to count as arrived; the eased motion would otherwise creep on for ever.</summary>
    public const float Arrived = 1e-4f;

    private const float MoveSpeed = 2f;
    private const float StepSpeed = 5f;
    private const float EndZone = 0.1f;

    public UiScrollBar? scrollbar;
    public bool move;
    public int index;
    public float[] values = [];
    public float moveStep = 0.2f;
    public bool moveNext;
    public float value;
    public UiButton? nextBtn;
    public UiButton? previousBtn;

    public void Move(bool move, int index)
    {
        this.index = index;
        this.move = move;
    }

    /// <summary>A touch on the strip stops both kinds of automatic scrolling.</summary>
    public void PointerEnter()
    {
        moveNext = false;
        move = false;
    }

    public void Next() => UpdateStep(moveStep);

    public void Previous() => UpdateStep(-moveStep);

    public void UpdateStep(float val)
    {
        moveNext = true;
        value = Math.Clamp(Current + val, 0f, 1f);
    }

    private float Current => scrollbar?.Value ?? 0f;

    protected override void OnFrame()
    {
        if (scrollbar is null)
        {
            return;
        }
        if (move && index >= 0 && index < values.Length)
        {
            move = !Approach(values[index], MoveSpeed);
        }
        if (moveNext)
        {
            move = false;
            moveNext = !Approach(value, StepSpeed);
        }
        if (previousBtn is not null)
        {
            previousBtn.Interactable = Current >= EndZone;
        }
        if (nextBtn is not null)
        {
            nextBtn.Interactable = Current <= 1f - EndZone;
        }
    }

    // True once the bar has reached the target (snapped there when within Arrived).
    private bool Approach(float target, float speed)
    {
        var next = MainMenuManager.Lerp(Current, target, speed * Time.Delta);
        if (MathF.Abs(next - target) <= Arrived)
        {
            next = target;
        }
        scrollbar!.Value = next;
        return scrollbar.Value == target;
    }
}
