/*
 * Covers how the player takes weapons up, drops them and switches between those carried. Scene
 * builds a fight with a chosen weapon already drawn, Lay and MoveTo bring the player and a pickup
 * together, and the tests then call the pickup, drop or switch step directly. Results are read
 * from the loadout, the visible models, the live pickups in the world and the animation set.
 * Physics frames must pass after each placement, since standing at a pickup is noticed by the
 * simulation.
 */
using System.Numerics;
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Game.Player.Cast;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Player;

public sealed class PickupTests
{
    /// <summary>
    /// Scene wires both sets into the assets, so the weapon in hand decides which one the player's
    /// machine runs; the grab test tells them apart by name.
    /// </summary>
    private static readonly AnimationController StaffSet = Named("PlayerStaff");
    private static readonly AnimationController SwordSet = Named("PlayerSword");

    // Held weapon and model, the pickup walked up to → what falls from the hand, what is held after, the set after.
    [Theory]
    [InlineData(WeaponKind.Sword, 1, "TORCH", 0, "LongSword", WeaponKind.Torch, "RightHandWeapons/TORCH/TORCH0", "PlayerStaff")]
    [InlineData(WeaponKind.Staff, 1, "SWORD", 2, "Spear", WeaponKind.Sword, "RightHandWeapons/SWORD/SWORD2", "PlayerSword")]
    [InlineData(WeaponKind.Unarmed, 0, "BUNT", 0, null, WeaponKind.Staff, "RightHandWeapons/BUNT/BUNT0", "PlayerStaff")]
    [InlineData(WeaponKind.Sword, 0, "CITYGUARD", 0, null, WeaponKind.Sword, "RightHandWeapons/SWORD/SWORD0", "PlayerSword")]
    public void At_the_grab_the_held_weapon_falls_as_its_lying_model_and_the_pickups_goes_into_the_hand(
        WeaponKind held, int heldModel, string group, int model, string? fallen, WeaponKind after, string shown, string set)
    {
        var s = Scene(held, heldModel);
        // Read before the grab changes the hand, because the fallen weapon must lie exactly where
        // its model was held.
        var heldAt = Carried(s).HeldModel?.Position;
        var pickup = Lay(s, group, model);
        s.Input.GrabPickup();

        Assert.False(pickup.ActiveSelf, "the pickup vanishes from the ground");
        // The pickup walked up to is left out by name, so what remains is what fell from the hand.
        // For CITYGUARD with sword 0 held that is nothing, and sword 0 is in the hand afterwards.
        var dropped = s.Engine.RootObjects.Where(o => o.Name != pickup.Name && o.GetBehaviour<WeaponPickup>() is not null && !o.IsDestroyed).ToList();
        if (fallen is null)
        {
            Assert.Empty(dropped);
        }
        else
        {
            var lying = Assert.Single(dropped);
            Assert.Equal(fallen, lying.Name);
            Assert.Equal(heldAt, lying.Position);
        }
        Assert.Equal(after, Carried(s).Loadout!.Kind);
        // Limited to the right hand's holder, since weapons on the back are visible too, under
        // DummyWeapons.
        Assert.Equal([shown], Visible(s).Where(v => v.StartsWith(PlayerWeaponModels.RightHolderName, StringComparison.Ordinal)));
        Assert.Equal(set, s.Fight.PlayerMachine.Controller!.Name);
    }

    [Fact]
    public void The_last_pickup_walked_up_to_is_the_one_taken_even_after_walking_away()
    {
        var s = Scene(WeaponKind.Unarmed, 0);
        var staff = Lay(s, "BUNT", 0);
        var torch = Lay(s, "TORCH", 0, new Vector3(0f, 0f, 4f));
        MoveTo(s, new Vector3(0f, 0f, 4f));
        Assert.Same(torch, s.Engine.Level().Pickups!.StandingAt);
        MoveTo(s, new Vector3(0f, 0f, 8f));
        Assert.False(s.Engine.Level().Pickups!.PickupButton!.ActiveSelf, "walking away hides the button");
        // The grab goes by the remembered pickup and not by the player's place: at z = 8 he is 4
        // units past the torch and 8 from the staff, yet the torch is taken.
        s.Input.GrabPickup();
        Assert.False(torch.ActiveSelf);
        Assert.True(staff.ActiveSelf);
        Assert.Equal(WeaponKind.Torch, Carried(s).Loadout!.Kind);
    }

    [Fact]
    public void Standing_at_a_pickup_shows_the_button_and_the_button_bends_the_player_down()
    {
        var s = Scene(WeaponKind.Sword, 0);
        var button = s.Engine.Level().Pickups!.PickupButton!;
        Assert.False(button.ActiveSelf);
        Lay(s, "BUNT", 0);
        Assert.True(button.ActiveSelf);
        // Pressing the button is checked only as far as the bend; the tests of the taking itself
        // call GrabPickup directly.
        s.Engine.Level().Pickups!.PickUp();
        Assert.True(s.Fight.PlayerIn(WeaponPickups.PickDownState));
    }

    // Held weapon → what the drop button puts in the world, and the player's weapon after.
    [Theory]
    [InlineData(WeaponKind.Sword, 2, "Katana", WeaponKind.Unarmed)]
    [InlineData(WeaponKind.Torch, 0, "Torch", WeaponKind.Unarmed)]
    [InlineData(WeaponKind.Axe, 0, null, WeaponKind.Axe)]
    [InlineData(WeaponKind.Hammer, 1, null, WeaponKind.Hammer)]
    public void The_drop_button_hides_and_a_sword_staff_or_torch_falls_from_the_hand(WeaponKind held, int model, string? fallen, WeaponKind after)
    {
        var s = Scene(held, model);
        var drop = s.Engine.Level().Pickups!.DropButton!;
        Assert.True(drop.ActiveSelf, "a held weapon shows the drop button");
        s.Engine.Level().Pickups!.Drop();
        // The button hides for an axe or a hammer as well, though nothing falls then and the
        // loadout keeps its kind.
        Assert.False(drop.ActiveSelf);
        var lying = s.Engine.RootObjects.Where(o => o.GetBehaviour<WeaponPickup>() is not null && !o.IsDestroyed).Select(o => o.Name).ToList();
        Assert.Equal(fallen is null ? [] : [fallen], lying);
        Assert.Equal(after, Carried(s).Loadout!.Kind);
        Assert.Equal(after == WeaponKind.Unarmed, Carried(s).Carried.Count == 0);
    }

    [Fact]
    public void A_dropped_weapon_taken_up_before_is_put_back_as_the_pickup_it_came_from()
    {
        var s = Scene(WeaponKind.Unarmed, 0);
        var torch = Lay(s, "TORCH", 0);
        s.Input.GrabPickup();
        var hand = Carried(s).HeldModel!;
        s.Engine.Level().Pickups!.Drop();
        // Dropping switches the same object on again at the hand instead of spawning a second one,
        // which the single live pickup below confirms.
        Assert.True(torch.ActiveSelf);
        Assert.Equal(hand.Position, torch.Position);
        Assert.Single(s.Engine.RootObjects, o => o.GetBehaviour<WeaponPickup>() is not null && !o.IsDestroyed);
        // The torch reappears at hand height and needs time to come down, so its height is
        // compared with the ground only after 1.5 seconds.
        s.Fight.Seconds(1.5f);
        Assert.Equal(0f, torch.Position.Y, 2);
    }

    [Fact]
    public void Taking_a_weapon_up_and_dropping_one_are_heard()
    {
        var s = Scene(WeaponKind.Unarmed, 0);
        Lay(s, "TORCH", 0);
        // Counted before and after, so sounds played while the scene was set up do not disturb the
        // result.
        var taken = s.Fight.Audio.CountOf(GameSounds.Pickup);
        s.Input.GrabPickup();
        Assert.Equal(taken + 1, s.Fight.Audio.CountOf(GameSounds.Pickup));
        var drops = s.Fight.Audio.CountOf(GameSounds.WeaponDrop);
        s.Engine.Level().Pickups!.Drop();
        Assert.Equal(drops + 1, s.Fight.Audio.CountOf(GameSounds.WeaponDrop));
    }

    [Fact]
    public void The_switch_goes_through_the_carried_weapons_and_the_fists_and_back()
    {
        var s = Scene(WeaponKind.Sword, 0);
        Lay(s, "TORCH", 0);
        var carried = Carried(s);
        // Switching to the fists drops nothing: the sword stays carried and shows on the back.
        carried.SwitchNext();
        Assert.Equal(WeaponKind.Unarmed, carried.Loadout!.Kind);
        Assert.Equal(["DummyWeapons/SWORD/SWORD0"], Visible(s));
        // With the fists in use the torch joins the sword instead of replacing it, and goes to the
        // end of the carried list.
        s.Input.GrabPickup();
        Assert.Equal(WeaponKind.Torch, carried.Loadout.Kind);
        Assert.Equal([new CarriedWeapon(WeaponKind.Sword, 0), new CarriedWeapon(WeaponKind.Torch, 0)], carried.Carried);
        // From the torch, the last one carried, the next step is the fists, and the step after
        // that wraps round to the sword at the front.
        carried.SwitchNext();
        Assert.Equal(WeaponKind.Unarmed, carried.Loadout.Kind);
        carried.SwitchNext();
        Assert.Equal(WeaponKind.Sword, carried.Loadout.Kind);
        // Ordinal order puts "DummyWeapons" before "RightHandWeapons", so the reversal brings the
        // hand first and makes the comparison independent of the order in which models are found.
        Assert.Equal(["RightHandWeapons/SWORD/SWORD0", "DummyWeapons/TORCH/TORCH0"], Visible(s).Order(StringComparer.Ordinal).Reverse());
    }

    [Fact]
    public void The_drawn_weapon_is_the_one_the_strikes_use_and_the_fists_when_it_is_on_the_back()
    {
        var s = Scene(WeaponKind.Sword, 3);
        var manager = s.Fight.Player.GetBehaviour<Platform.Controller.MeleeManager>()!;
        Assert.Equal("SWORD3", manager.RightWeapon!.Object.Name);
        Assert.Equal(PlayerAttackStates.WeaponAttackId, manager.AttackId);
        Assert.Equal("ParticalPosition", s.Input.EffectPoint!.Name);
        Assert.Equal("SWORD3", s.Input.EffectPoint.Parent!.Name);
        // Scene leaves the weapon drawn, so this call puts it away, and the fists must then take
        // over as the weapon that strikes.
        s.Fight.Player.GetBehaviour<EquipController>()!.DrawOrSheathe();
        Assert.Equal("Fists", manager.RightWeapon!.Object.Name);
        Assert.Equal(["DummyWeapons/SWORD/SWORD3"], Visible(s));
    }

    /// <summary>
    /// Sets the scene up in a fixed order: assets, buttons and fists first, then the kind and model
    /// in the loadout, and only then Arm and DrawForAttack, which work on what was set before. A
    /// test therefore starts with the weapon drawn, or with the fists for Unarmed.
    /// </summary>
    private static StrikeScene Scene(WeaponKind held, int model)
    {
        var s = new StrikeScene();
        s.Engine.Prefs.SetInt(GameNames.Prefs.SelectedCharacter, 1);
        s.Fight.Registry.Wire(EnemyRegistry.Fill(s.Fight.Registry.Assets) with
        {
            PlayerStaffAndTorchAnimations = StaffSet,
            PlayerSwordAnimations = SwordSet,
            PlayerUnarmedAnimations = Named("PlayerUnarmed"),
        });
        s.Engine.Level().Pickups!.Wire(s.Engine.CreateObject("PickupButton"), s.Engine.CreateObject("DropButton"));
        // Hidden by hand, as a fresh button object would otherwise be active before any pickup was
        // near and the test of its appearing would prove nothing.
        s.Engine.Level().Pickups!.PickupButton!.SetActive(false);
        var manager = s.Fight.Player.GetBehaviour<Platform.Controller.MeleeManager>()!;
        manager.RightWeapon = FistWeapon.Build(s.Engine, s.Fight.Player, s.Fight.Player.GetBehaviour<HumanoidRig>()!, 5, 1);
        var loadout = s.Fight.Player.GetBehaviour<PlayerLoadout>()!;
        loadout.Kind = held;
        loadout.ModelIndex = model;
        Carried(s).Arm();
        s.Fight.Player.GetBehaviour<EquipController>()!.DrawForAttack();
        return s;
    }

    private static CarriedWeapons Carried(StrikeScene s) => s.Fight.Player.GetBehaviour<CarriedWeapons>()!;

    // A pickup lying at a point (by default where the player stands), after the physics has seen the player in it.
    private static SceneObject Lay(StrikeScene s, string group, int model, Vector3? at = null)
    {
        var pickup = s.Engine.Spawn(EnemyWeapons.PickupOf(group, model)!, at ?? s.Fight.Player.Position, Quaternion.Identity);
        s.Fight.Frames(3);
        return pickup;
    }

    /// <summary>
    /// Sets the position outright and then runs three frames, so the physics can report pickups
    /// entered and left before a test reads them.
    /// </summary>
    private static void MoveTo(StrikeScene s, Vector3 at)
    {
        s.Fight.Player.Position = at;
        s.Fight.Frames(3);
    }

    // A set that only rests and bends down for a weapon.
    private static AnimationController Named(string name)
    {
        var c = new AnimationController(name);
        c.AddLayer("Base Layer").AddState("Idle").Looping();
        // The bend has to exist as a state here, or the player's machine would have nothing to
        // enter when the pickup button is pressed.
        PlayerStrikeLayer.AddTo(c).AddState(WeaponPickups.PickDownState);
        return c;
    }

    private static List<string> Visible(StrikeScene s) => s.VisibleModels();
}
