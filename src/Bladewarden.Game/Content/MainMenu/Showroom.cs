/*
 * Builds the 3D side of the character selection: a camera, the hall with its lights, and a
 * turntable carrying one model for each catalogue entry. Camera, Geraj and Models each hang their
 * objects under the root they are given and don't call one another; the stand's position is what
 * the hall and the turntable share. The hall and the models come back inactive, so the caller has
 * to switch them on. All models use one controller, which BuildController makes when the first
 * model needs it.
 */
using System.Numerics;
using Bladewarden.Game.Content.Clips;
using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>
/// The character showroom in 3D: a lantern-lit training hall (`Geraj`) with a round stand,
/// and one model per catalogue character turning slowly on it, in the level's looks.
/// </summary>
internal static class Showroom
{
    public const string PoseState = "Pose";
    public const float ParkedHeight = -50f;

    /// <summary>
    /// The stand, its ring, its light and the turntable are all placed from this point, so moving
    /// it moves them together. The camera's aim is a separate constant and does not follow.
    /// </summary>
    private static readonly Vector3 StandAt = new(0f, 0f, 0f);
    private static readonly Lazy<AnimationController> ModelController = new(BuildController);

    public static void Camera(Engine engine, SceneObject root)
    {
        var camera = engine.CreateObject("MenuCamera", root);
        camera.Position = new Vector3(0f, 1.35f, 4.2f);
        // The eye is at height 1.35 and the target at 1.05, so the view drops 0.3 over 4.2 units,
        // about 4 degrees downwards.
        camera.Rotation = Orientation.Look(Vector3.Normalize(new Vector3(0f, 1.05f, 0f) - camera.Position));
        camera.AddBehaviour<CameraView>(c =>
        {
            c.FieldOfView = 40f;
            c.Background = Rgba.FromHex(0x0E1322);
        });
    }

    /// <summary>
    /// The atmosphere sits on the hall and the lights are its children, so the whole mood goes on
    /// and off with this one object. The camera and the turntable are not under it.
    /// </summary>
    public static SceneObject Geraj(Engine engine, SceneObject root)
    {
        var hall = engine.CreateObject("Geraj", root);
        hall.AddBehaviour<Atmosphere>(a =>
        {
            a.SkyTop = Rgba.FromHex(0x141A2E);
            a.SkyHorizon = Rgba.FromHex(0x2A2238);
            a.FogColor = Rgba.FromHex(0x1C1828);
            a.FogStart = 8f;
            a.FogEnd = 30f;
            a.AmbientSky = Rgba.FromHex(0x5A6488);
            a.AmbientGround = Rgba.FromHex(0x3A2A22);
        });
        var key = engine.CreateObject("KeyLight", hall);
        key.Rotation = Orientation.Look(Vector3.Normalize(new Vector3(-0.35f, -1f, -0.55f)));
        key.AddBehaviour<LightSource>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Color = Rgba.FromHex(0xFFE6C8);
            l.Intensity = 0.9f;
        });
        SceneryKit.Piece(hall, "Floor", new Vector3(0f, 0f, -3f), MeshShape.Plane, new Vector3(24f, 1f, 16f), Rgba.FromHex(0x5A3A26));
        SceneryKit.Piece(hall, "BackWall", new Vector3(0f, 3f, -6f), MeshShape.Box, new Vector3(24f, 6f, 0.4f), Rgba.FromHex(0x3A2A30));
        // A box 0.02 high centred at 0.01 rests on the floor and rises just above it, so the two
        // surfaces do not coincide.
        SceneryKit.Piece(hall, "Mat", new Vector3(0f, 0.01f, -0.5f), MeshShape.Box, new Vector3(7f, 0.02f, 5f), Rgba.FromHex(0x7A2A2A));
        // Steps of 2 give exactly -1 and 1, so each pass builds one side: the pillar and lantern
        // at 3.6 from the middle, the banner at 1.9.
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * 3.6f;
            SceneryKit.Piece(hall, side < 0 ? "PillarLeft" : "PillarRight", new Vector3(x, 2.5f, -3.2f), MeshShape.Cylinder, new Vector3(0.5f, 5f, 0.5f), Rgba.FromHex(0x6A2A1E));
            // The wall's front face is at z -5.8 and the banner's back at -5.775, so the banner
            // hangs clear of the wall by 0.025.
            SceneryKit.Piece(hall, side < 0 ? "BannerLeft" : "BannerRight", new Vector3(side * 1.9f, 3.2f, -5.75f), MeshShape.Box, new Vector3(1.1f, 2.8f, 0.05f), Rgba.FromHex(0xB8862A));
            Lantern(hall, side < 0 ? "LanternLeft" : "LanternRight", new Vector3(x, 3.4f, -2.6f));
        }
        SceneryKit.Piece(hall, "Beam", new Vector3(0f, 5.1f, -3.2f), MeshShape.Box, new Vector3(8.4f, 0.4f, 0.6f), Rgba.FromHex(0x4A2018));
        SceneryKit.Piece(hall, "Stand", StandAt + new Vector3(0f, 0.12f, 0f), MeshShape.Cylinder, new Vector3(1.7f, 0.24f, 1.7f), Rgba.FromHex(0x2C3046));
        // The ring is 0.08 wider than the stand, which leaves a glowing rim of 0.04 showing all
        // round.
        var ring = SceneryKit.Piece(hall, "StandRing", StandAt + new Vector3(0f, 0.2f, 0f), MeshShape.Cylinder, new Vector3(1.78f, 0.05f, 1.78f), Rgba.FromHex(0xC07A2A));
        ring.GetBehaviour<MeshVisual>()!.Material.Emissive = Rgba.FromHex(0x6A3A10);
        var spot = engine.CreateObject("StandLight", hall);
        spot.Position = StandAt + new Vector3(0f, 3.2f, 1.6f);
        spot.AddBehaviour<LightSource>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = Rgba.FromHex(0xFFE0B0);
            l.Range = 7f;
            l.Intensity = 0.9f;
        });
        hall.SetActive(false);
        return hall;
    }

    /// <summary>One model per character, in catalogue order, named after the catalogue's model (the purchase key).</summary>
    public static SceneObject[] Models(Engine engine, SceneObject root, IReadOnlyList<CharacterEntry> catalogue)
    {
        var stand = engine.CreateObject("Turntable", root);
        // The stand is 0.24 high, so at 0.25 the models' feet are just above its top.
        stand.Position = StandAt + new Vector3(0f, 0.25f, 0f);
        stand.AddBehaviour<Turntable>();
        var models = new SceneObject[catalogue.Count];
        for (var i = 0; i < catalogue.Count; i++)
        {
            // The result keeps the catalogue's order, so models[i] belongs to catalogue[i]; the
            // same index also goes into the choice of looks.
            models[i] = Model(stand, catalogue[i], i);
        }
        return models;
    }

    // The fighter in his level looks with the weapon of his card in his hand.
    private static SceneObject Model(SceneObject stand, CharacterEntry entry, int index)
    {
        var name = entry.ModelName;
        var model = stand.Engine.CreateObject(name, stand);
        // The body has to be built before the weapons, because the hand sockets are looked up
        // among the model's descendants.
        HumanoidBuilder.Build(model, LevelCast.Look(name, index));
        // The weapon is made only if its group, its index in that group and the right hand socket
        // are all found; otherwise the model simply stands without it.
        if (Player.Cast.WeaponModels.GroupOf(entry.Weapon) is { } group && Player.Cast.WeaponModels.Find(group, entry.WeaponIndex) is { } weapon
            && model.FindDescendant(HumanoidRig.RightHandSocket) is { } hand)
        {
            weapon.Build(stand.Engine.CreateObject("Weapon", hand));
        }
        // A second weapon is optional and comes from the sword group whatever the main weapon is.
        // It does not depend on the first one having been found.
        if (entry.LeftHandSword is { } left && Player.Cast.WeaponModels.Find(GameNames.Weapons.Sword, left) is { } second
            && model.FindDescendant(HumanoidRig.LeftHandSocket) is { } otherHand)
        {
            second.Build(stand.Engine.CreateObject("LeftHandWeapon", otherHand));
        }
        var machine = model.AddBehaviour<AnimationStateMachine>(m =>
        {
            m.Controller = ModelController.Value;
            // With root motion off, the greeting and the stance cannot carry the model off its
            // place on the stand.
            m.ApplyRootMotion = false;
        });
        model.AddBehaviour<ShowroomModel>(p =>
        {
            p.Wire(ParkedHeight);
            // Whenever the model reports that it is shown, it goes back to the turntable's centre,
            // drops any turn of its own and plays the greeting from its state again.
            p.Shown += () =>
            {
                model.LocalPosition = Vector3.Zero;
                model.LocalRotation = Quaternion.Identity;
                machine.Play(PoseState);
            };
        });
        model.SetActive(false);
        return model;
    }

    // Shown with the fist-in-palm greeting, then the breathing stance; the stance calls the model's event.
    private static AnimationController BuildController()
    {
        var controller = new AnimationController("ShowroomModel");
        var layer = controller.AddLayer("Base Layer");
        layer.AddState("Idle", FighterClips.Get("Idle")).Looping().AddEvent(0.5f, MenuOperations.ModelEvent);
        var pose = layer.AddState(PoseState, FighterClips.Get("Start"));
        // The greeting starts to blend into Idle at 90 percent of its length. No transition leads
        // back, so only Play(PoseState) brings it on again.
        pose.AddTransition("Idle", 0.3f).AtExitTime(0.9f);
        return controller;
    }

    /// <summary>
    /// The glowing sphere and its point light are on one object, so the light comes from where the
    /// lantern is seen.
    /// </summary>
    private static void Lantern(SceneObject hall, string name, Vector3 at)
    {
        var lamp = SceneryKit.Piece(hall, name, at, MeshShape.Sphere, new Vector3(0.5f, 0.6f, 0.5f), Rgba.FromHex(0xFFB060));
        lamp.GetBehaviour<MeshVisual>()!.Material.Emissive = Rgba.FromHex(0xE07A20);
        lamp.AddBehaviour<LightSource>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = Rgba.FromHex(0xFFB070);
            l.Range = 6f;
            l.Intensity = 0.7f;
        });
    }
}
