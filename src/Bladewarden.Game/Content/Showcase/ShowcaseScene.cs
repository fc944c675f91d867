/*
 * Builds the showroom under one root object and runs only at set-up; later motion comes from
 * behaviours attached here, such as ShowcaseOrbit, ShowcaseSpinner and ShowcaseBurst. Build calls
 * the Add methods in turn and carries two results forward: the spot light from AddLights and the
 * figure from AddDummy both go to ShowcasePresentation. Positions are fixed numbers that rely on
 * each other, with the ground at y 0 and the camera on the positive z side.
 */
using System.Numerics;
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Showcase;

/// <summary>
/// The renderer's showroom: every kind of mesh on a plinth, sun, ambient, point and spot
/// lights, fog, ground shadows, particles, 3D text and an overlay picture.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>
    /// The order here is the order from left to right in the room, and the index also picks the
    /// colour and the turning speed.
    /// </summary>
    private static readonly MeshShape[] Shapes =
        [MeshShape.Box, MeshShape.Sphere, MeshShape.Capsule, MeshShape.Cylinder, MeshShape.Cone, MeshShape.Custom];

    /// <summary>
    /// Matched to Shapes by index, so a shape added there needs a colour here or AddShapes runs
    /// past the end.
    /// </summary>
    private static readonly uint[] ShapeColors = [0xC8553D, 0x3E7CB1, 0x5BA85B, 0xE0A43A, 0x8E5BB5, 0x4FC3C9];

    public static void Build(Engine engine)
    {
        var root = engine.CreateObject("Showcase");
        root.AddBehaviour<ShowcaseEmblem>();
        var sky = root.AddBehaviour<Atmosphere>();
        sky.FogStart = 25f;
        sky.FogEnd = 90f;
        var music = root.AddBehaviour<AudioSource>();
        music.Clip = GameSounds.Get(GameSounds.MusicLoop);
        music.Loop = true;
        music.Volume = 0.35f;
        music.PlayOnStart = true;
        AddCamera(engine, root);
        var spot = AddLights(engine, root);
        AddGround(engine, root);
        AddShapes(engine, root);
        var figure = AddDummy(engine, root, new Vector3(3.2f, 0f, 3.2f));
        // Must come after AddLights and AddDummy, since it takes the objects they return and
        // places its marker from the figure's position.
        ShowcasePresentation.Add(engine, root, spot, figure);
        AddEffects(engine, root);
        AddTitle(engine, root);
    }

    private static void AddCamera(Engine engine, SceneObject root)
    {
        var camera = engine.CreateObject("Camera", root);
        camera.AddBehaviour<CameraView>().FieldOfView = 50f;
        camera.AddBehaviour<ShowcaseOrbit>();
        // This pose holds only until ShowcaseOrbit first runs, which then sets position and aim in
        // every late frame. To move the camera for good, change the constants there.
        camera.Position = new Vector3(0f, 5f, 13f);
        camera.LookAt(new Vector3(0f, 1f, 0f));
    }

    private static SceneObject AddLights(Engine engine, SceneObject root)
    {
        var sun = engine.CreateObject("Sun", root);
        sun.Rotation = Orientation.Look(new Vector3(-0.5f, -1f, -0.6f));
        var sunLight = sun.AddBehaviour<LightSource>();
        sunLight.Kind = LightKind.Directional;
        sunLight.Color = Rgba.FromHex(0xFFF1D8);
        sunLight.Intensity = 0.95f;

        var spot = engine.CreateObject("Spot", root);
        spot.Position = new Vector3(3.2f, 6f, 5.5f);
        // The aim repeats the place given to AddDummy in Build, so the two must be changed
        // together to keep the figure lit.
        spot.LookAt(new Vector3(3.2f, 0f, 3.2f));
        var spotLight = spot.AddBehaviour<LightSource>();
        spotLight.Kind = LightKind.Spot;
        spotLight.Color = Rgba.FromHex(0x9CC8FF);
        spotLight.Intensity = 1.4f;
        spotLight.Range = 12f;
        spotLight.SpotAngle = 40f;
        return spot;
    }

    private static void AddGround(Engine engine, SceneObject root)
    {
        var ground = engine.CreateObject("Ground", root);
        var floor = ground.AddBehaviour<MeshVisual>();
        floor.Shape = MeshShape.Plane;
        floor.Size = new Vector3(120f, 1f, 120f);
        floor.Material = new Material(Rgba.FromHex(0xB8B0A0)) { Texture = ShowcaseTextures.Tiles(), TextureTiling = 24f };
        floor.CastsShadow = false;
        var stone = new Material(Rgba.FromHex(0x9A948A)) { Texture = ShowcaseTextures.Tiles(), TextureTiling = 2f };
        for (var i = 0; i < 8; i++)
        {
            // Eight pillars need seven steps, so the angle goes from 0.15 pi to 0.85 pi in steps
            // of 0.1 pi. That makes an arc behind the shapes: the end pillars stand at x of about
            // -12.5 and 12.5 with z near -5.4, the middle ones at z near -11.9.
            var angle = (MathF.PI * 0.15f) + (i * MathF.PI * 0.7f / 7f);
            var pillar = engine.CreateObject("Pillar " + i, root);
            // A y of 2.5 is half the pillar's height of 5, which puts its foot on the ground.
            pillar.Position = new Vector3(MathF.Cos(angle) * -14f, 2.5f, -MathF.Sin(angle) * 12f);
            var visual = pillar.AddBehaviour<MeshVisual>();
            visual.Shape = MeshShape.Cylinder;
            visual.Size = new Vector3(1.2f, 5f, 1.2f);
            visual.Material = stone;
        }
    }

    private static void AddShapes(Engine engine, SceneObject root)
    {
        // Created once outside the loop, so one wood picture serves all the plinths.
        var wood = new Material(Rgba.White) { Texture = ShowcaseTextures.Wood() };
        for (var i = 0; i < Shapes.Length; i++)
        {
            // Centres the row on x 0: with six shapes, i - 2.5 times 2.4 runs from -6 to 6.
            var x = (i - ((Shapes.Length - 1) / 2f)) * 2.4f;
            var plinth = engine.CreateObject("Plinth " + Shapes[i], root);
            // The z term bends the row away from the camera towards its ends, to -0.72 at x 6. The
            // y of 0.3 is half the stand's height.
            plinth.Position = new Vector3(x, 0.3f, -0.4f * MathF.Abs(x) * 0.3f);
            var stand = plinth.AddBehaviour<MeshVisual>();
            stand.Size = new Vector3(1.6f, 0.6f, 1.6f);
            stand.Material = wood;

            var item = engine.CreateObject(Shapes[i].ToString(), plinth);
            // Measured from the plinth's centre, so the item's centre is at y 1.4. Its top face is
            // at 0.6, which leaves a gap of 0.25 under most items and 0.1 under the taller
            // capsule.
            item.LocalPosition = new Vector3(0f, 1.1f, 0f);
            // Speeds rise from 25 to 50 degrees per second along the row. With a bob height of 0
            // the spinner leaves the position alone.
            item.AddBehaviour<ShowcaseSpinner>().Wire(25f + (i * 5f), bobHeight: 0f);
            var visual = item.AddBehaviour<MeshVisual>();
            visual.Shape = Shapes[i];
            visual.Size = Shapes[i] == MeshShape.Capsule ? new Vector3(0.8f, 1.4f, 0.8f) : new Vector3(1.1f);
            visual.Mesh = Shapes[i] == MeshShape.Custom ? ShowcaseMeshes.Crystal() : null;
            visual.Material = new Material(Rgba.FromHex(ShapeColors[i])) { Gloss = 0.5f };

            var label = engine.CreateObject("Label " + Shapes[i], plinth);
            // The plinth's front face is at 0.8, so 0.81 keeps the text just clear of it. The half
            // turn below points the label's local negative z towards the camera side.
            label.LocalPosition = new Vector3(0f, 0f, 0.81f);
            label.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            var text = label.AddBehaviour<WorldText>();
            text.Text = Shapes[i] == MeshShape.Custom ? "Mesh" : Shapes[i].ToString();
            text.Height = 0.28f;
            text.Color = Rgba.FromHex(0xFFF4DC);
        }
    }

    // A figure of rounded parts under a parent, as the fighters are built.
    private static SceneObject AddDummy(Engine engine, SceneObject root, Vector3 at)
    {
        var dummy = engine.CreateObject("Dummy", root);
        dummy.Position = at;
        // Turns the whole figure by half a radian; the parts follow because they are placed in its
        // local space.
        dummy.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.5f);
        var cloth = new Material(Rgba.FromHex(0x2F4E7A)) { Gloss = 0.1f };
        var skin = new Material(Rgba.FromHex(0xD9A47E));
        var belt = new Material(Rgba.FromHex(0xD8B24A)) { Gloss = 0.6f };
        Part(engine, dummy, "Hips", MeshShape.Capsule, new Vector3(0f, 1.0f, 0f), new Vector3(0.42f, 0.42f, 0.3f), belt, 0f);
        Part(engine, dummy, "Chest", MeshShape.Capsule, new Vector3(0f, 1.42f, 0f), new Vector3(0.5f, 0.62f, 0.32f), cloth, 0f);
        Part(engine, dummy, "Head", MeshShape.Sphere, new Vector3(0f, 1.95f, 0f), new Vector3(0.3f), skin, 0f);
        // Mirrors the limbs: side flips both the x offset and the roll, so the upper arms sit at x
        // -0.34 and 0.34 with rolls of -0.35 and 0.35. Both sides get the same object names, so a
        // name alone does not tell left from right.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Part(engine, dummy, "UpperArm", MeshShape.Capsule, new Vector3(side * 0.34f, 1.45f, 0f), new Vector3(0.14f, 0.42f, 0.14f), cloth, side * 0.35f);
            Part(engine, dummy, "LowerArm", MeshShape.Capsule, new Vector3(side * 0.46f, 1.1f, 0.05f), new Vector3(0.12f, 0.4f, 0.12f), skin, side * 0.2f);
            Part(engine, dummy, "Leg", MeshShape.Capsule, new Vector3(side * 0.13f, 0.5f, 0f), new Vector3(0.17f, 0.9f, 0.17f), cloth, side * -0.06f);
            // The foot's centre is at half its height, so the sole rests on y 0. It is shifted to
            // negative z, the figure's front, where the sword points too.
            Part(engine, dummy, "Foot", MeshShape.Box, new Vector3(side * 0.14f, 0.05f, -0.06f), new Vector3(0.14f, 0.1f, 0.26f), belt, 0f);
        }
        var sword = engine.CreateObject("Sword", dummy);
        sword.LocalPosition = new Vector3(0.55f, 1.2f, -0.35f);
        sword.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.1f);
        var blade = sword.AddBehaviour<MeshVisual>();
        blade.Size = new Vector3(0.05f, 1.1f, 0.012f);
        // Shifts the blade along its own length, to run from -0.05 to 1.05, so that the object's
        // tilt turns it about the grip end and not the middle.
        blade.Offset = new Vector3(0f, 0.5f, 0f);
        blade.Material = new Material(Rgba.FromHex(0xDDE3EA)) { Gloss = 1f };
        return dummy;
    }

    /// <summary>
    /// Places one body part in the parent's local space; roll is in radians about the z axis.
    /// </summary>
    private static void Part(Engine engine, SceneObject parent, string name, MeshShape shape, Vector3 at, Vector3 size, Material material, float roll)
    {
        var part = engine.CreateObject(name, parent);
        part.LocalPosition = at;
        part.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll);
        var visual = part.AddBehaviour<MeshVisual>();
        visual.Shape = shape;
        visual.Size = size;
        visual.Material = material;
    }

    private static void AddEffects(Engine engine, SceneObject root)
    {
        var orb = engine.CreateObject("Orb", root);
        orb.Position = new Vector3(-4.6f, 1.5f, 2.4f);
        // The orb rises and sinks between y 1.25 and 1.75. Its light and embers are on the same
        // object and so move with it.
        orb.AddBehaviour<ShowcaseSpinner>().Wire(ShowcaseSpinner.DefaultDegreesPerSecond, bobHeight: 0.25f);
        var glow = orb.AddBehaviour<MeshVisual>();
        glow.Shape = MeshShape.Sphere;
        glow.Size = new Vector3(0.45f);
        glow.Material = new Material(Rgba.FromHex(0xFFB050)) { Emissive = Rgba.FromHex(0xFF8A20), Unlit = true };
        var light = orb.AddBehaviour<LightSource>();
        light.Color = Rgba.FromHex(0xFF9A40);
        light.Intensity = 1.6f;
        light.Range = 7f;
        var embers = orb.AddBehaviour<ParticleEmitter>();
        embers.Rate = 40f;
        embers.Speed = 0.6f;
        embers.ConeAngle = 360f;
        // Positive y makes the embers drift upwards.
        embers.Gravity = new System.Numerics.Vector3(0f, 0.6f, 0f);
        embers.Lifetime = 1.4f;
        embers.StartSize = 0.22f;
        embers.EndSize = 0.02f;
        embers.StartColor = Rgba.FromHex(0xFFC060);
        // An alpha of 0 lets each particle fade out by the end of its life.
        embers.EndColor = Rgba.FromHex(0xFF4010, 0);
        embers.Additive = true;

        var glass = engine.CreateObject("Glass", root);
        glass.Position = new Vector3(-1.2f, 0.5f, 3.4f);
        glass.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f);
        var pane = glass.AddBehaviour<MeshVisual>();
        pane.Size = new Vector3(1f);
        pane.Material = new Material(Rgba.FromHex(0x9FD8FF, 110)) { Transparent = true, Gloss = 0.9f };

        var anvil = engine.CreateObject("Sparks", root);
        anvil.Position = new Vector3(0.9f, 0.05f, 4.2f);
        var sparks = anvil.AddBehaviour<ParticleEmitter>();
        // With no steady rate, the sparks come from the burst of 90 that ShowcaseBurst sets off
        // through Play.
        sparks.Rate = 0f;
        sparks.Burst = 90;
        sparks.Speed = 4.5f;
        sparks.SpeedJitter = 0.5f;
        sparks.ConeAngle = 70f;
        sparks.Lifetime = 1.1f;
        sparks.StartSize = 0.1f;
        sparks.EndSize = 0.02f;
        sparks.StartColor = Rgba.FromHex(0xFFF0A0);
        sparks.EndColor = Rgba.FromHex(0xFF5020, 0);
        sparks.Additive = true;
        var clang = anvil.AddBehaviour<AudioSource>();
        clang.Clip = GameSounds.Get(GameSounds.Clang);
        clang.Volume = 0.5f;
        // ShowcaseBurst looks up the emitter and the audio source on its own object, so all three
        // have to stay together on this one. If either is absent, its null check skips that half
        // without an error.
        anvil.AddBehaviour<ShowcaseBurst>();
    }

    private static void AddTitle(Engine engine, SceneObject root)
    {
        var title = engine.CreateObject("Title", root);
        title.Position = new Vector3(0f, 4.1f, -1.5f);
        // Half a turn, as for the plinth labels, so the title faces the same way as they do.
        title.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var text = title.AddBehaviour<WorldText>();
        text.Text = "BLADEWARDEN";
        text.Height = 1.1f;
        text.Color = Rgba.FromHex(0xF4D27A);
    }
}
