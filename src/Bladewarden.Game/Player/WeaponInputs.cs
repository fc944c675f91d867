using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Input;

namespace Bladewarden.Game.Player;

/// <summary>
/// The buttons of the player's weapons: switch among the carried ones, drop the held one, and the
/// pickup (the controller's action button). They keep clear of the combo buttons: the keys 2 to 7
/// and the pad's d-pad, right shoulder and right trigger.
/// </summary>
public static class WeaponInputs
{
    public const string SwitchWeapon = "SwitchWeapon";
    public const string DropWeapon = "DropWeapon";

    /// <summary>The pickup button: the controller's action button (E, pad east).</summary>
    public const string PickUp = ControllerInputs.Action;

    public static void Apply(InputSystem input)
    {
        input.DefineButton(SwitchWeapon, new ButtonBinding { Keys = [Key.R], Pad = [PadButton.Select] });
        input.DefineButton(DropWeapon, new ButtonBinding { Keys = [Key.G], Pad = [PadButton.LeftStick] });
    }
}
