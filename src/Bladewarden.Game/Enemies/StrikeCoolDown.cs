using Bladewarden.Platform.Timing;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// A strike's cool-down as a reusable routine: its first step counts the strike (a series end
/// draws the next series and may order a walk-back a second later), then it waits the cool-down out, as long as the difficulty makes it.
/// </summary>
internal sealed class StrikeCoolDown : RoutineBody
{
    private readonly StrikeChoice _strikes;
    private float _seconds;
    private int _step;

    public StrikeCoolDown(StrikeChoice strikes) => _strikes = strikes;

    public StrikeCoolDown Lasting(float seconds)
    {
        _seconds = seconds;
        return this;
    }

    public override bool MoveNext()
    {
        switch (_step)
        {
            case 0:
                _step = _strikes.CountCoolDown(_seconds) ? 1 : 2;
                Current = _strikes.Waits.Scaled(_step == 1 ? StrikeChoice.WalkBackAfterSeries : _strikes.StrikeWait(_seconds));
                return true;
            case 1:
                _strikes.OrderWalkBack();
                _step = 2;
                Current = _strikes.Waits.Scaled(_strikes.StrikeWait(_seconds));
                return true;
            default:
                _strikes.EndCoolDown();
                return false;
        }
    }

    protected override void Restart() => _step = 0;
}
