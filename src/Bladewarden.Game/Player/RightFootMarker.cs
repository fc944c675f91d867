using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>Marks a fighter's limb; strike checks take the first one below the fighter as the impact point.</summary>
public sealed class RightFootMarker : Behaviour
{
}
