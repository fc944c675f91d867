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

    public static void Add(SceneObject player, HumanoidRig rig, ComboStyle style, AnimationController ownSwordSet)
    {
        LimbMarkers.Place(player.Engine, rig);
        var hand = player.FindDescendant(HumanoidRig.RightHandSocket) ?? rig.Bone(BodyBone.RightHand);
        var back = player.FindDescendant(HumanoidRig.BackSocket) ?? rig.Bone(BodyBone.Chest);
        PlayerWeaponModels.Build(hand, back);
        player.AddBehaviour<PlayerLoadout>(p =>
        {
            p.Style = style;
            p.OwnSwordSet = ownSwordSet;
        });
        player.AddBehaviour<WeaponCollector>(c =>
        {
            c.RightSocket = hand;
            c.PickupSound = Content.Sounds.GameSounds.Get(Content.Sounds.GameSounds.Pickup);
        });
        player.AddBehaviour<EquipController>(e => e.Wire(new EquipSetup(hand, back)));
        player.AddBehaviour<HitTaken>();
        player.AddBehaviour<PlayerHitVeto>();
        Point(player, KnockOutMove.FinishPointName, FinishPoint);
        Point(player, "CameraPosition", new Vector3(1.6f, 1.5f, -2.2f));
        // Off before the marker joins: each enabling of it marks the level's last move.
        var last = Point(player, KnockOutMove.LastMoveName, Vector3.Zero);
        last.SetActive(false);
        last.AddBehaviour<LastMove>();
    }

    private static SceneObject Point(SceneObject player, string name, Vector3 at)
    {
        var point = player.Engine.CreateObject(name, player);
        point.LocalPosition = at;
        return point;
    }
}
