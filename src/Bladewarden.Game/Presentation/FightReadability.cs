using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Presentation;

/// <summary>
/// The switches of the helps that make a fight easy to follow, one engine's worth, all on by
/// default; a settings screen may turn each off.
/// </summary>
public sealed class FightReadability : EngineSystem
{
    /// <summary>The follow camera swings round and draws back to keep the fought and striking enemies in the picture.</summary>
    public bool FramingCamera { get; set; } = true;

    /// <summary>An enemy striking from outside the picture is marked at the screen's edge.</summary>
    public bool OffscreenMarkers { get; set; } = true;

    /// <summary>The Lock button picks an enemy and keeps the camera and the strikes on it.</summary>
    public bool TargetLock { get; set; } = true;

    /// <summary>A strike turns the player smoothly to its target and keeps him facing it, instead of snapping round at once.</summary>
    public bool SoftAim { get; set; } = true;

    /// <summary>Landed blows hold both fighters still for a few frames.</summary>
    public bool HitStop { get; set; } = true;

    /// <summary>Heavy blows give the camera a small shake.</summary>
    public bool HeavyHitShake { get; set; } = true;

    /// <summary>Landed blows throw bigger sparks and a flash on the struck body, with the floating hit text.</summary>
    public bool HitFlash { get; set; } = true;

    /// <summary>The enemy bar shows the enemy the player is engaged with, and no dead one.</summary>
    public bool EngagedEnemyBar { get; set; } = true;
}
