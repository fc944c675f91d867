using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// A weapon (or a fist) that deals contact damage through the hit boxes below it while its
/// wielder's attack window is open. The damage value may change at any time; a
/// <see cref="Contact"/> listener may set it for the very hit being dealt.
/// </summary>
public class MeleeWeapon : Behaviour
{
    private readonly List<HitBox> _hitBoxes = [];

    /// <summary>Damage each hit delivers.</summary>
    public int Damage { get; set; } = 10;

    /// <summary>Handed to the animation as "AttackID" by a weak attack while this is the right-hand weapon.</summary>
    public int AttackId { get; set; }

    /// <summary>The manager that holds the weapon now, or null while it lies in the world.</summary>
    public MeleeManager? Wielder { get; internal set; }

    public IReadOnlyList<HitBox> HitBoxes => _hitBoxes;

    public bool IsLive { get; private set; }

    /// <summary>Every contact of a live hit box with a collider outside the wielder and what carries it (scenery and zones too), before the veto and the hit.</summary>
    public event Action<MeleeWeapon, Collider>? Contact;

    internal void Register(HitBox box)
    {
        if (!_hitBoxes.Contains(box))
        {
            _hitBoxes.Add(box);
            box.SetLive(IsLive);
        }
    }

    internal void Unregister(HitBox box) => _hitBoxes.Remove(box);

    internal void SetLive(bool live)
    {
        IsLive = live;
        for (var i = 0; i < _hitBoxes.Count; i++)
        {
            _hitBoxes[i].SetLive(live);
        }
    }

    internal void OnHitBoxContact(Collider other)
    {
        // Never the wielder, nor what carries it (the horse under a rider).
        if (!IsLive || Wielder is null || other.Object.IsDescendantOf(Wielder.Root) || other.Object == Wielder.Root
            || Wielder.Root.IsDescendantOf(other.Object))
        {
            return;
        }
        Contact?.Invoke(this, other);
        Wielder.Deliver(this, other);
    }

    protected internal override void OnDisabled() => SetLive(false);
}
