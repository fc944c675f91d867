using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Controller;

/// <summary>A hit box contact about to become a hit: what struck, whom, through which collider.</summary>
public readonly record struct MeleeHit(MeleeManager Attacker, MeleeWeapon Weapon, HealthComponent Target, Collider Contact);
