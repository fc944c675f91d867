using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Player.Cast;

/// <summary>What a player character starts a level with: his combo style, his own sword animation set, and his weapon and its model.</summary>
public sealed record PlayerStart(ComboStyle Style, AnimationController OwnSwordSet)
{
    public WeaponKind Weapon { get; init; }

    public int WeaponIndex { get; init; }
}
