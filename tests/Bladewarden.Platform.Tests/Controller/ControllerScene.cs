using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Services;

namespace Bladewarden.Platform.Tests.Controller;

/// <summary>A headless yard (ground top at y = 0) stepped one fixed step per frame, with fighters to place in it.</summary>
internal sealed class ControllerScene
{
    public const float Step = 0.02f;

    public ControllerScene()
    {
        Engine = new Engine(new EngineServices { Log = Log });
        LevelGeometry.AddGround(Engine, Vector3.Zero, 100f, 100f);
    }

    public MemoryLog Log { get; } = new();

    public Engine Engine { get; }

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(Step);
        }
    }

    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Step));

    /// <summary>Taps an on-screen button during the next frame.</summary>
    public void Press(string button)
    {
        Engine.System<TouchScript>().Press(button);
        Steps(1);
    }

    /// <summary>A character with a mover and the combat input, standing at the origin facing -Z.</summary>
    public MeleeCombatInput Player(AnimationController? controller = null) => Player<MeleeCombatInput>(controller);

    public T Player<T>(AnimationController? controller = null) where T : MeleeCombatInput, new()
    {
        var obj = Engine.CreateObject("Player");
        if (controller is not null)
        {
            obj.AddBehaviour<AnimationStateMachine>(m => m.Controller = controller);
        }
        obj.AddBehaviour<CharacterMover>();
        obj.AddBehaviour<PlayerMover>();
        obj.AddBehaviour<HealthComponent>();
        return obj.AddBehaviour<T>();
    }

    /// <summary>A standing target with a capsule and health.</summary>
    public HealthComponent Dummy(Vector3 at, string name = "Dummy", int health = 100)
    {
        var obj = Engine.CreateObject(name);
        obj.Position = at;
        obj.AddBehaviour<CharacterMover>();
        return obj.AddBehaviour<HealthComponent>(h => h.MaxHealth = health);
    }

    /// <summary>A right-hand weapon with one sphere hit box, held by the fighter's manager, reaching in front of it.</summary>
    public MeleeWeapon Weapon(SceneObject fighter, int damage = 10, float reach = 0.8f)
    {
        var weaponObject = Engine.CreateObject("Sword", fighter);
        weaponObject.LocalPosition = new Vector3(0f, 1.2f, -reach);
        var weapon = weaponObject.AddBehaviour<MeleeWeapon>(w => w.Damage = damage);
        var box = Engine.CreateObject("Blade", weaponObject);
        box.AddBehaviour<SphereCollider>(s => s.Radius = 0.35f);
        box.AddBehaviour<HitBox>();
        var manager = fighter.GetBehaviour<MeleeManager>() ?? fighter.AddBehaviour<MeleeManager>();
        manager.RightWeapon = weapon;
        return weapon;
    }

    /// <summary>An asset with "Idle" and a one-second "Attack" whose right-hand window runs from 30 % to 60 %.</summary>
    public static AnimationController AttackController(float start = 0.3f, float end = 0.6f)
    {
        var c = new AnimationController("Fighter");
        c.AddTrigger(ControllerParameters.WeakAttack);
        c.AddInt(ControllerParameters.AttackId);
        var layer = c.AddLayer("Base Layer");
        layer.AddState("Idle", new MotionClip("Idle", 1f, loop: true)).Looping();
        var attack = layer.AddState("Attack", new MotionClip("Attack", 1f)).AddHandler(new AttackWindow(start, end));
        attack.AddTransition("Idle", 0f).AtExitTime(1f);
        layer.AddAnyStateTransition("Attack", 0f).When(ControllerParameters.WeakAttack);
        return c;
    }
}
