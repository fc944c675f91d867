using Bladewarden.Game.Player;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Timing;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// A landed strike's last word on the player as a reusable routine: a series end floors him for
/// a second and he stands up when he still has health; a strike that took his last dies him.
/// </summary>
internal sealed class PlayerFloor : RoutineBody
{
    private readonly StrikeImpact _impact;
    private PlayerHealth? _health;
    private AnimationStateMachine? _player;

    public PlayerFloor(StrikeImpact impact) => _impact = impact;

    public override bool MoveNext()
    {
        if (_health is not null && _player is not null)
        {
            if (_health.Health > 0)
            {
                _player.SetTrigger("standingUp");
            }
            return false;
        }
        if (!_impact.Floor(out var health, out var player))
        {
            return false;
        }
        _health = health;
        _player = player;
        Current = _impact.Waits.Scaled(StrikeImpact.PlayerDownTime);
        return true;
    }

    protected override void Restart()
    {
        _health = null;
        _player = null;
    }
}
