using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Enemies;

/// <summary>Takes a fighter's root motion through its character mover, so clips cannot carry it through walls.</summary>
public sealed class CharacterRootMotion : Behaviour, IRootMotionMover
{
    private CharacterMover? _mover;

    protected override void OnCreated() => _mover = GetBehaviour<CharacterMover>();

    public void TakeRootMotion(Vector3 worldDelta, Quaternion turn)
    {
        var flat = new Vector3(worldDelta.X, 0f, worldDelta.Z);
        if (_mover is { IsActiveAndEnabled: true })
        {
            _mover.Move(flat);
        }
        else
        {
            Object.Position += flat;
        }
        Object.Rotation *= turn;
    }
}
