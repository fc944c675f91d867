using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Player;

/// <summary>
/// A weapon lying in the level, on its trigger: the player walking in makes it the one the pickup
/// button takes and shows the button; walking out hides it once he stands at no other. Which weapon it gives: a kind
/// (the sword, staff, torch, hammer and axe kinds give one; the others nothing) and a model index.
/// </summary>
public sealed class WeaponPickup : Behaviour, ITriggerListener
{
    public EnemyKind Kind { get; private set; } = EnemyKind.Sword;

    /// <summary>Which model of the kind: the child index in the player's weapon groups.</summary>
    public int ModelIndex { get; private set; }

    /// <summary>The weapon's name as the pickup button shows it.</summary>
    public string Title { get; private set; } = "";

    public void Wire(EnemyKind kind, int modelIndex, string title = "")
    {
        Kind = kind;
        ModelIndex = modelIndex;
        Title = title;
    }

    /// <summary>The player's weapon kind this pickup gives, or null when it gives none.</summary>
    public WeaponKind? Gives => Kind switch
    {
        EnemyKind.Sword => WeaponKind.Sword,
        EnemyKind.Staff => WeaponKind.Staff,
        EnemyKind.Torch => WeaponKind.Torch,
        EnemyKind.Hammer => WeaponKind.Hammer,
        EnemyKind.Axe => WeaponKind.Axe,
        _ => null,
    };

    public void OnTriggerBegan(Collider own, Collider other)
    {
        if (other.CompareTag(GameNames.Tags.Player))
        {
            Engine.Level().Pickups?.StandAt(Object);
        }
    }

    public void OnTriggerEnded(Collider own, Collider other)
    {
        if (other.CompareTag(GameNames.Tags.Player))
        {
            Engine.Level().Pickups?.StepAway(Object);
        }
    }
}
