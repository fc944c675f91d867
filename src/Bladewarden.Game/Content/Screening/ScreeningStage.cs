/*
 * Assembles the fixed set for the screening scene: a sun, sky and fog on the root, and plain
 * coloured shapes placed through Piece. Build returns only the flame, which the scene binds by
 * name so that the timeline can act on it; the rest stays as placed.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Screening;

/// <summary>The courtyard: flagstones, a back wall with two pillars, a brazier whose flame the timeline lights, the evening sun.</summary>
internal static class ScreeningStage
{
    private static readonly Rgba Stone = Rgba.FromHex(0x8E8678);
    private static readonly Rgba Wall = Rgba.FromHex(0xB9A98E);
    private static readonly Rgba Pillar = Rgba.FromHex(0x7A2A22);
    private static readonly Rgba Iron = Rgba.FromHex(0x2A2624);
    private static readonly Rgba Fire = Rgba.FromHex(0xFF9A2A);

    /// <summary>Builds the courtyard under the root and returns the brazier's flame (off until the timeline lights it).</summary>
    public static SceneObject Build(SceneObject root)
    {
        var sun = root.Engine.CreateObject("Sun", root);
        // The negative y aims the light downwards, and the negative z sends it towards the back
        // wall.
        sun.Rotation = Orientation.Look(new Vector3(0.55f, -0.8f, -0.45f));
        sun.AddBehaviour<LightSource>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Color = Rgba.FromHex(0xFFE2B8);
        });
        root.AddBehaviour<Atmosphere>(a =>
        {
            a.SkyTop = Rgba.FromHex(0x3E5C8E);
            a.SkyHorizon = Rgba.FromHex(0xE8B98A);
            // Fog takes the horizon's colour so that distant ground fades into the sky instead of
            // ending at a visible edge.
            a.FogColor = a.SkyHorizon;
            a.FogStart = 25f;
            a.FogEnd = 90f;
        });
        Piece(root, "Floor", MeshShape.Plane, new Vector3(30f, 1f, 30f), Vector3.Zero, Stone, shadow: false);
        // Each standing piece is raised by half its height so that its foot rests on the floor:
        // 3.2 high, centred at 1.6.
        Piece(root, "BackWall", MeshShape.Box, new Vector3(18f, 3.2f, 0.6f), new Vector3(0f, 1.6f, -5f), Wall);
        Piece(root, "PillarLeft", MeshShape.Cylinder, new Vector3(0.7f, 4f, 0.7f), new Vector3(-3.2f, 2f, -4.3f), Pillar);
        Piece(root, "PillarRight", MeshShape.Cylinder, new Vector3(0.7f, 4f, 0.7f), new Vector3(3.2f, 2f, -4.3f), Pillar);
        Piece(root, "Brazier", MeshShape.Cylinder, new Vector3(0.7f, 0.9f, 0.7f), new Vector3(2.4f, 0.45f, -2.6f), Iron);
        // The brazier's top is at 0.9, and half the flame's 0.7 height on top of that gives 1.25.
        // Moving or resizing the brazier means moving this too.
        var flame = Piece(root, "Flame", MeshShape.Cone, new Vector3(0.5f, 0.7f, 0.5f), new Vector3(2.4f, 1.25f, -2.6f), Fire, shadow: false);
        flame.AddBehaviour<LightSource>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = Fire;
            l.Range = 6f;
            l.Intensity = 1.2f;
        });
        return flame;
    }

    /// <summary>
    /// The size goes to the visual, not to the object's scale, so a behaviour added to the piece
    /// later, such as the flame's light, sits on an unscaled object.
    /// </summary>
    private static SceneObject Piece(SceneObject root, string name, MeshShape shape, Vector3 size, Vector3 at, Rgba colour, bool shadow = true)
    {
        var piece = root.Engine.CreateObject(name, root);
        piece.Position = at;
        piece.AddBehaviour<MeshVisual>(v =>
        {
            v.Shape = shape;
            v.Size = size;
            v.Material = new Material(colour);
            v.CastsShadow = shadow;
        });
        return piece;
    }
}
