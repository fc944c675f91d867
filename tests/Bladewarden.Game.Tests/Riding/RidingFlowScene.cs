using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Riding;
using Bladewarden.Game.Seams;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Riding;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Riding;

/// <summary>
/// A small level with the game's riding parts: the flow scene's controller, the level's horse at
/// the origin facing -Z, a player on foot at its left side with the rider, its weapon and the
/// player's riding side, the follow camera, and the riding interface as plain objects.
/// </summary>
internal sealed class RidingFlowScene
{
    public RidingFlowScene(int waves = 1)
    {
        Flow = new FlowScene(waves);
        var engine = Flow.Engine;
        var mover = Flow.Player();
        Player = mover.Object;
        Horse = LevelHorse.Build(engine.CreateObject("Scene")).GetBehaviour<Horse>()!;
        Horse.Object.SetActive(true);
        Player.Position = Horse.Rig.Side(left: true).Position + new Vector3(-0.4f, 0f, 0f);
        HumanoidBuilder.Build(Player, new CharacterDescription());
        Player.AddBehaviour<AnimationStateMachine>(m => m.Controller = RiderController());
        Player.AddBehaviour<HealthComponent>();
        Player.AddBehaviour<MeleeManager>();
        Weapon = Player.AddBehaviour<RiderWeapon>();
        Rider = Player.AddBehaviour<Rider>();
        Riding = Player.AddBehaviour<PlayerRiding>();
        Camera = engine.CreateObject("FollowCamera").AddBehaviour<FollowCamera>();
        Flow.Rewire(w => w with { Horse = Horse.Object, FollowCamera = Camera });
        Controls = new RidingControls
        {
            MountButton = Flow.Ui("MountButton"),
            DismountButton = Flow.Ui("DismountButton"),
            MountControls = Flow.Ui("MountControls"),
            UnmountControls = Flow.Ui("UnmountControls"),
            MountingUi = Flow.Ui("MountingUi"),
            HorseHealthBar = Flow.Ui("HorseBar").AddBehaviour<UiImage>(),
            HorseHealthPercent = Flow.Ui("HorsePercent").AddBehaviour<UiText>(),
        };
        Controls.DismountButton!.SetActive(false);
        Controls.MountControls!.SetActive(false);
        Play.Wire(Controls);
        Flow.Frames(2);
        Flow.Clock.Set(600);
    }

    public FlowScene Flow { get; }

    public Engine Engine => Flow.Engine;

    public SceneObject Player { get; }

    public Horse Horse { get; }

    public Rider Rider { get; }

    public RiderWeapon Weapon { get; }

    public PlayerRiding Riding { get; }

    public FollowCamera Camera { get; }

    public RidingControls Controls { get; }

    public MountedPlay Play => Engine.Level().Riding!;

    public CombatLocks Locks => Engine.Level().Locks;

    public LevelController Controller => Flow.Controller;

    /// <summary>Steps until the condition holds, at most this long; false when it never did.</summary>
    public bool Until(Func<bool> done, float seconds = 6f)
    {
        for (var i = 0; i < (int)(seconds / GameHarness.Frame) && !done(); i++)
        {
            Engine.RunFrame(GameHarness.Frame);
        }
        return done();
    }

    /// <summary>Mounts the level's horse as the start of a mounted level does, and waits until seated.</summary>
    public void Mount()
    {
        Riding.MountAnimal();
        Assert.True(Until(() => Rider.IsMounted), $"still {Rider.Phase}");
    }

    /// <summary>An archer-like enemy: tagged, with a brain switch, a measured distance and the weapon-damage flag.</summary>
    public TestArcher Enemy(Vector3 at, float distance, bool weaponDamage = false)
    {
        var enemy = Engine.CreateObject("Enemy");
        enemy.Tag = GameNames.Tags.Enemy;
        enemy.Position = at;
        return enemy.AddBehaviour<TestArcher>(a =>
        {
            a.Distance = distance;
            a.WeaponDamageAllowed = weaponDamage;
        });
    }

    private static AnimationController RiderController()
    {
        var c = new AnimationController("TestRider").AddFloat(ControllerParameters.InputMagnitude);
        c.AddLayer("Base Layer").AddState("Idle", new MotionClip("Idle", 1f, loop: true));
        RiderAnimations.AddTo(c);
        return c;
    }

    /// <summary>An enemy brain that only tells its distance and takes the player's weapon when allowed.</summary>
    internal sealed class TestArcher : Behaviour, IArcherTarget
    {
        public float Distance { get; set; }

        public bool WeaponDamageAllowed { get; set; }

        public bool IsDying() => false;

        public void PlayHitReactions() { }
    }
}
