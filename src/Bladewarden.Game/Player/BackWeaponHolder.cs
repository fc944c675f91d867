using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>Marks the holder of the sheathed weapon models on the player's back; laid out as the right-hand holder.</summary>
public sealed class BackWeaponHolder : Behaviour
{
}
