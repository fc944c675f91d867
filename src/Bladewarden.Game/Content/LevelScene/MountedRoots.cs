using System.Numerics;
using Bladewarden.Game.Content.Levels;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Riding;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// The anchors of a level played on horseback: "HorsePosition", "Arrows" with one row of chevrons
/// per wave leading from the last fight to the wave's trigger (child 0, the first wave's, is empty:
/// that wave stands ready from the start), the dotted "PathObject" along the whole way, each later
/// wave's trigger inside its group, and the zone where the ride ends under the last wave's arrows.
/// </summary>
internal static class MountedRoots
{
    public const float TriggerRadius = 3f;
    public const string TriggerName = "Trigger";
    public const string DismountZoneName = "DismountZone";

    private const float ZoneHeight = 3f;
    private const float BandWidth = 7f;

    private const float ChevronSpacing = 3.2f;
    private const float DotSpacing = 1.6f;

    private static readonly Rgba Glow = Rgba.FromHex(0xFFB030);
    private static readonly Rgba Halt = Rgba.FromHex(0xD8402A);

    public static void Build(SceneObject root, LevelLayout layout, SceneObject enemies)
    {
        var engine = root.Engine;
        var (at, yaw) = layout.Horse!.Value;
        var horse = engine.CreateObject(Level.HorsePositionName, root);
        horse.LocalPosition = at;
        horse.LocalRotation = Orientation.FromEulerDegrees(0f, yaw, 0f);
        var arrows = engine.CreateObject(Level.ArrowsName, root);
        engine.CreateObject("Arrow0", arrows).SetActive(false);
        var path = engine.CreateObject(Level.PathObjectName, root);
        var from = Middle(layout.Groups[0]);
        for (var w = 1; w < layout.Groups.Count; w++)
        {
            var to = layout.Points[w - 1];
            var arrow = engine.CreateObject("Arrow" + w, arrows);
            Chevrons(arrow, from, to);
            Dots(path, from, to, w);
            var trigger = LevelRoots.Beacon(enemies.GetChild(w), TriggerName, to, TriggerRadius);
            trigger.Object.AddBehaviour<ActivationTrigger>();
            if (w == layout.Groups.Count - 1 && layout.Dismount is { } zone)
            {
                DismountZone(arrow, zone.At, zone.Size, from);
            }
            arrow.SetActive(false);
            from = Middle(layout.Groups[w]);
        }
        path.SetActive(false);
    }

    private static Vector3 Middle(IReadOnlyList<Vector3> group)
    {
        var sum = Vector3.Zero;
        foreach (var at in group)
        {
            sum += at;
        }
        return sum / group.Count;
    }

    // Glowing chevrons on the ground every few steps from the last fight to the trigger, pointing on.
    private static void Chevrons(SceneObject arrow, Vector3 from, Vector3 to)
    {
        var line = Orientation.Flat(to - from);
        var length = line.Length();
        if (length < ChevronSpacing)
        {
            return;
        }
        var yaw = Orientation.ToEulerDegrees(Orientation.Look(line / length)).Y;
        for (var d = ChevronSpacing; d < length - TriggerRadius; d += ChevronSpacing)
        {
            var chevron = arrow.Engine.CreateObject("Chevron", arrow);
            chevron.LocalPosition = from + (line * (d / length));
            chevron.LocalRotation = Orientation.FromEulerDegrees(0f, yaw, 0f);
            Flat(SceneryKit.Piece(chevron, "Shaft", new Vector3(0f, 0.05f, 0.35f), MeshShape.Box, new Vector3(0.3f, 0.04f, 0.9f), Glow));
            var head = SceneryKit.Piece(chevron, "Head", new Vector3(0f, 0.05f, -0.4f), MeshShape.Cone, new Vector3(0.9f, 0.7f, 0.04f), Glow);
            head.LocalRotation = Orientation.FromEulerDegrees(-90f, 0f, 0f);
            Flat(head);
        }
    }

    // Small glowing dots along the way: the path shown while riding to the next wave.
    private static void Dots(SceneObject path, Vector3 from, Vector3 to, int wave)
    {
        var line = Orientation.Flat(to - from);
        var length = line.Length();
        for (var d = 0f; d < length; d += DotSpacing)
        {
            var at = from + (line * (d / MathF.Max(length, 1e-3f)));
            Flat(SceneryKit.Piece(path, $"Dot{wave}", at + new Vector3(0f, 0.03f, 0f), MeshShape.Cylinder, new Vector3(0.28f, 0.02f, 0.28f), Glow.WithAlpha(0.8f)));
        }
    }

    // The ground beyond a red band across the way, where the horse is left behind: the whole of it, so
    // a rider already past the band when the last wave opens is put down as well.
    private static void DismountZone(SceneObject arrow, Vector3 at, Vector2 size, Vector3 comingFrom)
    {
        var zone = LevelGeometry.AddBox(arrow.Engine, DismountZoneName, at + new Vector3(0f, ZoneHeight * 0.5f, 0f), new Vector3(size.X, ZoneHeight, size.Y), arrow);
        zone.IsTrigger = true;
        var edge = MathF.Sign(comingFrom.Z - at.Z) * ((size.Y * 0.5f) - 0.3f);
        var band = SceneryKit.Piece(zone.Object, "Band", new Vector3(comingFrom.X - at.X, (-ZoneHeight * 0.5f) + 0.04f, edge), MeshShape.Box, new Vector3(BandWidth, 0.04f, 0.6f), Halt);
        Flat(band);
        zone.Object.AddBehaviour<ForcedDismountZone>();
    }

    private static void Flat(SceneObject piece)
    {
        var visual = piece.GetBehaviour<MeshVisual>()!;
        visual.CastsShadow = false;
        visual.Material.Unlit = true;
    }
}
