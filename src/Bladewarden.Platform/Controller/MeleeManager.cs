using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// The fighter's weapons and swings, on the character's root object. An attack state's
/// <see cref="AttackWindow"/> opens and closes the hit boxes of a hand; each opening is one
/// swing, and a swing hurts each health component at most once.
/// </summary>
public sealed class MeleeManager : Behaviour
{
    private readonly List<HealthComponent> _struck = new(8);
    private MeleeWeapon? _right;
    private MeleeWeapon? _left;
    private int _rightOwner;
    private int _leftOwner;
    private int _attacksPlaying;

    /// <summary>The wielder: the object this manager is on.</summary>
    public SceneObject Root => Object;

    public MeleeWeapon? RightWeapon
    {
        get => _right;
        set => Swap(ref _right, value, _rightOwner != 0);
    }

    public MeleeWeapon? LeftWeapon
    {
        get => _left;
        set => Swap(ref _left, value, _leftOwner != 0);
    }

    /// <summary>Returns true to stop a hit (the game's per-target rules). Asked before the target is marked as struck.</summary>
    public Func<MeleeHit, bool>? Veto { get; set; }

    /// <summary>Held block: hits from in front are cut by <see cref="BlockDamageCut"/>.</summary>
    public bool IsBlocking { get; set; }

    /// <summary>Share of a hit's damage that a block from the front takes away (0..1).</summary>
    public float BlockDamageCut { get; set; } = 1f;

    /// <summary>"AttackID" a weak attack hands to the animation when the right hand is empty.</summary>
    public int UnarmedAttackId { get; set; }

    /// <summary>An attack state with a window is playing.</summary>
    public bool IsAttacking => _attacksPlaying > 0;

    public bool IsWindowOpen(WeaponHand hand) => hand switch
    {
        WeaponHand.Right => _rightOwner != 0,
        WeaponHand.Left => _leftOwner != 0,
        _ => _rightOwner != 0 || _leftOwner != 0,
    };

    public int AttackId => _right?.AttackId ?? UnarmedAttackId;

    /// <summary>A hit was dealt: the hit and the damage given to the target's health.</summary>
    public event Action<MeleeHit, int>? HitDelivered;

    /// <summary>A hit was dealt to this fighter's front while blocking.</summary>
    public event Action<MeleeHit>? Blocked;

    public void SetWeapon(WeaponHand hand, MeleeWeapon? weapon)
    {
        if (hand != WeaponHand.Left)
        {
            RightWeapon = weapon;
        }
        if (hand != WeaponHand.Right)
        {
            LeftWeapon = weapon;
        }
    }

    /// <summary>
    /// Opens or closes a hand's window for an attack state (by its hash). Opening by a state
    /// that does not hold the window starts a new swing; closing by another state is ignored.
    /// </summary>
    public void SetWindow(WeaponHand hand, int owner, bool open)
    {
        if (hand != WeaponHand.Left)
        {
            SetWindow(ref _rightOwner, _right, owner, open);
        }
        if (hand != WeaponHand.Right)
        {
            SetWindow(ref _leftOwner, _left, owner, open);
        }
    }

    internal void AttackStarted() => _attacksPlaying++;

    internal void AttackEnded() => _attacksPlaying = Math.Max(0, _attacksPlaying - 1);

    internal void Deliver(MeleeWeapon weapon, Collider contact)
    {
        var target = contact.Object.GetBehaviourInParent<HealthComponent>();
        if (target is null || !target.IsActiveAndEnabled || _struck.Contains(target))
        {
            return;
        }
        var hit = new MeleeHit(this, weapon, target, contact);
        if (Veto?.Invoke(hit) == true)
        {
            return;
        }
        _struck.Add(target);
        var damage = weapon.Damage;
        var defender = target.GetBehaviour<MeleeManager>();
        if (defender is not null && defender.Guards(Root.Position))
        {
            damage = (int)MathF.Round(damage * (1f - Math.Clamp(defender.BlockDamageCut, 0f, 1f)));
            defender.Blocked?.Invoke(hit);
        }
        if (damage > 0)
        {
            target.TakeDamage(new DamageInfo(damage, Root, weapon.Object.Position));
        }
        HitDelivered?.Invoke(hit, damage);
    }

    private bool Guards(Vector3 attackerPosition)
    {
        var toAttacker = Orientation.Flat(attackerPosition - Object.Position);
        return IsBlocking && Vector3.Dot(toAttacker, Object.Forward) > 0f;
    }

    private void SetWindow(ref int current, MeleeWeapon? weapon, int owner, bool open)
    {
        if (open && current != owner)
        {
            current = owner;
            _struck.Clear();
            weapon?.SetLive(true);
        }
        else if (!open && current == owner && owner != 0)
        {
            current = 0;
            weapon?.SetLive(false);
        }
    }

    private void Swap(ref MeleeWeapon? slot, MeleeWeapon? weapon, bool live)
    {
        if (slot == weapon)
        {
            return;
        }
        if (slot is not null)
        {
            slot.SetLive(false);
            slot.Wielder = null;
        }
        slot = weapon;
        if (weapon is not null)
        {
            weapon.Wielder = this;
            weapon.SetLive(live);
        }
    }

    protected internal override void OnDisabled()
    {
        _rightOwner = 0;
        _leftOwner = 0;
        _right?.SetLive(false);
        _left?.SetLive(false);
    }
}
