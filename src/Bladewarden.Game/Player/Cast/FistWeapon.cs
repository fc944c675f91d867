/*
 * Creates one melee weapon on a child of the fighter, then hangs a sphere hit box under each hand
 * and foot bone. All four boxes refer to that single weapon, so a blow from any limb carries the
 * same damage and attack id.
 */
using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Player.Cast;

/// <summary>Fists and feet as one melee weapon whose hit boxes ride on the hand and foot bones.</summary>
public static class FistWeapon
{
    public const float HitBoxRadius = 0.16f;

    public static MeleeWeapon Build(Engine engine, SceneObject fighter, HumanoidRig rig, int damage, int attackId)
    {
        // Made before the boxes, since each box needs this reference.
        var fists = engine.CreateObject("Fists", fighter).AddBehaviour<MeleeWeapon>(w =>
        {
            w.Damage = damage;
            w.AttackId = attackId;
        });
        foreach (var bone in (ReadOnlySpan<BodyBone>)[BodyBone.LeftHand, BodyBone.RightHand, BodyBone.RightFoot, BodyBone.LeftFoot])
        {
            var box = engine.CreateObject($"{bone}HitBox", rig.Bone(bone));
            // Measured in the bone's own space, so the box follows the limb.
            box.LocalPosition = new Vector3(0f, -0.06f, 0f);
            box.AddBehaviour<SphereCollider>(s => s.Radius = HitBoxRadius);
            box.AddBehaviour<HitBox>(h => h.Weapon = fists);
        }
        return fists;
    }
}
