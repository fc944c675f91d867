using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Navigation;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>Builds a melee enemy of a kind: body and looks, limb markers, weapon holder, movement, health, settings and brain.</summary>
public static class EnemyCast
{
    /// <summary>The boss's name on the enemy display, as the castle's story tells it.</summary>
    public const string BossName = "Zorandar Highmore";

    /// <summary>What a designer sets on one enemy of a wave: its design and the damage the player's weapons deal it.</summary>
    public readonly record struct Placement(EnemyDesign Design, int MountDamage, int FootDamage)
    {
        /// <summary>An enemy of a kind, otherwise as a new enemy is.</summary>
        public Placement(EnemyKind kind, int mountDamage, int footDamage)
            : this(new EnemyDesign { Kind = kind }, mountDamage, footDamage)
        {
        }
    }

    public static SceneObject Enemy(SceneObject group, string name, Vector3 at, Vector3 facing, Placement placement, int index)
    {
        var engine = group.Engine;
        var enemy = Stand(group, name, at, facing);
        var kind = placement.Design.Kind;
        var demon = placement.Design.BreathesFire && IsHeavy(kind);
        var rig = HumanoidBuilder.Build(enemy, demon ? HeavyLooks.Demon : EnemyLooks.For(kind, index));
        if (!demon)
        {
            EnemyLooks.Dress(rig, kind);
        }
        Limbs(engine, rig);
        EnemyWeapons.Holder(enemy.FindDescendant(HumanoidRig.RightHandSocket) ?? rig.Bone(BodyBone.RightHand), EnemySettings.WeaponGroupOf(kind));
        RayPoint(engine, rig);
        enemy.AddBehaviour<CharacterMover>(m => m.PushShare = 0.2f);
        enemy.AddBehaviour<CharacterRootMotion>();
        enemy.AddBehaviour<AnimationStateMachine>(m =>
        {
            m.Controller = demon ? HeavyAnimations.Demon : ControllerOf(kind);
            m.ApplyRootMotion = false;
            m.RootMotionMover = enemy.GetBehaviour<CharacterRootMotion>();
        });
        enemy.AddBehaviour<NavigationAgent>(a =>
        {
            a.Radius = 0.45f;
            a.Acceleration = 10f;
            a.AngularSpeed = 540f;
        });
        enemy.AddBehaviour<MeleeManager>();
        enemy.AddBehaviour<HealthComponent>();
        enemy.AddBehaviour<EnemySettings>(s => s.Wire(demon ? placement.Design with { Animation = HeavyAnimations.Demon } : placement.Design));
        var health = enemy.AddBehaviour<EnemyHealth>(h =>
        {
            h.MountedContactDamage = placement.MountDamage;
            h.OnFootContactDamage = placement.FootDamage;
        });
        if (demon)
        {
            health.Name(DemonCast.DisplayName);
        }
        else if (kind == EnemyKind.Boss)
        {
            health.Name(BossName);
        }
        enemy.AddBehaviour<EnemyBrain>();
        enemy.AddBehaviour<HitTaken>();
        enemy.AddBehaviour<Riding.HorseStrikes>();
        if (IsSwordFighter(kind))
        {
            enemy.AddBehaviour<SwordFighter>();
        }
        else if (kind is EnemyKind.Staff or EnemyKind.Torch)
        {
            enemy.AddBehaviour<StaffFighter>();
        }
        else if (IsHeavy(kind))
        {
            enemy.AddBehaviour<Boss>();
        }
        if (demon)
        {
            DemonCast.Make(enemy, rig);
        }
        return enemy;
    }

    /// <summary>An enemy's object, tagged, standing at a point and facing another along the ground.</summary>
    public static SceneObject Stand(SceneObject group, string name, Vector3 at, Vector3 facing)
    {
        var enemy = group.Engine.CreateObject(name, group);
        enemy.Tag = GameNames.Tags.Enemy;
        enemy.Position = at;
        var look = Orientation.Flat(facing - at);
        enemy.Rotation = look.LengthSquared() > 1e-6f ? Orientation.Look(Vector3.Normalize(look)) : Quaternion.Identity;
        return enemy;
    }

    /// <summary>The kinds with their own turn rule and attack (<see cref="Boss"/>).</summary>
    public static bool IsHeavy(EnemyKind kind) => kind is EnemyKind.Mutant or EnemyKind.Boss;

    /// <summary>
    /// The scene name of an enemy of a design: the fire demon's is its own, and the boss's begins with
    /// "Boss" (it takes the lighter knock-back); the others keep the name given.
    /// </summary>
    public static string NameFor(EnemyDesign design, string name) => design switch
    {
        { BreathesFire: true } when IsHeavy(design.Kind) => DemonCast.ObjectName,
        { Kind: EnemyKind.Boss } => GameNames.Objects.BossPrefix + name,
        _ => name,
    };

    /// <summary>The kinds that fight with the sword attacks.</summary>
    public static bool IsSwordFighter(EnemyKind kind) => kind is EnemyKind.Sword or EnemyKind.Hammer or EnemyKind.Axe or EnemyKind.CityGuard;

    private static AnimationController ControllerOf(EnemyKind kind) => kind switch
    {
        _ when IsSwordFighter(kind) => EnemyAnimations.Sword,
        EnemyKind.Staff or EnemyKind.Torch => EnemyAnimations.Staff,
        EnemyKind.Mutant => HeavyAnimations.Mutant,
        _ => EnemyAnimations.Unarmed,
    };

    // At the chest, where a stroke's ray starts toward the player.
    private static void RayPoint(Engine engine, HumanoidRig rig)
    {
        var point = engine.CreateObject("RayCastPoint", rig.Bone(BodyBone.Chest));
        point.AddBehaviour<StrokeRayPoint>();
    }

    private static void Limbs(Engine engine, HumanoidRig rig) => LimbMarkers.Place(engine, rig);
}
