using System.Numerics;
using Bladewarden.Game.Flow;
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
        var archer = engine.CreateObject(name, group);
        archer.Tag = GameNames.Tags.Enemy;
        archer.Position = at;
        var look = Orientation.Flat(facing - at);
        archer.Rotation = look.LengthSquared() > 1e-6f ? Orientation.Look(Vector3.Normalize(look)) : Quaternion.Identity;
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
        Gear(head, "Hood", MeshShape.Sphere, new Vector3(0.26f, 0.26f, 0.28f), new Vector3(0f, 0.13f, 0.02f), Hood, h);
        Gear(head, "Cowl", MeshShape.Cone, new Vector3(0.2f, 0.14f, 0.2f), new Vector3(0f, 0.02f, 0.08f), Hood, h);
        var quiver = Gear(chest, "Quiver", MeshShape.Cylinder, new Vector3(0.11f, 0.5f, 0.11f), new Vector3(0.08f, 0.12f, 0.16f), Leather, h);
        quiver.LocalRotation = Orientation.FromEulerDegrees(0f, 0f, -20f);
        for (var i = 0; i < 3; i++)
        {
            Gear(quiver, "Fletch", MeshShape.Box, new Vector3(0.03f, 0.1f, 0.03f), new Vector3((i - 1) * 0.03f, 0.3f, 0f), Rgba.FromHex(0xC83A2A), 1f);
        }
        Gear(chest, "Strap", MeshShape.Box, new Vector3(0.05f, 0.55f, 0.3f), new Vector3(0f, 0.05f, 0f), Leather, h).LocalRotation = Orientation.FromEulerDegrees(0f, 0f, 35f);
    }

    private static SceneObject Gear(SceneObject bone, string name, MeshShape shape, Vector3 size, Vector3 at, Rgba color, float h)
    {
        var piece = bone.Engine.CreateObject(name, bone);
        piece.LocalPosition = at * h;
        MeshVisual.Add(piece, shape, size * h, Vector3.Zero, new Material(color));
        return piece;
    }
}
