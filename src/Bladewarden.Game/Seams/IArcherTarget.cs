namespace Bladewarden.Game.Seams;

/// <summary>What the player's strikes need of an archer's brain.</summary>
public interface IArcherTarget
{
    bool Enabled { get; }

    /// <summary>The archer's own measure of its distance to its target.</summary>
    float Distance { get; }

    /// <summary>The player's weapon hit boxes may hurt the archer; only ever switched on.</summary>
    bool WeaponDamageAllowed { get; set; }

    /// <summary>True while the archer is dying.</summary>
    bool IsDying();

    void PlayHitReactions();
}
