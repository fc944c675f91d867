using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// A horse's front: its rig, animation, mover, steering and stats, and who rides it.
/// Built by <see cref="HorseBuilder.Build"/>.
/// </summary>
public sealed class Horse : Behaviour
{
    private HorseRoster? _roster;

    public HorseRig Rig { get; private set; } = null!;

    public AnimationStateMachine Machine { get; private set; } = null!;

    public HorseMover Mover { get; private set; } = null!;

    /// <summary>The horse's obedience to its rider; switch it off and the horse stops obeying.</summary>
    public HorseSteering Steering { get; private set; } = null!;

    public HorseStats Stats { get; private set; } = null!;

    /// <summary>The rider on it or climbing on or off; null when nobody is.</summary>
    public Rider? Rider { get; internal set; }

    /// <summary>Alive and without a rider.</summary>
    public bool IsFree => Rider is null && !Stats.IsDead;

    /// <summary>The mounting place beside the horse (left or right) nearer to a point.</summary>
    public SceneObject NearerSide(Vector3 from)
    {
        var local = Object.InverseTransformPoint(from);
        return Rig.Side(local.X <= 0f);
    }

    // Handed over by the builder, so a scene can use the horse's parts while it is still being built.
    internal void Attach(HorseRig rig, AnimationStateMachine machine, HorseMover mover, HorseSteering steering, HorseStats stats)
    {
        Rig = rig;
        Machine = machine;
        Mover = mover;
        Steering = steering;
        Stats = stats;
    }

    protected internal override void OnEnabled()
    {
        _roster = Engine.System<HorseRoster>();
        _roster.Add(this);
    }

    protected internal override void OnDisabled() => _roster?.Remove(this);
}
