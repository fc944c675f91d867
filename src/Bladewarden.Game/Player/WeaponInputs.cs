using Bladewarden.Platform.Controller;

namespace Bladewarden.Game.Player;

/// <summary>
/// The input names of the player's weapon buttons: switch among the carried ones, drop the held
/// one, and the pickup (the controller's action button). Their keys and pad buttons are the
/// switch, drop and use actions' bindings.
/// </summary>
public static class WeaponInputs
{
    public const string SwitchWeapon = "SwitchWeapon";
    public const string DropWeapon = "DropWeapon";

    /// <summary>The pickup button: the controller's action button (E, pad east).</summary>
    public const string PickUp = ControllerInputs.Action;
}
