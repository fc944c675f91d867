/*
 * Builds a scene in which a row of fighters plays through one shared list of animation clips,
 * their starting points spread along it. Build creates a root object, puts the camera, light and
 * floor under it, then makes a single AnimationController and hands that same instance to each
 * fighter's state machine. Nothing here runs per frame: once the scene stands, each GalleryCycler
 * moves its own fighter from state to state, and a StateNameLabel holds the machine whose state it
 * names.
 */
using System.Numerics;
using Bladewarden.Game.Content.Clips;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Gallery;

/// <summary>
/// The animation gallery: a row of differently dressed fighters, each cycling through
/// every state of the shared clip library, spread out so they show different states at
/// once, with the state's name over each head.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    public const float Spacing = 1.7f;

    /// <summary>Turned three-quarters to the camera, so strikes read from the front and the side.</summary>
    public const float FacingDegrees = 145f;

    /// <summary>
    /// Each entry sets only what differs from the description's defaults. Build takes both the
    /// row's width and the spread of starting states from this array's length, so another entry
    /// widens the row, while the camera stays where AddStage puts it.
    /// </summary>
    public static readonly CharacterDescription[] Cast =
    [
        new() { Outfit = Rgba.FromHex(0xB23A3A), Trousers = Rgba.FromHex(0x222222) },
        new() { Build = BodyBuild.Heavy, Skin = Rgba.FromHex(0x8D5A3B), Outfit = Rgba.FromHex(0x3A6F3A), Hair = null },
        new() { Build = BodyBuild.Slim, Height = 0.94f, Skin = Rgba.FromHex(0xE8C0A0), Outfit = Rgba.FromHex(0xE0E0E8), Hair = Rgba.FromHex(0xD8B050) },
        new() { Outfit = Rgba.FromHex(0x1E1E28), Trousers = Rgba.FromHex(0x1E1E28), Mask = Rgba.FromHex(0x1E1E28) },
        new() { Build = BodyBuild.Heavy, Height = 1.08f, Skin = Rgba.FromHex(0xB07850), Outfit = Rgba.FromHex(0x7A4A9A), Hair = Rgba.FromHex(0x111111) },
        new() { Skin = Rgba.FromHex(0x6A4028), Outfit = Rgba.FromHex(0xE08A2A), Trousers = Rgba.FromHex(0x3A3A6A), Mask = Rgba.FromHex(0xA02020) },
        new() { Build = BodyBuild.Slim, Outfit = Rgba.FromHex(0x2A7AB0), Trousers = Rgba.FromHex(0xD0C8B0), Hair = Rgba.FromHex(0x6A2A10) },
        new() { Height = 1.04f, Skin = Rgba.FromHex(0xD0A080), Outfit = Rgba.FromHex(0x505050), Hair = Rgba.FromHex(0x909090) },
    ];

    public static void Build(Engine engine)
    {
        var root = engine.CreateObject(Name);
        AddStage(engine, root);
        var controller = Controller();
        // The float division keeps the fraction so that the starts cover the whole list: 20 names
        // give a step of 2.5 and the indices 0, 2, 5, 7, 10, 12, 15 and 17, where a whole step of
        // 2 would end at 14. The last start is below the count, so it is a valid index.
        var step = FighterClips.Names.Count / (float)Cast.Length;
        for (var i = 0; i < Cast.Length; i++)
        {
            // Centres the row on x = 0, where the camera aims: the eight fighters stand from -5.95
            // to 5.95.
            var x = (i - ((Cast.Length - 1) / 2f)) * Spacing;
            AddFighter(engine, root, controller, Cast[i], new Vector3(x, 0f, 0f), (int)(i * step));
        }
    }

    /// <summary>Every state of the library on one layer, with no transitions: the cycler chooses.</summary>
    public static AnimationController Controller()
    {
        var controller = new AnimationController("Gallery");
        var layer = controller.AddLayer("Base Layer");
        foreach (var name in FighterClips.Names)
        {
            // States are named after their clips, and the cyclers step through the same
            // FighterClips.Names, so each name they ask for exists here.
            layer.AddState(name, FighterClips.Get(name));
        }
        return controller;
    }

    private static void AddFighter(Engine engine, SceneObject root, AnimationController controller, CharacterDescription look, Vector3 at, int firstState)
    {
        var fighter = engine.CreateObject($"Fighter {firstState}", root);
        fighter.Position = at;
        fighter.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, FacingDegrees * Orientation.Deg2Rad);
        HumanoidBuilder.Build(fighter, look);
        // In place: the gallery shows the motion, not the travel.
        var machine = fighter.AddBehaviour<AnimationStateMachine>(m =>
        {
            m.Controller = controller;
            m.ApplyRootMotion = false;
        });
        // The cycler looks for the state machine on its own object when it starts, so both must
        // sit on the fighter.
        fighter.AddBehaviour<GalleryCycler>(c =>
        {
            c.States = FighterClips.Names;
            c.Index = firstState;
        });
        var label = engine.CreateObject("Label", fighter);
        // Scaled with the body so the name clears a taller head: a height of 1.08 puts it at
        // 2.376, and 0.94 at 2.068.
        label.LocalPosition = new Vector3(0f, 2.2f * look.Height, 0f);
        label.AddBehaviour<StateNameLabel>(l => l.Machine = machine);
    }

    private static void AddStage(Engine engine, SceneObject root)
    {
        var camera = engine.CreateObject("Camera", root);
        camera.AddBehaviour<CameraView>().FieldOfView = 45f;
        camera.Position = new Vector3(0f, 2.6f, 9.5f);
        camera.LookAt(new Vector3(0f, 1.05f, 0f));

        var sun = engine.CreateObject("Sun", root);
        sun.Rotation = Orientation.Look(new Vector3(-0.4f, -1f, -0.5f));
        var light = sun.AddBehaviour<LightSource>();
        light.Kind = LightKind.Directional;
        light.Color = Rgba.FromHex(0xFFF1D8);

        var ground = engine.CreateObject("Ground", root);
        var floor = ground.AddBehaviour<MeshVisual>();
        floor.Shape = MeshShape.Plane;
        floor.Size = new Vector3(40f, 1f, 24f);
        floor.Material = new Material(Rgba.FromHex(0x9C9484));
        floor.CastsShadow = false;
    }
}
