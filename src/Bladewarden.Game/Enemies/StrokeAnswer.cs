using Bladewarden.Platform.Timing;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// A sword fighter's answer to one of the player's sword strokes as a reusable routine: a floor
/// waits while the fighter lies, then it rises or is removed; a reaction or a death needs no wait.
/// </summary>
internal sealed class StrokeAnswer : RoutineBody
{
    private readonly SwordFighter _fighter;
    private int _stroke;
    private bool _down;

    public StrokeAnswer(SwordFighter fighter) => _fighter = fighter;

    /// <summary>Sets the answer up for the stroke with that code.</summary>
    public StrokeAnswer For(int stroke)
    {
        _stroke = stroke;
        return this;
    }

    public override bool MoveNext()
    {
        if (_down)
        {
            _fighter.RiseOrGo();
            return false;
        }
        if (!_fighter.Answer(_stroke, out var downTime))
        {
            return false;
        }
        _down = true;
        Current = _fighter.Engine.Routines.Waits.Scaled(downTime);
        return true;
    }

    protected override void Restart() => _down = false;
}
