using System.Numerics;
using Bladewarden.Game.Content.Clips;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Gallery;

/// <summary>
/// The animation gallery: two rows of differently dressed fighters, each cycling through
/// every state of the shared clip library, spread out so they show different states at
/// once, with the state's name over each head; and the armed row, each fighter with
/// its weapon going through the armed states, in front (<see cref="GalleryArmoury"/>).
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    public const int PerRow = 4;

    public const float Spacing = 2.5f;

    public const float RowDepth = 3.4f;

    /// <summary>Nearly side-on to the camera, so strikes read in profile; neighbours face each other.</summary>
    public const float FacingDegrees = 128f;

    public static IReadOnlyList<CharacterDescription> Cast { get; } =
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
        var step = FighterClips.Names.Count / (float)Cast.Count;
        for (var i = 0; i < Cast.Count; i++)
        {
            var row = i / PerRow;
            var x = ((i % PerRow) - ((PerRow - 1) / 2f) + (row * 0.5f)) * Spacing;
            var facing = i % 2 == 0 ? FacingDegrees : -FacingDegrees;
            AddFighter(root, controller, Cast[i], new Vector3(x, 0f, -row * RowDepth), facing, FighterClips.Names, (int)(i * step), FighterClips.Impacts);
        }
        GalleryArmoury.Build(root, RowDepth);
    }

    /// <summary>Every state of the library on one layer, with no transitions: the cycler chooses and sets the pace.</summary>
    public static AnimationController Controller()
    {
        var controller = new AnimationController("Gallery").AddFloat(GalleryCycler.SpeedParameter, 1f);
        var layer = controller.AddLayer("Base Layer");
        foreach (var name in FighterClips.Names)
        {
            layer.AddState(name, FighterClips.Get(name)).WithSpeed(1f, GalleryCycler.SpeedParameter);
        }
        return controller;
    }

    /// <summary>A fighter of a look cycling through states from one of them, its state named over its head.</summary>
    public static SceneObject AddFighter(SceneObject root, AnimationController controller, CharacterDescription look, Vector3 at, float facing, IReadOnlyList<string> states, int firstState, IReadOnlyDictionary<string, float> impacts)
    {
        var engine = root.Engine;
        var fighter = engine.CreateObject($"Fighter {firstState}", root);
        fighter.Position = at;
        fighter.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, facing * Orientation.Deg2Rad);
        HumanoidBuilder.Build(fighter, look);
        // In place: the gallery shows the motion, not the travel.
        var machine = fighter.AddBehaviour<AnimationStateMachine>(m =>
        {
            m.Controller = controller;
            m.ApplyRootMotion = false;
        });
        fighter.AddBehaviour<GalleryCycler>(c =>
        {
            c.States = states;
            c.Index = firstState;
            c.Impacts = impacts;
        });
        var label = engine.CreateObject("Label", fighter);
        label.LocalPosition = new Vector3(0f, 2.05f * look.Height, 0f);
        var text = label.AddBehaviour<WorldText>(t =>
        {
            t.Height = 0.2f;
            t.FaceCamera = true;
            t.Color = Rgba.FromHex(0xFFF4D0);
        });
        label.AddBehaviour<StateNameLabel>(l =>
        {
            l.Machine = machine;
            l.Show = name => text.Text = name;
        });
        return fighter;
    }

    private static void AddStage(Engine engine, SceneObject root)
    {
        var camera = engine.CreateObject("Camera", root);
        camera.AddBehaviour<CameraView>().FieldOfView = 44f;
        camera.Position = new Vector3(Spacing * 0.25f, 5.2f, 12.6f);
        camera.LookAt(new Vector3(Spacing * 0.25f, 0.7f, -RowDepth * 0.1f));

        var sun = engine.CreateObject("Sun", root);
        sun.Rotation = Orientation.Look(new Vector3(-0.4f, -1f, -0.5f));
        var light = sun.AddBehaviour<LightSource>();
        light.Kind = LightKind.Directional;
        light.Color = Rgba.FromHex(0xFFF1D8);

        var ground = engine.CreateObject("Ground", root);
        var floor = ground.AddBehaviour<MeshVisual>();
        floor.Shape = MeshShape.Plane;
        floor.Size = new Vector3(40f, 1f, 30f);
        floor.Material = new Material(Rgba.FromHex(0x9C9484));
        floor.CastsShadow = false;
    }
}
