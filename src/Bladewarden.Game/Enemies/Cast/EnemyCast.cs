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
        var rig = HumanoidBuilder.Build(enemy, EnemyLooks.For(kind, index));
        EnemyLooks.Dress(rig, kind);
        Limbs(engine, rig);
        EnemyWeapons.Holder(enemy.FindDescendant(HumanoidRig.RightHandSocket) ?? rig.Bone(BodyBone.RightHand), EnemySettings.WeaponGroupOf(kind));
        RayPoint(engine, rig);
        enemy.AddBehaviour<CharacterMover>(m => m.PushShare = 0.2f);
        enemy.AddBehaviour<CharacterRootMotion>();
        enemy.AddBehaviour<AnimationStateMachine>(m =>
        {
            m.Controller = ControllerOf(kind);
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
        enemy.AddBehaviour<EnemySettings>(s => s.Wire(placement.Design));
        enemy.AddBehaviour<EnemyHealth>(h =>
        {
            h.MountedContactDamage = placement.MountDamage;
            h.OnFootContactDamage = placement.FootDamage;
        });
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

    /// <summary>The kinds that fight with the sword attacks.</summary>
    public static bool IsSwordFighter(EnemyKind kind) => kind is EnemyKind.Sword or EnemyKind.Hammer or EnemyKind.Axe or EnemyKind.CityGuard;

    private static AnimationController ControllerOf(EnemyKind kind) =>
        IsSwordFighter(kind) ? EnemyAnimations.Sword : kind is EnemyKind.Staff or EnemyKind.Torch ? EnemyAnimations.Staff : EnemyAnimations.Unarmed;

    // At the chest, where a stroke's ray starts toward the player.
    private static void RayPoint(Engine engine, HumanoidRig rig)
    {
        var point = engine.CreateObject("RayCastPoint", rig.Bone(BodyBone.Chest));
        point.AddBehaviour<StrokeRayPoint>();
    }

    private static void Limbs(Engine engine, HumanoidRig rig) => LimbMarkers.Place(engine, rig);
}
