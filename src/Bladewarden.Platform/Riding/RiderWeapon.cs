using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// The rider's weapon from the saddle, on the rider: its damage range and its strikes to the
/// right and left. A strike asks the <see cref="SideRule"/> which side it goes to, draws an
/// attack number (1 to <see cref="Attacks"/>, above 0 right, below 0 left), reports it, sets
/// the sword hand's weapon to a damage drawn from the range and plays that strike, whose hit
/// window lets the weapon's hit boxes land and whose impact raises <see cref="StrikeLanded"/>.
/// </summary>
public sealed class RiderWeapon : Behaviour
{
    private Rider? _rider;
    private MeleeManager? _manager;

    public int MinDamage { get; set; } = 12;

    public int MaxDamage { get; set; } = 24;

    /// <summary>Strikes to each side.</summary>
    public int Attacks => RiderAnimations.StrikesPerSide;

    /// <summary>Chooses the side of a strike from the side asked for (true: right); the side asked for when null.</summary>
    public Func<RiderWeapon, bool, bool>? SideRule { get; set; }

    /// <summary>The attack number of the last strike, 0 before any.</summary>
    public int LastAttack { get; private set; }

    /// <summary>A mounted strike is playing.</summary>
    public bool IsStriking => _manager?.IsAttacking == true;

    /// <summary>A strike was chosen: its signed attack number, before it plays.</summary>
    public event Action<RiderWeapon, int>? AttackChosen;

    /// <summary>A strike reached its impact: its signed attack number.</summary>
    public event Action<RiderWeapon, int>? StrikeLanded;

    /// <summary>Strikes to a side (true: right); false unless in the saddle and not striking already.</summary>
    public bool Strike(bool right)
    {
        _rider ??= GetBehaviour<Rider>();
        _manager ??= GetBehaviour<MeleeManager>();
        if (_rider is not { IsMounted: true } || IsStriking)
        {
            return false;
        }
        var side = SideRule?.Invoke(this, right) ?? right;
        var number = Engine.Random.Range(1, Attacks + 1);
        LastAttack = side ? number : -number;
        AttackChosen?.Invoke(this, LastAttack);
        if (_manager?.RightWeapon is { } blade)
        {
            blade.Damage = Engine.Random.Range(MinDamage, Math.Max(MinDamage, MaxDamage) + 1);
        }
        _rider.PlayStrike(LastAttack);
        return true;
    }

    /// <summary>Drops the combat state: a strike under way is cut off (its hit window closes) and the last attack forgotten.</summary>
    public void ResetCombat()
    {
        _rider ??= GetBehaviour<Rider>();
        LastAttack = 0;
        if (IsStriking)
        {
            _rider?.StopStrike();
        }
    }

    [CalledAs(RiderAnimations.StrikeImpactEvent)]
    private void OnStrikeImpact(int attack) => StrikeLanded?.Invoke(this, attack);
}
