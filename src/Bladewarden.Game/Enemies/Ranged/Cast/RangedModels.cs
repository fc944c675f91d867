using System.Numerics;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Enemies.Ranged.Cast;

/// <summary>
/// The ranged fight's objects: the throwing star, the shot arrow and the blood burst of their hits
/// (templates the pools hand out again), and the bow with its arrow on the string for the archer's hand.
/// </summary>
public static class RangedModels
{
    public const string BowName = "Bow";

    /// <summary>The arrow shown on the bow while the archer draws; where a shot arrow starts.</summary>
    public const string DummyArrowName = "DummyArrow";

    /// <summary>The shot arrow's launch impulse (its mass is 0.1: about 26 units a second).</summary>
    public const float ArrowForce = 2.6f;

    /// <summary>The star's mass: the launch impulse of 4 throws it at 10 units a second.</summary>
    public const float StarMass = 0.4f;

    private static readonly Rgba Steel = Rgba.FromHex(0xC8D0D8);
    private static readonly Rgba DarkSteel = Rgba.FromHex(0x3A3E44);
    private static readonly Rgba Blued = Rgba.FromHex(0x4A5668);
    private static readonly Rgba Wood = Rgba.FromHex(0x7A4E26);
    private static readonly Rgba DarkWood = Rgba.FromHex(0x4A2E16);
    private static readonly Rgba Feather = Rgba.FromHex(0xC83A2A);
    private static readonly Rgba BowString = Rgba.FromHex(0xE8E0C8);

    public static readonly Template Star = new("enemyShuriken", engine =>
    {
        var star = engine.CreateObject("EnemyShuriken");
        star.AddBehaviour<PhysicsBody>(b =>
        {
            b.UseGravity = false;
            b.Mass = StarMass;
        });
        star.AddBehaviour<SphereCollider>(s =>
        {
            s.Radius = 0.14f;
            s.IsTrigger = true;
        });
        star.AddBehaviour<AudioSource>();
        star.AddBehaviour<ShurikenStar>();
        var blades = engine.CreateObject("Blades", star);
        blades.AddBehaviour<Presentation.Spinner>().DegreesPerSecond = new Vector3(0f, 1080f, 0f);
        for (var i = 0; i < 4; i++)
        {
            var yaw = i * 45f;
            var length = i % 2 == 0 ? 0.44f : 0.26f;
            Part(blades, MeshShape.Box, new Vector3(length, 0.016f, 0.06f), Vector3.Zero, i % 2 == 0 ? Blued : Steel, yaw: yaw, gloss: 0.9f);
        }
        Part(blades, MeshShape.Cylinder, new Vector3(0.08f, 0.02f, 0.08f), Vector3.Zero, DarkSteel);
        Trail(star, Rgba.FromHex(0x8090A8, 170), 0.08f, additive: false);
        return star;
    });

    public static readonly Template Arrow = new("arrow", engine =>
    {
        var arrow = engine.CreateObject("Arrow");
        arrow.AddBehaviour<PhysicsBody>(b =>
        {
            b.UseGravity = false;
            b.Mass = 0.1f;
        });
        var tip = engine.CreateObject("Tip", arrow);
        tip.LocalPosition = new Vector3(0f, 0f, -0.38f);
        tip.AddBehaviour<SphereCollider>(s =>
        {
            s.Radius = 0.07f;
            s.IsTrigger = true;
        });
        var point = engine.CreateObject(ArcherArrow.EffectPointName, arrow);
        point.LocalPosition = new Vector3(0f, 0f, -0.4f);
        arrow.AddBehaviour<ArcherArrow>(a => a.Force = ArrowForce);
        ArrowLook(arrow);
        Trail(arrow, Rgba.FromHex(0xFFF4E0, 150), 0.06f, additive: true);
        return arrow;
    });

    /// <summary>A burst of blood where a star or an arrow lands, with the hit's sound; put away when it has played.</summary>
    public static readonly Template Blood = new("bloodEffect", engine =>
    {
        var burst = engine.CreateObject("Blood");
        burst.AddBehaviour<ParticleEmitter>(p =>
        {
            p.Burst = 26;
            p.Rate = 0f;
            p.Duration = 0.05f;
            p.Lifetime = 0.55f;
            p.Speed = 2.6f;
            p.ConeAngle = 70f;
            p.Gravity = new Vector3(0f, -9f, 0f);
            p.Drag = 1.5f;
            p.StartSize = 0.1f;
            p.EndSize = 0.04f;
            p.StartColor = Rgba.FromHex(0xB0101A);
            p.EndColor = Rgba.FromHex(0x600008, 0);
        });
        burst.AddBehaviour<AudioSource>();
        burst.Destroy(1.2f);
        return burst;
    })
    {
        // Kept by the engine's spawn pool: the sword's cuts bleed with it too.
        PoolSize = ParticleBurst.DefaultPoolSize,
    };

    /// <summary>The bow in the left hand's socket, limbs up and down with the arm held out, and the arrow on its string.</summary>
    public static SceneObject Bow(SceneObject hand)
    {
        var bow = hand.Engine.CreateObject(BowName, hand);
        // The grip, then each limb in three segments curving back toward the archer.
        Part(bow, MeshShape.Cylinder, new Vector3(0.05f, 0.16f, 0.05f), Vector3.Zero, DarkWood, pitch: 90f);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var s = 0; s < 3; s++)
            {
                var along = side * (0.16f + (s * 0.17f));
                var back = 0.02f + (s * s * 0.035f);
                Part(bow, MeshShape.Cylinder, new Vector3(0.035f - (s * 0.006f), 0.19f, 0.035f - (s * 0.006f)), new Vector3(0f, back, along), Wood, pitch: 90f - (side * (8f + (s * 14f))));
            }
        }
        Part(bow, MeshShape.Cylinder, new Vector3(0.008f, 1.02f, 0.008f), new Vector3(0f, 0.2f, 0f), BowString, pitch: 90f);
        var dummy = hand.Engine.CreateObject(DummyArrowName, bow);
        dummy.LocalPosition = new Vector3(0f, -0.2f, 0f);
        dummy.LocalRotation = Orientation.FromEulerDegrees(-90f, 0f, 0f);
        ArrowLook(dummy);
        dummy.SetActive(false);
        return bow;
    }

    // A faint streak left behind in flight, so a shot reads from afar.
    private static void Trail(SceneObject projectile, Rgba color, float size, bool additive) =>
        projectile.AddBehaviour<ParticleEmitter>(p =>
        {
            p.Rate = 60f;
            p.MaxParticles = 32;
            p.Lifetime = 0.25f;
            p.LifetimeJitter = 0.05f;
            p.Speed = 0.05f;
            p.Gravity = Vector3.Zero;
            p.StartSize = size;
            p.EndSize = size * 0.3f;
            p.StartColor = color;
            p.EndColor = color.WithAlpha(0f);
            p.Additive = additive;
        });

    // A shaft along local -Z with a steel head in front and red fletching behind.
    private static void ArrowLook(SceneObject arrow)
    {
        Part(arrow, MeshShape.Cylinder, new Vector3(0.022f, 0.78f, 0.022f), Vector3.Zero, Wood, pitch: 90f);
        Part(arrow, MeshShape.Cone, new Vector3(0.05f, 0.1f, 0.05f), new Vector3(0f, 0f, -0.42f), Steel, pitch: -90f, gloss: 0.8f);
        for (var i = 0; i < 2; i++)
        {
            Part(arrow, MeshShape.Box, new Vector3(0.1f, 0.005f, 0.14f), new Vector3(0f, 0f, 0.33f), Feather, roll: i * 90f);
        }
    }

    private static SceneObject Part(SceneObject parent, MeshShape shape, Vector3 size, Vector3 at, Rgba color, float pitch = 0f, float yaw = 0f, float roll = 0f, float gloss = 0f) =>
        Piece(parent, "Part", shape, size, at, color, pitch, yaw, roll, gloss);

    /// <summary>A named visual under a parent, placed and turned (pitch, yaw, roll in degrees).</summary>
    internal static SceneObject Piece(SceneObject parent, string name, MeshShape shape, Vector3 size, Vector3 at, Rgba color, float pitch = 0f, float yaw = 0f, float roll = 0f, float gloss = 0f)
    {
        var piece = parent.Engine.CreateObject(name, parent);
        piece.LocalPosition = at;
        piece.LocalRotation = Orientation.FromEulerDegrees(pitch, yaw, roll);
        var visual = MeshVisual.Add(piece, shape, size, Vector3.Zero, new Material(color));
        visual.Material.Gloss = gloss;
        return piece;
    }
}
