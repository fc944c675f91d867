using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>Marks a fighter's holder of right-hand weapon models; its children are named after the weapons ("BUNT", "TORCH", ...).</summary>
public sealed class RightHandWeaponHolder : Behaviour
{
}
