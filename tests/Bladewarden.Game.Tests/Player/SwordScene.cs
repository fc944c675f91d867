using System.Numerics;
using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Game.Presentation;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Cameras;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Tests.Player;

/// <summary>
/// The strike scene with the level player's own animation, a sword drawn in his hand, a style of
/// combos, the action camera and the knock-out banner: the sword's combos and finishing move play here.
/// </summary>
internal sealed class SwordScene
{
    public SwordScene(ComboStyle style = ComboStyle.Dynamic, bool armed = true)
    {
        Strikes = new StrikeScene();
        var engine = Strikes.Engine;
        Fight.PlayerMachine.Controller = LevelPlayerAnimations.Controller;
        Loadout.Style = style;
        ActionCamera = engine.CreateObject("ActionCamera");
        ActionCamera.AddBehaviour<CameraView>(v => v.Priority = 20);
        ActionCamera.AddBehaviour<CameraShake>();
        ActionCamera.AddBehaviour<MoveActionCamera>(m => m.Enabled = false);
        ActionCamera.SetActive(false);
        Banner = engine.CreateObject("levelKo");
        Banner.SetActive(false);
        var wiring = Fight.Controller.Wiring;
        Fight.Controller.Wire(wiring with { ActionCamera = ActionCamera, Screens = wiring.Screens with { KnockoutBanner = Banner } });
        if (armed)
        {
            ArmWithSword(Fight.Player);
        }
        Fight.Frames(1);
    }

    public StrikeScene Strikes { get; }

    public Enemies.FightScene Fight => Strikes.Fight;

    public Engine Engine => Strikes.Engine;

    public PlayerCombatInput Input => Strikes.Input;

    public PlayerLoadout Loadout => Fight.Player.GetBehaviour<PlayerLoadout>()!;

    public SceneObject ActionCamera { get; }

    public SceneObject Banner { get; }

    public AnimationStateMachine Machine => Fight.PlayerMachine;

    /// <summary>The player holds the first sword model drawn in his hand, as after a pickup.</summary>
    public static void ArmWithSword(SceneObject player)
    {
        player.GetBehaviour<PlayerLoadout>()!.Kind = WeaponKind.Sword;
        var model = player.FindDescendant(Game.Player.Cast.PlayerWeaponModels.RightHolderName)!.Find(GameNames.Weapons.Sword)!.GetChild(0);
        model.SetActive(true);
        player.GetBehaviour<MeleeManager>()!.SetWeapon(WeaponHand.Right, model.GetBehaviour<MeleeWeapon>()!);
        player.GetBehaviour<EquipController>()!.TakeWeapon(model);
    }

    /// <summary>An enemy in front at a measured distance, with its health and its own on-foot weapon damage.</summary>
    public EnemyBrain Enemy(float distance, int health = 100, int damage = 12, string name = "Enemy")
    {
        var brain = Strikes.Target(distance, name);
        var hp = brain.GetBehaviour<EnemyHealth>()!;
        hp.Health = health;
        hp.OnFootContactDamage = damage;
        return brain;
    }

    /// <summary>Taps an on-screen button for one frame.</summary>
    public void Press(string button)
    {
        Engine.System<TouchScript>().Press(button);
        Fight.Frames(1);
    }

    public bool PlayerIn(string state) => Fight.PlayerIn(state);

    public int AttackId => Machine.GetInt(ControllerParameters.AttackId);

    public bool WeakAttackSet => Machine.IsTriggerSet(ControllerParameters.WeakAttack);

    public static Vector3 Flat(Vector3 v) => Orientation.Flat(v);
}
