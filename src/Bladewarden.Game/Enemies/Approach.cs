using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Enemies;

/// <summary>An enemy walking up to its target and turning toward it, and standing still.</summary>
public sealed class Approach
{
    /// <summary>Share of the remaining turn taken in one frame of <see cref="Smoothing.ReferenceFrame"/>.</summary>
    public const float TurnPerFrame = 0.1f;

    private static readonly int WalkParameter = AnimationHash.Of("walk");

    private readonly EnemyBrain _brain;

    internal Approach(EnemyBrain brain) => _brain = brain;

    /// <summary>
    /// The share of the remaining turn taken over <paramref name="seconds"/>: a tenth per frame
    /// at 60 frames a second, the same turn over the same time at any other frame rate, none while paused.
    /// </summary>
    public static float TurnShare(float seconds) => Smoothing.Factor(TurnPerFrame, seconds);

    /// <summary>Turns toward the target in the horizontal plane, by the frame's share of the remaining angle.</summary>
    public void TurnToTarget()
    {
        var target = _brain.Settings?.Target;
        if (target is null)
        {
            return;
        }
        var body = _brain.Object;
        var direction = Orientation.Flat(target.Position - body.Position);
        if (direction.LengthSquared() < 1e-8f)
        {
            return;
        }
        var wanted = Orientation.Look(Vector3.Normalize(direction));
        body.Rotation = Quaternion.Normalize(Quaternion.Slerp(body.Rotation, wanted, TurnShare(_brain.Time.Delta)));
    }

    /// <summary>Heads for the target, walking, the agent moving and turning the body.</summary>
    public void WalkTo(SceneObject target)
    {
        if (_brain.Agent is not { } agent)
        {
            return;
        }
        agent.SetDestination(target.Position);
        _brain.Machine?.SetBool(WalkParameter, true);
        agent.UpdatePosition = true;
        agent.UpdateRotation = true;
    }

    /// <summary>Stops walking, in reach of the target.</summary>
    public void StandStill()
    {
        _brain.Machine?.SetBool(WalkParameter, false);
        Halt();
    }

    /// <summary>Stops the agent where it is.</summary>
    public void Halt()
    {
        if (_brain.Agent is { } agent)
        {
            agent.Speed = 0f;
        }
    }

    /// <summary>Moves at the designer's walking speed.</summary>
    public void KeepPace()
    {
        if (_brain.Agent is { } agent)
        {
            agent.Speed = (_brain.Settings?.Design ?? EnemyDesign.Default).WalkSpeed;
        }
    }
}
