using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Riding;
using Bladewarden.Platform.Services;

namespace Bladewarden.Platform.Tests.Riding;

/// <summary>
/// A headless paddock (ground top at y = 0) with a horse at the origin facing -Z, a rider on
/// foot at its left side with the controller, a blade held low out to its right, the riding
/// parts and a follow camera; stepped at 60 frames a second.
/// </summary>
internal sealed class RidingScene
{
    public const float Frame = 1f / 60f;

    public RidingScene()
    {
        Engine = new Engine(new EngineServices { Log = Log });
        LevelGeometry.AddGround(Engine, Vector3.Zero, 200f, 200f);
        Camera = Engine.CreateObject("Camera").AddBehaviour<FollowCamera>();
        Horse = HorseBuilder.Build(Engine, "Horse", null, new HorseLook(), Vector3.Zero);
        var rider = Engine.CreateObject("Player");
        rider.Position = Horse.Rig.Side(left: true).Position + new Vector3(-0.5f, 0f, 0f);
        HumanoidBuilder.Build(rider, new CharacterDescription());
        rider.AddBehaviour<AnimationStateMachine>(m => m.Controller = RiderController());
        rider.AddBehaviour<CharacterMover>();
        rider.AddBehaviour<PlayerMover>();
        Health = rider.AddBehaviour<HealthComponent>();
        var manager = rider.AddBehaviour<MeleeManager>();
        var blade = Engine.CreateObject("Blade", rider);
        blade.LocalPosition = new Vector3(0.9f, 0.6f, 0f);
        Blade = blade.AddBehaviour<MeleeWeapon>();
        blade.AddBehaviour<SphereCollider>(s => s.Radius = 0.3f);
        blade.AddBehaviour<HitBox>();
        manager.RightWeapon = Blade;
        Input = rider.AddBehaviour<MeleeCombatInput>();
        Weapon = rider.AddBehaviour<RiderWeapon>();
        Rider = rider.AddBehaviour<Rider>();
        Steps(2);
    }

    public MemoryLog Log { get; } = new();

    public Engine Engine { get; }

    public FollowCamera Camera { get; }

    public Horse Horse { get; }

    public Rider Rider { get; }

    public RiderWeapon Weapon { get; }

    public MeleeWeapon Blade { get; }

    public HealthComponent Health { get; }

    public MeleeCombatInput Input { get; }

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(Frame);
        }
    }

    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Frame));

    /// <summary>Steps until the condition holds, at most this long; false when it never did.</summary>
    public bool Until(Func<bool> done, float seconds = 5f)
    {
        for (var i = 0; i < (int)(seconds / Frame) && !done(); i++)
        {
            Engine.RunFrame(Frame);
        }
        return done();
    }

    /// <summary>Mounts and waits until seated.</summary>
    public void Mount()
    {
        Assert.True(Rider.MountHorse());
        Assert.True(Until(() => Rider.IsMounted), $"still {Rider.Phase}");
    }

    /// <summary>Holds the move stick (x right, y forward) and the sprint button.</summary>
    public void Hold(Vector2 stick, bool sprint = false)
    {
        Engine.Input.SetTouchAxis(ControllerInputs.Horizontal, stick.X);
        Engine.Input.SetTouchAxis(ControllerInputs.Vertical, stick.Y);
        Engine.Input.SetTouchButton(ControllerInputs.Sprint, sprint);
    }

    public void Press(string button)
    {
        Engine.System<TouchScript>().Press(button);
        Steps(1);
    }

    /// <summary>A standing target with health and a static solid.</summary>
    public HealthComponent Target(Vector3 at)
    {
        var obj = Engine.CreateObject("Target");
        obj.Position = at;
        obj.AddBehaviour<CapsuleCollider>(c =>
        {
            c.Radius = 0.3f;
            c.Height = 1.8f;
            c.Center = new Vector3(0f, 0.9f, 0f);
        });
        return obj.AddBehaviour<HealthComponent>();
    }

    /// <summary>A controller that stands on foot, with the riding layer over it.</summary>
    public static AnimationController RiderController()
    {
        var c = new AnimationController("Rider")
            .AddFloat(ControllerParameters.InputMagnitude).AddFloat(ControllerParameters.InputHorizontal)
            .AddFloat(ControllerParameters.InputVertical).AddFloat(ControllerParameters.VerticalVelocity)
            .AddBool(ControllerParameters.IsGrounded, true).AddBool(ControllerParameters.IsStrafing)
            .AddBool(ControllerParameters.IsSprinting).AddBool(ControllerParameters.IsBlocking)
            .AddInt(ControllerParameters.AttackId).AddTrigger(ControllerParameters.WeakAttack).AddTrigger(ControllerParameters.StrongAttack);
        c.AddLayer("Base Layer").AddState("Idle", new MotionClip("Idle", 1f, loop: true));
        RiderAnimations.AddTo(c);
        return c;
    }
}
