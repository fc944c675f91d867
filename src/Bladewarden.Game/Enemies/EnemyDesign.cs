using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Enemies;

/// <summary>What a designer sets on one enemy; the scene builder hands it to <see cref="EnemySettings.Wire"/>.</summary>
public sealed record EnemyDesign
{
    /// <summary>A new enemy's values, before the scene's are applied.</summary>
    public static EnemyDesign Default { get; } = new();

    public EnemyKind Kind { get; init; } = EnemyKind.Unarmed;

    public TargetChoice TargetChoice { get; init; } = TargetChoice.Automatic;

    /// <summary>The target the scene gives; kept for the <see cref="TargetChoice.Player"/> and <see cref="TargetChoice.Horse"/> choices.</summary>
    public SceneObject? Target { get; init; }

    /// <summary>Reach in units for the kinds whose dressing keeps the scene's reach (sword, axe); other kinds take their own unless <see cref="ReachGiven"/>.</summary>
    public float Reach { get; init; }

    /// <summary>The scene gives this enemy's reach whatever its kind.</summary>
    public bool ReachGiven { get; init; }

    /// <summary>Whether the enemy throws shuriken at the end of each walk-back.</summary>
    public bool UsesShuriken { get; init; }

    /// <summary>Shuriken per walk-back: from this many (inclusive).</summary>
    public int MinShuriken { get; init; }

    /// <summary>Shuriken per walk-back: up to this many (exclusive).</summary>
    public int MaxShuriken { get; init; }

    /// <summary>Throws with the effect trigger ("particalShuriken") instead of the plain one.</summary>
    public bool ThrowsWithEffect { get; init; }

    /// <summary>Attack series before a walk-back: from this many (inclusive).</summary>
    public int MinWalkBack { get; init; } = 1;

    /// <summary>Attack series before a walk-back: up to this many (exclusive).</summary>
    public int MaxWalkBack { get; init; } = 5;

    /// <summary>The controller of the sword and city-guard kinds.</summary>
    public AnimationController? Animation { get; init; }

    public float FirstStrikeSpeed { get; init; } = 1f;

    public float SecondStrikeSpeed { get; init; } = 1f;

    public float ThirdStrikeSpeed { get; init; } = 1f;

    /// <summary>Navigation speed in units per second while approaching or stepping back.</summary>
    public float WalkSpeed { get; init; } = 2f;

    /// <summary>Whether a copy of the held weapon is left in the world at death.</summary>
    public bool LeavesWeapon { get; init; } = true;

    /// <summary>The sword fighter parries some of the player's strokes.</summary>
    public bool UsesBlock { get; init; }

    /// <summary>Player strokes taken before a parry: from this many (inclusive).</summary>
    public int MinBlock { get; init; } = 2;

    /// <summary>Player strokes taken before a parry: up to this many (exclusive).</summary>
    public int MaxBlock { get; init; } = 5;

    /// <summary>Parry after every <see cref="BlockEvery"/>-th stroke instead of a random number of them.</summary>
    public bool BlocksOnStrokeNumber { get; init; }

    /// <summary>That fixed number of strokes.</summary>
    public int BlockEvery { get; init; }

    /// <summary>Whether the enemy's series-ending punches and kicks may floor the player.</summary>
    public bool KnocksDown { get; init; } = true;

    /// <summary>A mutant or boss that breathes fire: the fire demon.</summary>
    public bool BreathesFire { get; init; }

    /// <summary>Which model of its kind's weapons the enemy holds (child index of the holder's group).</summary>
    public int WeaponIndex { get; init; }
}
