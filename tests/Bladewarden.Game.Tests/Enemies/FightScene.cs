using System.Numerics;
using Bladewarden.Game.Content.Clips;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Scenes;
using Bladewarden.Platform.Services;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Enemies;

/// <summary>
/// A small headless fight: flat ground, the registry, a level controller with its status
/// displays and a running level, a player with combat input and health, and enemies on request.
/// </summary>
internal sealed class FightScene : GameHarness
{
    private static readonly Lazy<AnimationController> PlayerAnimation = new(() =>
    {
        var c = new AnimationController("TestPlayer");
        c.AddLayer("Base Layer").AddState("Idle", FighterClips.Get("FightStance")).Looping();
        var strikes = PlayerStrikeLayer.AddTo(c);
        strikes.AddState("kick_ko", FighterClips.Get("kick_ko"));
        strikes.AddState("Superpunch", FighterClips.Get("Punch3"));
        PlayerReactionStates.AddTo(c, strikes);
        PlayerReactionStates.AddBladeParries(strikes);
        strikes.AddState(WeaponPickups.PickDownState, FighterClips.Get(WeaponPickups.PickDownState));
        return c;
    });

    /// <param name="seed">Seeds every random draw of the run.</param>
    /// <param name="withHorse">The level has a horse (standing apart), which the enemies target while the player rides.</param>
    public FightScene(ulong seed = 1, bool withHorse = false)
        : base(seed)
    {
        Engine.Scenes.Register(new SceneDefinition(9, "FightTest", _ => { }));
        Engine.Scenes.LoadNow(9);
        LevelGeometry.AddGround(Engine, Vector3.Zero, 200f, 200f);
        Registry = Engine.CreateObject("Registry").AddBehaviour<AssetRegistry>(r => r.Wire(EnemyRegistry.Fill(new LevelAssets()) with { EnemyNames = ["First", "Second"] }));
        var flow = Engine.CreateObject("GameManager");
        Horse = withHorse ? Engine.CreateObject("Horse") : null;
        Controller = LevelFlow.AddTo(flow, new LevelWiring
        {
            Horse = Horse,
            Hud = new LevelHud
            {
                EnemyName = Engine.CreateObject("EnemyName").AddBehaviour<UiText>(),
                EnemyHealthPercent = Engine.CreateObject("EnemyPercent").AddBehaviour<UiText>(),
                EnemyHealthBar = Engine.CreateObject("EnemyBar").AddBehaviour<UiImage>(),
                PlayerHealthBar = Engine.CreateObject("PlayerBar").AddBehaviour<UiImage>(),
                PlayerHealthPercent = Engine.CreateObject("PlayerPercent").AddBehaviour<UiText>(),
                PlayerName = Engine.CreateObject("PlayerName").AddBehaviour<UiText>(),
            },
            Screens = new LevelScreens
            {
                Gameplay = Engine.CreateObject("GamePlayPanel"),
                Failed = Engine.CreateObject("LevelFailedPanel"),
            },
        });
        Controller.Wiring.Screens.Failed!.SetActive(false);
        Engine.Level().Clock!.Set(100_000);
        Player = Engine.CreateObject("Hero");
        Player.Tag = GameNames.Tags.Player;
        Player.AddBehaviour<CharacterMover>();
        Player.AddBehaviour<PlayerMover>();
        Player.AddBehaviour<AnimationStateMachine>(m => m.Controller = PlayerAnimation.Value);
        Player.AddBehaviour<HealthComponent>();
        Health = Player.AddBehaviour<PlayerHealth>();
        Input = Player.AddBehaviour<PlayerCombatInput>();
        Controller.SetPlayer(Player);
        Frames(2);
        Controller.StartRunning();
    }

    public LevelController Controller { get; }

    public SceneObject? Horse { get; }

    public AssetRegistry Registry { get; }

    public SceneObject Player { get; }

    public PlayerHealth Health { get; }

    public PlayerCombatInput Input { get; }

    public AnimationStateMachine PlayerMachine => Player.GetBehaviour<AnimationStateMachine>()!;

    /// <summary>An enemy of a kind at a point, facing the player; its brain has started and is off again.</summary>
    public EnemyBrain Enemy(Vector3 at, EnemyKind kind = EnemyKind.Unarmed, string name = "Enemy") =>
        Enemy(at, new EnemyDesign { Kind = kind }, name);

    /// <summary>An enemy of a design exactly at a point, facing the player; its brain has started and is off again.</summary>
    public EnemyBrain Enemy(Vector3 at, EnemyDesign design, string name = "Enemy")
    {
        var group = Engine.CreateObject("Group");
        var enemy = EnemyCast.Enemy(group, name, at, Player.Position, new EnemyCast.Placement(design, 10, 12), 0);
        var brain = enemy.GetBehaviour<EnemyBrain>()!;
        // Its first frame neither strikes nor takes a step: it stays where it was put.
        Engine.Level().Locks.DontAttack = true;
        Engine.Level().Locks.DontMove = true;
        brain.Enabled = true;
        Frames(1);
        EnemyBrains.Stop(enemy);
        Engine.Level().Locks.DontAttack = false;
        Engine.Level().Locks.DontMove = false;
        return brain;
    }

    /// <summary>Whether the player's base or strike layer plays or fades to the state.</summary>
    public bool PlayerIn(string state) => PlayerIn(PlayerMachine, 0, state) || PlayerIn(PlayerMachine, PlayerStrikeLayer.Index, state);

    private static bool PlayerIn(AnimationStateMachine machine, int layer, string state) =>
        machine.GetCurrentStateInfo(layer).IsName(state) || machine.GetNextStateInfo(layer).IsName(state);

    public static bool In(EnemyBrain brain, string state) =>
        brain.Machine!.GetCurrentStateInfo(0).IsName(state) || brain.Machine.GetNextStateInfo(0).IsName(state);

    /// <summary>Puts the enemy's animation in a state and lets its brain read it, as at the top of a frame.</summary>
    public static void Show(EnemyBrain brain, string state)
    {
        brain.Machine!.Play(state);
        brain.Sense();
    }
}
