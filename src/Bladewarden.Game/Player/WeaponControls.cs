using Bladewarden.Game.Flow;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>
/// The player's weapon buttons while he fights on foot: the switch goes to the next carried weapon,
/// the drop puts the held one back, and the pickup button, while it shows, bends down for the pickup.
/// </summary>
public sealed class WeaponControls : Behaviour
{
    private const float SwitchVolume = 0.6f;

    protected override void OnFrame()
    {
        var level = Engine.Level();
        if (level.Controller is not { IsRunning: true, IsRiding: false } || level.PlayerInput is not { } input
            || input.IsInSpecialPose() || level.Locks.DontAttack)
        {
            return;
        }
        var buttons = Engine.Input;
        if (buttons.GetButtonDown(WeaponInputs.SwitchWeapon) && GetBehaviour<CarriedWeapons>() is { } carried)
        {
            carried.SwitchNext();
            // The hand changing its weapon is heard as a weapon taken.
            Engine.System<AudioSystem>().Play(Content.Sounds.GameSounds.Get(Content.Sounds.GameSounds.Pickup), SwitchVolume);
        }
        if (buttons.GetButtonDown(WeaponInputs.DropWeapon) && level.Pickups?.DropButton is { ActiveSelf: true })
        {
            level.Pickups.Drop();
        }
        if (buttons.GetButtonDown(WeaponInputs.PickUp) && level.Pickups?.PickupButton is { ActiveSelf: true })
        {
            level.Pickups.PickUp();
        }
    }
}
