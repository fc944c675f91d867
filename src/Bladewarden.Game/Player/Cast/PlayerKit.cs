using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player.Cast;

/// <summary>
/// The player's combat parts on a built body: limb markers, the weapon holders with every model,
/// the description and equip behaviours, the hit steps and veto, and the named points of the finishing move.
/// </summary>
public static class PlayerKit
{
    /// <summary>Where the finished enemy is set, in front of the player: inside the fists' reach.</summary>
    public static readonly Vector3 FinishPoint = new(0f, 0f, -1f);

    public static void Add(SceneObject player, HumanoidRig rig, Combos style, AnimationController ownSwordSet)
    {
        var engine = player.Engine;
        Marker<leftHand>(engine, rig, BodyBone.LeftHand);
        Marker<rightHand>(engine, rig, BodyBone.RightHand);
        Marker<leftFoot>(engine, rig, BodyBone.LeftFoot);
        Marker<rightFoot>(engine, rig, BodyBone.RightFoot);
        var hand = player.FindDescendant(HumanoidRig.RightHandSocket) ?? rig.Bone(BodyBone.RightHand);
        var back = player.FindDescendant(HumanoidRig.BackSocket) ?? rig.Bone(BodyBone.Chest);
        PlayerWeaponModels.Build(hand, back);
        player.AddBehaviour<Player>(p =>
        {
            p.PlayerCombo = style;
            p.swordAnimator = ownSwordSet;
        });
        player.AddBehaviour<WeaponCollector>(c => c.RightSocket = hand);
        player.AddBehaviour<EquipController>(e =>
        {
            e.orignalWeaponPoint = hand;
            e.dummyWeaponPoint = back;
        });
        player.AddBehaviour<HitTaken>();
        player.AddBehaviour<PlayerHitVeto>();
        Point(player, PlayerCombatInput.FinishPointName, FinishPoint);
        Point(player, "CameraPosition", new Vector3(1.6f, 1.5f, -2.2f));
        // Off before the marker joins: each enabling of it marks the level's last move.
        var last = Point(player, PlayerCombatInput.LastMoveName, Vector3.Zero);
        last.SetActive(false);
        last.AddBehaviour<LastMove>();
    }

    private static SceneObject Point(SceneObject player, string name, Vector3 at)
    {
        var point = player.Engine.CreateObject(name, player);
        point.LocalPosition = at;
        return point;
    }

    private static void Marker<T>(Engine engine, HumanoidRig rig, BodyBone bone) where T : Behaviour, new()
    {
        var marker = engine.CreateObject(typeof(T).Name, rig.Bone(bone));
        marker.LocalPosition = new Vector3(0f, -0.07f, 0f);
        marker.AddBehaviour<T>();
    }
}
