using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Player.Cast;

/// <summary>What a player character starts a level with: his combo style, his own sword animation set, and his weapon and its model, and a second blade for the left hand.</summary>
public sealed record PlayerStart(ComboStyle Style, AnimationController OwnSwordSet)
{
    public WeaponKind Weapon { get; init; }

    public int WeaponIndex { get; init; }

    /// <summary>The sword model held in the left hand beside a sword, for a fighter with a blade in each hand; none when null.</summary>
    public int? LeftHandSword { get; init; }
}
