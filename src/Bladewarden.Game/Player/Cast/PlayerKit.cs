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
    /// <summary>Where the finished enemy is set, in front of the player (inside the fists' reach), facing him.</summary>
    public static readonly Vector3 FinishPoint = new(0f, 0f, -1f);

    /// <summary>
    /// The action camera's first pose, at the right side of the two fighters looking across at both,
    /// and the point it glides to, higher and further out on the same side (so the glide never passes
    /// through the player), looking down at where the finished enemy falls.
    /// </summary>
    public static readonly Vector3 CameraPoint = new(2.7f, 1.55f, -0.35f);

    public static readonly Vector3 SecondCameraPoint = new(3.6f, 2.7f, 1.4f);

    private static readonly Vector3 LookedAt = new(0f, 0.95f, -0.55f);

    private static readonly Vector3 FallLookedAt = new(0f, 0.35f, -1.5f);

    public static void Add(SceneObject player, HumanoidRig rig, PlayerStart start)
    {
        LimbMarkers.Place(player.Engine, rig);
        var hand = player.FindDescendant(HumanoidRig.RightHandSocket) ?? rig.Bone(BodyBone.RightHand);
        var back = player.FindDescendant(HumanoidRig.BackSocket) ?? rig.Bone(BodyBone.Chest);
        PlayerWeaponModels.Build(hand, back);
        player.AddBehaviour<PlayerLoadout>(p =>
        {
            p.Style = start.Style;
            p.OwnSwordSet = start.OwnSwordSet;
            p.Kind = start.Weapon;
            p.ModelIndex = start.WeaponIndex;
        });
        player.AddBehaviour<CarriedWeapons>();
        player.AddBehaviour<WeaponControls>();
        player.AddBehaviour<WeaponCollector>(c =>
        {
            c.RightSocket = hand;
            c.PickupSound = Content.Sounds.GameSounds.Get(Content.Sounds.GameSounds.Pickup);
        });
        player.AddBehaviour<EquipController>(e => e.Wire(LeftHand(player, rig, back, start.LeftHandSword) with { HandSocket = hand, BackSocket = back }));
        player.AddBehaviour<HitTaken>();
        player.AddBehaviour<PlayerHitVeto>();
        Point(player, KnockOutMove.FinishPointName, FinishPoint).LocalRotation = Orientation.FromEulerDegrees(0f, 180f, 0f);
        Point(player, SwordFinisher.CameraPointName, CameraPoint).LocalRotation = Orientation.Look(LookedAt - CameraPoint);
        Point(player, Presentation.MoveActionCamera.SecondPointName, SecondCameraPoint).LocalRotation = Orientation.Look(FallLookedAt - SecondCameraPoint);
        // Off before the marker joins: each enabling of it marks the level's last move.
        var last = Point(player, KnockOutMove.LastMoveName, Vector3.Zero);
        last.SetActive(false);
        last.AddBehaviour<LastMove>();
    }

    // A second sword in the left hand, with its own place on the back across the first one.
    private static EquipSetup LeftHand(SceneObject player, HumanoidRig rig, SceneObject back, int? sword)
    {
        if (sword is not { } index || WeaponModels.Find(GameNames.Weapons.Sword, index) is not { } model)
        {
            return new EquipSetup(null, null);
        }
        var engine = player.Engine;
        var hand = player.FindDescendant(HumanoidRig.LeftHandSocket) ?? rig.Bone(BodyBone.LeftHand);
        var onBack = engine.CreateObject("LeftBackSocket", back);
        onBack.LocalRotation = Orientation.FromEulerDegrees(-150f, 0f, -20f);
        var blade = engine.CreateObject("LeftHandSword", hand);
        model.Build(blade);
        blade.SetActive(false);
        return new EquipSetup(null, null) { LeftHandWeapon = blade, LeftHandSocket = hand, LeftBackSocket = onBack };
    }

    private static SceneObject Point(SceneObject player, string name, Vector3 at)
    {
        var point = player.Engine.CreateObject(name, player);
        point.LocalPosition = at;
        return point;
    }
}
