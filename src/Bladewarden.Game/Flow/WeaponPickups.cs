using Bladewarden.Game.Player;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Flow;

/// <summary>
/// The weapons lying in the level as the player meets them: the pickup the player stands at (the
/// last one entered), the pickup button shown while he stands there, the bend-down it starts and
/// the swap at its grab; the one taken last, and the drop button that puts the held weapon back.
/// </summary>
public sealed class WeaponPickups : Behaviour
{
    /// <summary>The player's bend-down, which calls the grab by name at its grab moment.</summary>
    public const string PickDownState = "Pick_Down";

    private const float PickDownFade = 0.25f;

    private readonly List<SceneObject> _standingIn = new(32);

    /// <summary>The button that starts the pick-up; shown while the player stands at a pickup.</summary>
    public SceneObject? PickupButton { get; private set; }

    /// <summary>The button that puts the held weapon back into the world.</summary>
    public SceneObject? DropButton { get; private set; }

    /// <summary>The pickup the player last walked up to; kept after he walks away.</summary>
    public SceneObject? StandingAt { get; private set; }

    /// <summary>Weapons taken up from the ground so far.</summary>
    public int Taken { get; private set; }

    /// <summary>The pickup taken last; the drop button reuses it for the weapon it gave.</summary>
    public SceneObject? LastTaken { get; private set; }

    /// <summary>Where the pickup button names the weapon it would take.</summary>
    public UiText? PickupTitle { get; private set; }

    /// <summary>Hands the part the interface's pickup and drop buttons, and the pickup button's weapon name.</summary>
    public void Wire(SceneObject? pickupButton, SceneObject? dropButton, UiText? pickupTitle = null)
    {
        PickupButton = pickupButton;
        DropButton = dropButton;
        PickupTitle = pickupTitle;
    }

    /// <summary>The player walked up to a pickup: it is the one the button takes, and the button shows.</summary>
    public void StandAt(SceneObject pickup)
    {
        StandingAt = pickup;
        if (!_standingIn.Contains(pickup))
        {
            _standingIn.Add(pickup);
        }
        if (PickupTitle is not null)
        {
            PickupTitle.Text = pickup.GetBehaviour<WeaponPickup>()?.Title ?? "";
        }
        PickupButton?.SetActive(true);
    }

    /// <summary>
    /// The player walked away from a pickup (or it went): once he stands at none, the button hides; the
    /// pickup last walked up to stays the one it would take.
    /// </summary>
    public void StepAway(SceneObject pickup)
    {
        _standingIn.Remove(pickup);
        if (_standingIn.Count == 0)
        {
            PickupButton?.SetActive(false);
        }
    }

    /// <summary>The pickup button: the player bends down for the weapon; the grab happens in the bend.</summary>
    [CalledAs("PickUpWeapon")]
    public void PickUp() => Engine.Level().Controller?.PlayerMachine?.CrossFade(PickDownState, PickDownFade);

    /// <summary>
    /// The grab moment of the bend-down: the pickup vanishes from the ground; one that gives a weapon
    /// makes the held one fall as a pickup of its own and goes into the hand. Nothing without a pickup.
    /// </summary>
    public void Grab()
    {
        var pickup = StandingAt;
        if (pickup is null || pickup.IsDestroyed)
        {
            return;
        }
        LastTaken = pickup;
        pickup.SetActive(false);
        PickupButton?.SetActive(false);
        var carried = Engine.Level().Controller?.Player?.GetBehaviour<CarriedWeapons>();
        if (pickup.GetBehaviour<WeaponPickup>() is { Gives: { } kind } given && carried is not null)
        {
            carried.DropHeldAsPickup();
            carried.TakeUp(kind, given.ModelIndex);
            Taken++;
            Heard(Content.Sounds.GameSounds.Pickup);
        }
    }

    /// <summary>
    /// The drop button: the button hides; a held sword, staff or torch goes back into the world where
    /// the hand holds it (the pickup it came from when it came from one, else a lying copy) and the player fights unarmed.
    /// </summary>
    [CalledAs("DropWeapon")]
    public void Drop()
    {
        DropButton?.SetActive(false);
        var carried = Engine.Level().Controller?.Player?.GetBehaviour<CarriedWeapons>();
        if (carried?.Loadout is not { Kind: WeaponKind.Sword or WeaponKind.Staff or WeaponKind.Torch } loadout
            || carried.HeldModel is not { } held)
        {
            return;
        }
        if (LastTaken is { IsDestroyed: false, ActiveSelf: false } taken
            && taken.GetBehaviour<WeaponPickup>() is { } given && given.Gives == loadout.Kind && given.ModelIndex == loadout.ModelIndex)
        {
            taken.SetPositionAndRotation(held.Position, held.Rotation);
            taken.SetActive(true);
            taken.GetBehaviour<DroppedWeapon>()?.FallAgain();
        }
        else
        {
            carried.DropHeldAsPickup();
        }
        carried.LetGoOfHeld();
        Heard(Content.Sounds.GameSounds.WeaponDrop);
    }

    /// <summary>Shows or hides the drop button.</summary>
    public void ShowDropButton(bool shown) => DropButton?.SetActive(shown);

    protected override void OnCreated() => Engine.Level().Join(this);

    private void Heard(string sound) => Engine.System<AudioSystem>().Play(Content.Sounds.GameSounds.Get(sound));

    protected override void OnDestroyed() => Engine.Level().Leave(this);
}
