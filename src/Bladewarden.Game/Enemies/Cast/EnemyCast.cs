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
    /// <summary>What a designer sets on one enemy of a wave.</summary>
    public readonly record struct Placement(EnemySettings.EnemyType Kind, int MountDamage, int FootDamage);

    public static SceneObject Enemy(SceneObject group, string name, Vector3 at, Vector3 facing, Placement placement, int index)
    {
        var engine = group.Engine;
        var enemy = engine.CreateObject(name, group);
        enemy.Tag = GameNames.Tags.Enemy;
        enemy.Position = at;
        var look = Orientation.Flat(facing - at);
        enemy.Rotation = look.LengthSquared() > 1e-6f ? Orientation.Look(Vector3.Normalize(look)) : Quaternion.Identity;
        var rig = HumanoidBuilder.Build(enemy, EnemyLooks.For(placement.Kind, index));
        Limbs(engine, rig);
        EnemyWeapons.Holder(enemy.FindDescendant(HumanoidRig.RightHandSocket) ?? rig.Bone(BodyBone.RightHand));
        enemy.AddBehaviour<CharacterMover>(m => m.PushShare = 0.2f);
        enemy.AddBehaviour<CharacterRootMotion>();
        enemy.AddBehaviour<AnimationStateMachine>(m =>
        {
            m.Controller = placement.Kind is EnemySettings.EnemyType.Bunt or EnemySettings.EnemyType.Torch ? EnemyAnimations.Staff : EnemyAnimations.Unarmed;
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
        enemy.AddBehaviour<EnemySettings>(s => s.enemyType = placement.Kind);
        enemy.AddBehaviour<EnemyHealth>(h =>
        {
            h.otherToThis_MountDemage = placement.MountDamage;
            h.otherToThis_unMountDeamge = placement.FootDamage;
        });
        enemy.AddBehaviour<EnemyAI_2>();
        enemy.AddBehaviour<HitTaken>();
        return enemy;
    }

    private static void Limbs(Engine engine, HumanoidRig rig)
    {
        Marker<leftHand>(engine, rig, BodyBone.LeftHand);
        Marker<rightHand>(engine, rig, BodyBone.RightHand);
        Marker<leftFoot>(engine, rig, BodyBone.LeftFoot);
        Marker<rightFoot>(engine, rig, BodyBone.RightFoot);
    }

    // At the knuckles or the ball of the foot, where a strike connects.
    private static void Marker<T>(Engine engine, HumanoidRig rig, BodyBone bone) where T : Behaviour, new()
    {
        var marker = engine.CreateObject(typeof(T).Name, rig.Bone(bone));
        marker.LocalPosition = new Vector3(0f, -0.07f, 0f);
        marker.AddBehaviour<T>();
    }
}
