using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// The rider's own means of moving, switched off while it is with a horse and back on after:
/// its input, its mover and its character solid (which turns into a trigger, so weapons and
/// zones still find the rider but nothing is blocked or shoved by it), and the root motion
/// of its animation. Also puts the rider on the saddle and takes it off again.
/// </summary>
internal sealed class RiderBody(SceneObject rider)
{
    private ThirdPersonInput? _input;
    private PlayerMover? _mover;
    private CharacterMover? _solid;
    private AnimationStateMachine? _machine;
    private SceneObject? _home;
    private bool _seated;
    private bool _released;
    private bool _inputWas;
    private bool _moverWas;
    private bool _solidWas;
    private bool _rootMotionWas;

    public ThirdPersonInput? Input => _input;

    /// <summary>The object movement input is taken relative to (the camera), or null.</summary>
    public SceneObject? View => _mover?.View;

    public bool IsSeated => _seated;

    public void Find()
    {
        _input = rider.GetBehaviour<ThirdPersonInput>();
        _mover = rider.GetBehaviour<PlayerMover>();
        _solid = rider.GetBehaviour<CharacterMover>();
        _machine = rider.GetBehaviour<AnimationStateMachine>();
    }

    public void Release()
    {
        if (_released)
        {
            return;
        }
        _released = true;
        _mover?.SetInput(Vector2.Zero, false, false);
        _mover?.SetVelocity(Vector3.Zero);
        _inputWas = Switch(_input, false);
        _moverWas = Switch(_mover, false);
        _solidWas = Switch(_solid, false);
        if (_solid?.Capsule is { } capsule)
        {
            capsule.IsTrigger = true;
        }
        if (_machine is not null)
        {
            _rootMotionWas = _machine.ApplyRootMotion;
            _machine.ApplyRootMotion = false;
        }
    }

    public void Restore()
    {
        if (!_released)
        {
            return;
        }
        _released = false;
        if (_solid?.Capsule is { } capsule)
        {
            capsule.IsTrigger = false;
        }
        Switch(_solid, _solidWas);
        Switch(_mover, _moverWas);
        Switch(_input, _inputWas);
        _solid?.Teleport(rider.Position);
        if (_machine is not null)
        {
            _machine.ApplyRootMotion = _rootMotionWas;
        }
    }

    /// <summary>Parents the rider to the saddle, keeping where it is for now.</summary>
    public void Seat(SceneObject saddle)
    {
        if (!_seated)
        {
            _home = rider.Parent;
            _seated = true;
        }
        rider.SetParent(saddle, keepWorldPose: true);
    }

    /// <summary>Back under its own parent, standing upright at a place with a facing.</summary>
    public void Unseat(Vector3 at, Vector3 facing)
    {
        if (_seated)
        {
            rider.SetParent(_home, keepWorldPose: true);
            _seated = false;
            _home = null;
        }
        rider.Position = at;
        rider.Rotation = Orientation.Look(Orientation.Flat(facing));
    }

    private static bool Switch(Behaviour? behaviour, bool on)
    {
        if (behaviour is null)
        {
            return false;
        }
        var was = behaviour.Enabled;
        behaviour.Enabled = on;
        return was;
    }
}
