/*
 * Assembles the stable's actors from engine objects, behaviours and simple coloured meshes: an
 * armed rider, a horse and straw targets. Each public method creates its object under the given
 * parent, places it and returns the behaviour that callers work with. The rider's method builds
 * the body first, because the sabre hangs from a socket in its right hand, and then gives the
 * weapon to the melee manager. Damage limits are shared constants, used by both the sabre and the
 * rider's mounted weapon settings.
 */
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Content.Stable;

/// <summary>The stable's people and things: the rider with a sabre, the horse, and straw men on posts to cut at.</summary>
internal static class StableCast
{
    /// <summary>
    /// The sabre's own Damage is this lower limit; RiderWeapon receives both ends of the range.
    /// </summary>
    public const int SabreMinDamage = 12;
    public const int SabreMaxDamage = 24;

    private static readonly CharacterDescription RiderLook = new()
    {
        Outfit = Rgba.FromHex(0x2F5D8A),
        Trousers = Rgba.FromHex(0x3A2E24),
        Shoes = Rgba.FromHex(0x241A12),
        Hair = Rgba.FromHex(0x2A1A10),
    };

    private static readonly Rgba Straw = Rgba.FromHex(0xD2B464);
    private static readonly Rgba Sacking = Rgba.FromHex(0xA08458);
    private static readonly Rgba Timber = Rgba.FromHex(0x6A4A2A);

    /// <summary>A fighter on foot with the controller, a sabre in the right hand and the rider's parts.</summary>
    public static Rider Rider(Engine engine, SceneObject parent, Vector3 at, float yawDegrees)
    {
        var fighter = engine.CreateObject("Player", parent);
        fighter.Tag = GameNames.Tags.Player;
        fighter.Position = at;
        fighter.Rotation = Orientation.FromEulerDegrees(0f, yawDegrees, 0f);
        var rig = HumanoidBuilder.Build(fighter, RiderLook);
        fighter.AddBehaviour<AnimationStateMachine>(m => m.Controller = StableAnimations.Rider);
        fighter.AddBehaviour<CharacterMover>();
        fighter.AddBehaviour<PlayerMover>();
        fighter.AddBehaviour<HealthComponent>();
        var manager = fighter.AddBehaviour<MeleeManager>();
        // The socket exists only once the rig above is built, so this cannot move ahead of
        // HumanoidBuilder.Build.
        manager.RightWeapon = Sabre(engine, rig.Bone(BodyBone.RightHand).Find(HumanoidRig.RightHandSocket)!);
        fighter.AddBehaviour<MeleeCombatInput>();
        fighter.AddBehaviour<RiderWeapon>(w =>
        {
            w.MinDamage = SabreMinDamage;
            w.MaxDamage = SabreMaxDamage;
        });
        // Added after the movers, health and weapons, so they are already on the object when the
        // rider joins it.
        return fighter.AddBehaviour<Rider>();
    }

    /// <summary>
    /// Delegates the body and behaviours to HorseBuilder with a new default look for each horse,
    /// then tags the finished object as an animal.
    /// </summary>
    public static Horse Horse(Engine engine, SceneObject parent, Vector3 at, float yawDegrees)
    {
        var horse = HorseBuilder.Build(engine, "Horse", parent, new HorseLook(), at, yawDegrees);
        horse.Object.Tag = GameNames.Tags.Animal;
        return horse;
    }

    /// <summary>A straw man on a post, as tall as a man on foot; scenery to the horse, a target to the blade.</summary>
    public static StrawTarget Target(Engine engine, SceneObject parent, string name, Vector3 at)
    {
        var target = engine.CreateObject(name, parent);
        target.Position = at;
        // Centred at half its height, 0.9 of 1.8, the capsule stands with its foot at the target's
        // origin.
        target.AddBehaviour<CapsuleCollider>(c =>
        {
            c.Radius = 0.3f;
            c.Height = 1.8f;
            c.Center = new Vector3(0f, 0.9f, 0f);
        });
        target.AddBehaviour<HealthComponent>();
        // The straw parts hang on a child of their own, which StrawTarget receives as Body, while
        // the post and collider stay on the target itself. Offsets add up: the head's centre is at
        // 0.2 + 1.55 = 1.75.
        var body = engine.CreateObject("Straw", target);
        body.LocalPosition = new Vector3(0f, 0.2f, 0f);
        Visual(target, MeshShape.Cylinder, new Vector3(0.12f, 0.9f, 0.12f), new Vector3(0f, 0.45f, 0f), Timber);
        Visual(body, MeshShape.Capsule, new Vector3(0.5f, 1f, 0.4f), new Vector3(0f, 0.85f, 0f), Straw);
        Visual(body, MeshShape.Box, new Vector3(1f, 0.12f, 0.12f), new Vector3(0f, 1.05f, 0f), Timber);
        Visual(body, MeshShape.Sphere, new Vector3(0.34f, 0.38f, 0.34f), new Vector3(0f, 1.55f, 0f), Sacking);
        return target.AddBehaviour<StrawTarget>(t => t.Body = body);
    }

    // A curved cavalry sabre: the blade runs on from the fist along the forearm and a little ahead.
    private static MeleeWeapon Sabre(Engine engine, SceneObject hand)
    {
        var sabre = engine.CreateObject("Sabre", hand);
        var weapon = sabre.AddBehaviour<MeleeWeapon>(w => w.Damage = SabreMinDamage);
        var blade = engine.CreateObject("Blade", sabre);
        // Tilts the whole blade object, so the grip, guard, steel and hit spheres below keep their
        // places relative to one another.
        blade.LocalRotation = Orientation.FromEulerDegrees(-45f, 0f, 0f);
        Visual(blade, MeshShape.Box, new Vector3(0.05f, 0.05f, 0.18f), new Vector3(0f, 0f, 0.05f), Rgba.FromHex(0x3A2A1A));
        Visual(blade, MeshShape.Box, new Vector3(0.22f, 0.04f, 0.05f), new Vector3(0f, 0f, -0.05f), Rgba.FromHex(0xB08A30));
        Visual(blade, MeshShape.Box, new Vector3(0.03f, 0.06f, 1f), new Vector3(0f, 0f, -0.57f), Rgba.FromHex(0xD8DCE4));
        // Three spheres cover the steel, which runs along z from -0.07 to -1.07. Their centres are
        // at -0.3, -0.63 and -0.96; with a radius of 0.2 and steps of 0.33 they overlap and leave
        // no gap. A longer blade needs more spheres or wider spacing within 0.4.
        for (var i = 0; i < 3; i++)
        {
            var box = engine.CreateObject($"Edge{i}", blade);
            box.LocalPosition = new Vector3(0f, 0f, -0.3f - (0.33f * i));
            box.AddBehaviour<SphereCollider>(s => s.Radius = 0.2f);
            // All three spheres report to the same weapon, whichever of them touches.
            box.AddBehaviour<HitBox>(h => h.Weapon = weapon);
        }
        return weapon;
    }

    /// <summary>
    /// Gives each part a material of its own, so recolouring one part leaves the others alone.
    /// </summary>
    private static void Visual(SceneObject obj, MeshShape shape, Vector3 size, Vector3 offset, Rgba color) =>
        MeshVisual.Add(obj, shape, size, offset, new Material(color));
}
