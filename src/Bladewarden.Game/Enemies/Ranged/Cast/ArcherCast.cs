/*
 * Assembles one archer as a scene object, from body to brain. Archer stands the object in its
 * group, builds a humanoid rig, lets Dress hang hood and quiver on the rig's bones, puts the bow
 * in the left hand and then adds the behaviours. The rig comes first because clothes, limb markers
 * and bow all attach to it, and the bow must exist before the design can be completed with the
 * arrow on its string.
 */
using System.Numerics;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Navigation;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Enemies.Ranged.Cast;

/// <summary>Builds an archer: a hooded body with a bow in the left hand and a quiver on the back, movement, health and the archer's brain.</summary>
public static class ArcherCast
{
    private static readonly CharacterDescription[] Looks =
    [
        new() { Build = BodyBuild.Slim, Height = 1.03f, Skin = Rgba.FromHex(0xC8946C), Outfit = Rgba.FromHex(0x3E5A2A), Trousers = Rgba.FromHex(0x4A3A26), Shoes = Rgba.FromHex(0x2A1E14), Hair = Rgba.FromHex(0x2A1A10) },
        new() { Build = BodyBuild.Average, Skin = Rgba.FromHex(0xA87450), Outfit = Rgba.FromHex(0x5A4A2A), Trousers = Rgba.FromHex(0x2E3A22), Shoes = Rgba.FromHex(0x2A1E14), Hair = Rgba.FromHex(0x101010) },
    ];

    private static readonly Rgba Hood = Rgba.FromHex(0x2A3A1E);
    private static readonly Rgba Leather = Rgba.FromHex(0x6A4424);

    /// <summary>An archer standing at a point, facing another; its brain is off until the level wakes it.</summary>
    public static SceneObject Archer(SceneObject group, string name, Vector3 at, Vector3 facing, ArcherDesign design, int mountDamage, int footDamage, int index)
    {
        var engine = group.Engine;
        var archer = EnemyCast.Stand(group, name, at, facing);
        // The looks alternate by index: 0, 1, 2 gives the first, the second, the first again. The
        // index must not be negative, since the remainder would be negative too and fall outside
        // the array.
        var rig = HumanoidBuilder.Build(archer, Looks[index % Looks.Length]);
        Dress(rig);
        LimbMarkers.Place(engine, rig);
        var hand = archer.FindDescendant(HumanoidRig.LeftHandSocket) ?? rig.Bone(BodyBone.LeftHand);
        var bow = RangedModels.Bow(hand);
        archer.AddBehaviour<CharacterMover>(m => m.PushShare = 0.2f);
        archer.AddBehaviour<AnimationStateMachine>(m =>
        {
            m.Controller = ArcherAnimations.Controller;
            m.ApplyRootMotion = false;
        });
        // Speed is left out here because ArcherBrain sets it from the design's RunSpeed when it
        // starts, and turns off the agent's own rotation so that the brain does the facing.
        archer.AddBehaviour<NavigationAgent>(a =>
        {
            a.Radius = 0.45f;
            a.Acceleration = 10f;
        });
        archer.AddBehaviour<AudioSource>();
        archer.AddBehaviour<MeleeManager>();
        archer.AddBehaviour<HealthComponent>();
        archer.AddBehaviour<EnemyHealth>(h =>
        {
            h.MountedContactDamage = mountDamage;
            h.OnFootContactDamage = footDamage;
        });
        archer.AddBehaviour<HitTaken>();
        // The with expression makes a copy, so the caller's design stays unchanged and can serve
        // several archers, each with its own bow's arrow. A DummyArrow set by the caller is
        // replaced; an Arrow template set by the caller is kept.
        var wired = design with { DummyArrow = bow.Find(RangedModels.DummyArrowName), Arrow = design.Arrow ?? RangedModels.Arrow };
        archer.AddBehaviour<ArcherBrain>(b => b.Wire(wired));
        return archer;
    }

    // A hood over the head and a quiver of arrows on the back.
    private static void Dress(HumanoidRig rig)
    {
        var h = rig.Description.Height;
        var head = rig.Bone(BodyBone.Head);
        var chest = rig.Bone(BodyBone.Chest);
        RangedModels.Piece(head, "Hood", MeshShape.Sphere, new Vector3(0.26f, 0.26f, 0.28f) * h, new Vector3(0f, 0.13f, 0.02f) * h, Hood);
        RangedModels.Piece(head, "Cowl", MeshShape.Cone, new Vector3(0.2f, 0.14f, 0.2f) * h, new Vector3(0f, 0.02f, 0.08f) * h, Hood);
        var quiver = RangedModels.Piece(chest, "Quiver", MeshShape.Cylinder, new Vector3(0.11f, 0.5f, 0.11f) * h, new Vector3(0.08f, 0.12f, 0.16f) * h, Leather, roll: -20f);
        // The fletches are children of the quiver, so they tilt with it. They sit side by side at
        // x -0.03, 0 and 0.03, and around y 0.3, near the top of a quiver that reaches 0.25 times
        // the height above its centre.
        for (var i = 0; i < 3; i++)
        {
            RangedModels.Piece(quiver, "Fletch", MeshShape.Box, new Vector3(0.03f, 0.1f, 0.03f), new Vector3((i - 1) * 0.03f, 0.3f, 0f), Rgba.FromHex(0xC83A2A));
        }
        RangedModels.Piece(chest, "Strap", MeshShape.Box, new Vector3(0.05f, 0.55f, 0.3f) * h, new Vector3(0f, 0.05f, 0f) * h, Leather, roll: 35f);
    }
}
