using System.Numerics;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Timing;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// The push on a falling or dying enemy as a reusable routine: a body for the length of the push,
/// a short delay, then a force every frame for up to the push's time; a fall's push also ends
/// when its animation says so, and puts the root motion back as it was.
/// </summary>
internal sealed class FallPush : RoutineBody
{
    private readonly EnemyReactions _reactions;
    private PhysicsBody? _body;
    private Vector3 _force;
    private Vector3 _lift;
    private float _time;
    private float _pushed;
    private bool _fall;
    private bool _rootMotion;
    private int _step;

    public FallPush(EnemyReactions reactions) => _reactions = reactions;

    /// <summary>Sets the push up: a fall's (with its lift, ended by the animation) or a death's.</summary>
    public FallPush For(bool fall)
    {
        _fall = fall;
        return this;
    }

    public override bool MoveNext()
    {
        switch (_step)
        {
            case 0:
                Begin();
                _step = 1;
                Current = _reactions.Waits.Scaled(EnemyReactions.PushDelay);
                return true;
            case 2:
                _pushed += _reactions.FixedDelta;
                break;
        }
        if (_pushed < _time && (!_fall || _reactions.PushRunning))
        {
            _body!.AddForce(_force);
            if (_fall)
            {
                _body.AddForce(_lift);
            }
            _step = 2;
            Current = null;
            return true;
        }
        End();
        return false;
    }

    protected override void Restart()
    {
        _step = 0;
        _pushed = 0f;
        _body = null;
    }

    private void Begin()
    {
        if (_fall)
        {
            _reactions.TakeKnockBackDamage();
            _rootMotion = _reactions.RootMotion;
        }
        _reactions.RootMotion = true;
        var away = _fall ? _reactions.AwayFromPlayer() : -_reactions.Forward;
        var direction = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.Zero;
        _force = direction * (Shove.Strength * (_fall ? 1f : 2f));
        _lift = Vector3.UnitY * (Shove.Strength / 2f);
        _time = _fall ? EnemyReactions.FallPushTime : EnemyReactions.DeathPushTime;
        _body = _reactions.TakeBody();
        if (_fall)
        {
            _reactions.PushRunning = true;
        }
    }

    private void End()
    {
        _reactions.ReleaseBody(_body!);
        _body = null;
        if (_fall)
        {
            _reactions.RootMotion = _rootMotion;
        }
    }
}
