/*
 * Checks that switching weapons keeps four things in step: the loadout's kind, the player's
 * animation set, the weapon model on show and the point where effects start. Each test calls Setup
 * for a fresh StrikeScene whose player has a chosen character number, then drives the weapon
 * operations by message name, by direct call or through the input. The last two tests turn to
 * EquipController and follow one sword between the back and hand sockets. The three animation sets
 * are shared statics, told apart by name in the assertions.
 */
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Game.Player.Cast;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Player;

public sealed class WeaponSwitchingTests
{
    private static readonly AnimationController SwordSet = Named("PlayerSword");
    private static readonly AnimationController UnarmedSet = Named("PlayerUnarmed");
    private static readonly AnimationController StaffSet = Named("Staff");

    /// <summary>
    /// Each row names the message, the model index, whether the weapon is in the hand, and the
    /// result. The path is built from these: index 2 with an undrawn hammer gives
    /// DummyWeapons/HAMMER/HAMMER2, while index 0 with a drawn one gives
    /// RightHandWeapons/HAMMER/HAMMER0. An empty path stands for no visible model, as for Unarmed.
    /// The message strings must match the receiving method names letter for letter, odd spellings
    /// included.
    /// </summary>
    [Theory]
    [InlineData("UseHammar", 2, false, WeaponKind.Hammer, "DummyWeapons/HAMMER/HAMMER2", "PlayerSword")]
    [InlineData("UseHammar", 0, true, WeaponKind.Hammer, "RightHandWeapons/HAMMER/HAMMER0", "PlayerSword")]
    [InlineData("UseAxe", 0, true, WeaponKind.Axe, "RightHandWeapons/AXE/AXE0", "PlayerSword")]
    [InlineData("UseTorch", 0, false, WeaponKind.Torch, "DummyWeapons/TORCH/TORCH0", "Staff")]
    [InlineData("UseBunt", 0, true, WeaponKind.Staff, "RightHandWeapons/BUNT/BUNT0", "Staff")]
    [InlineData("Unarmed", 1, true, WeaponKind.Unarmed, "", "PlayerUnarmed")]
    public void Switching_sets_the_kind_the_animation_set_and_shows_one_model(string operation, int index, bool drawn, WeaponKind kind, string shown, string set)
    {
        var (s, player) = Setup(selectedCharacter: 1);
        player.ModelIndex = index;
        player.ShowsWeaponInHand = drawn;
        // A sword model is put on show first, so that the exact comparison below also proves the
        // old model was hidden and not just that the new one appeared.
        ShowModel(s, "RightHandWeapons/SWORD/SWORD1");
        s.Fight.Controller.Object.Send(operation);
        Assert.Equal(kind, player.Kind);
        Assert.Equal(shown == "" ? [] : [shown], VisibleModels(s));
        Assert.Equal(set, s.Fight.PlayerMachine.Controller!.Name);
    }

    /// <summary>
    /// Uses character 0, whose set "own" must survive the switch; the rows above use character 1,
    /// which gets PlayerSword for the hammer and axe. The axe model shown beforehand has to stay
    /// visible, because UseSword changes the kind without touching the models.
    /// </summary>
    [Fact]
    public void The_sword_leaves_the_models_as_they_are_and_the_first_character_keeps_its_own_set()
    {
        var (s, player) = Setup(selectedCharacter: 0);
        ShowModel(s, "DummyWeapons/AXE/AXE0");
        s.Fight.Engine.Level().Weapons!.UseSword();
        Assert.Equal(WeaponKind.Sword, player.Kind);
        Assert.Equal(["DummyWeapons/AXE/AXE0"], VisibleModels(s));
        Assert.Equal("own", s.Fight.PlayerMachine.Controller!.Name);
        Assert.Contains(s.Fight.Log.Lines, l => l.Contains(WeaponSwitch.SwordLogLine, StringComparison.Ordinal));
    }

    [Fact]
    public void The_torch_keeps_the_animation_set_of_the_first_character_and_the_staff_moves_the_effect_point()
    {
        var (s, player) = Setup(selectedCharacter: 0);
        player.ShowsWeaponInHand = true;
        s.Fight.Engine.Level().Weapons!.UseTorch();
        Assert.Equal("own", s.Fight.PlayerMachine.Controller!.Name);
        // No new scene is made between the two switches, so the staff has to take over from a
        // torch already in use. The name ParticalPosition also turns up under the sword, so the
        // parent's name is what proves that the point belongs to BUNT0.
        s.Fight.Engine.Level().Weapons!.UseStaff();
        Assert.Equal("ParticalPosition", s.Input.EffectPoint!.Name);
        Assert.Equal("BUNT0", s.Input.EffectPoint.Parent!.Name);
    }

    [Fact]
    public void Weapon_selection_applies_the_current_kind_again()
    {
        var (s, player) = Setup(selectedCharacter: 1);
        player.ShowsWeaponInHand = true;
        // The kind is set directly, without a switch, which leaves the models behind it.
        // WeaponSelection must then bring up the axe from the stored kind, at the default model
        // index.
        player.Kind = WeaponKind.Axe;
        s.Input.WeaponSelection();
        Assert.Equal(["RightHandWeapons/AXE/AXE0"], VisibleModels(s));
    }

    /// <summary>
    /// Three calls to the same toggle: the first also runs the collect step, the second puts the
    /// sword on the back, and the third shows that drawing still works once CollectedOnce is set.
    /// </summary>
    [Fact]
    public void The_first_draw_equips_through_the_collect_step_and_the_second_sheathes()
    {
        var (s, _) = Setup(selectedCharacter: 1);
        var equip = s.Fight.Player.GetBehaviour<EquipController>()!;
        var sword = s.Fight.Player.FindDescendant("SWORD0")!;
        sword.AddBehaviour<CollectableWeapon>();
        sword.SetActive(true);
        // The existing sockets are passed in again because Wire takes a whole setup; only the
        // weapon is new here. It has to be wired before the first DrawOrSheathe, which acts on
        // that weapon.
        equip.Wire(new EquipSetup(equip.HandSocket, equip.BackSocket) { Weapon = sword });
        s.Fight.Controller.StartRunning();

        equip.DrawOrSheathe();
        Assert.True(equip.IsDrawn);
        Assert.True(equip.CollectedOnce);
        Assert.Same(sword.GetBehaviour<MeleeWeapon>(), s.Fight.Player.GetBehaviour<MeleeManager>()!.RightWeapon);
        Assert.True(sword.GetBehaviour<ContactDamage>()!.Enabled);
        Assert.Equal("ParticalPosition", s.Input.EffectPoint!.Name);
        Assert.True(s.Fight.Player.GetBehaviour<PlayerMover>()!.IsStrafing);

        equip.DrawOrSheathe();
        Assert.False(equip.IsDrawn);
        Assert.Same(equip.BackSocket, sword.Parent);
        Assert.False(s.Fight.Player.GetBehaviour<PlayerMover>()!.IsStrafing);

        equip.DrawOrSheathe();
        Assert.Same(equip.HandSocket, sword.Parent);
    }

    [Fact]
    public void The_draw_for_an_attack_puts_the_weapon_in_the_hand_and_clears_the_sheathing_schedule()
    {
        var (s, _) = Setup(selectedCharacter: 1);
        var equip = s.Fight.Player.GetBehaviour<EquipController>()!;
        var sword = s.Fight.Player.FindDescendant("SWORD0")!;
        equip.Wire(new EquipSetup(equip.HandSocket, equip.BackSocket) { Weapon = sword });
        // The sword starts on the back, so finding it under the hand socket later proves a move.
        // ScheduleDraw then leaves a schedule pending for the attack's draw to clear.
        sword.SetParent(equip.BackSocket, keepWorldPose: false);
        s.Fight.Engine.Level().Weapons!.ScheduleDraw();
        s.Input.ActivateWeaponOnAttack();
        Assert.True(equip.IsDrawn);
        Assert.Same(equip.HandSocket, sword.Parent);
        Assert.False(s.Fight.Engine.Level().Weapons!.DrawScheduled);
    }

    /// <summary>
    /// Builds the scene and stores the character number before any switch reads it. The same "own"
    /// controller goes to both the loadout and the running machine, so a test can tell "set kept"
    /// from "set replaced" by name alone.
    /// </summary>
    private static (StrikeScene Scene, PlayerLoadout Player) Setup(int selectedCharacter)
    {
        var s = new StrikeScene();
        s.Engine.Prefs.SetInt(GameNames.Prefs.SelectedCharacter, selectedCharacter);
        s.Fight.Registry.Wire(s.Fight.Registry.Assets with
        {
            PlayerSwordAnimations = SwordSet,
            PlayerUnarmedAnimations = UnarmedSet,
            PlayerStaffAndTorchAnimations = StaffSet,
        });
        var player = s.Fight.Player.GetBehaviour<PlayerLoadout>()!;
        var own = Named("own");
        player.OwnSwordSet = own;
        s.Fight.PlayerMachine.Controller = own;
        return (s, player);
    }

    private static AnimationController Named(string name)
    {
        // One looping state is enough here, since the tests compare only the controller's name and
        // do not look at its clips.
        var c = new AnimationController(name);
        c.AddLayer("Base Layer").AddState("Idle").Looping();
        return c;
    }

    private static void ShowModel(StrikeScene s, string path) => Find(s, path).SetActive(true);

    /// <summary>
    /// Walks a slash-separated path: the first part is searched for among the player's descendants,
    /// and each later part from the object just found. Starting at the root name matters, because
    /// HAMMER0 may be wanted under either DummyWeapons or RightHandWeapons. A wrong path fails with
    /// a null reference.
    /// </summary>
    private static SceneObject Find(StrikeScene s, string path)
    {
        var parts = path.Split('/');
        var at = s.Fight.Player.FindDescendant(parts[0])!;
        for (var i = 1; i < parts.Length; i++)
        {
            at = at.Find(parts[i])!;
        }
        return at;
    }

    private static List<string> VisibleModels(StrikeScene s) => s.VisibleModels();
}
