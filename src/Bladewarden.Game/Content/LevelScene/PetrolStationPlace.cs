/*
 * Builds a night-time petrol station from fixed coordinates under the given root, with the road at
 * +Z and the kiosk at -Z. Build lays the ground and road, then calls one helper for each larger
 * structure; the canopy and the pump islands are separate calls whose positions have to agree.
 * Objects made with Solid block movement, while those made with Piece are only seen unless a
 * collider is added by hand, as for the drums. Details are children of their block and measured
 * from its centre, so moving the block carries them along. Glow is set on a piece's material after
 * the piece exists.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// A petrol station by the road at night: the forecourt under a lit canopy with two pump islands,
/// cars at the pumps, the kiosk with its windows and sign at the back, the price board by the road,
/// oil drums, a stack of tyres and the air pump.
/// </summary>
internal static class PetrolStationPlace
{
    private static readonly Rgba Brand = Rgba.FromHex(0x1E7A3A);
    private static readonly Rgba BrandYellow = Rgba.FromHex(0xF2C230);
    private static readonly Rgba White = Rgba.FromHex(0xE8E8E4);
    private static readonly Rgba Glass = Rgba.FromHex(0x3A5A78);

    public static void Build(SceneObject root)
    {
        Ground(root, Rgba.FromHex(0x5E5E5C), 40f, 64f, new Vector3(-0.3f, -0.9f, -0.45f), Rgba.FromHex(0x2E3E5E));
        Piece(root, "Forecourt", new Vector3(0f, 0.01f, -2f), MeshShape.Box, new Vector3(22f, 0.02f, 36f), Rgba.FromHex(0x7A7A76));
        Piece(root, "Road", new Vector3(0f, 0.01f, 21f), MeshShape.Box, new Vector3(40f, 0.02f, 7f), Rgba.FromHex(0x2E2E30));
        // Seven dashes 2.4 long at a pitch of 5.5, from x = -16.5 to 16.5. Their tops lie at 0.03,
        // just over the road surface at 0.02, so they are not hidden in it.
        for (var i = -3; i <= 3; i++)
        {
            Piece(root, $"Stripe{i}", new Vector3(i * 5.5f, 0.02f, 21f), MeshShape.Box, new Vector3(2.4f, 0.02f, 0.2f), Rgba.FromHex(0xE8E4D0));
        }
        Canopy(root, new Vector3(0f, 0f, 0f));
        for (var side = -1; side <= 1; side += 2)
        {
            // The 4.6 matches the x of the canopy pillars, which puts each island in line between
            // two of them; change both together.
            PumpIsland(root, $"Island{side}", new Vector3(side * 4.6f, 0f, 0f));
            // The cars stand on the outer side of the islands, parallel to them, with about 0.9
            // between car and kerb. The small z shift of side * 0.6 keeps the pair from lining up
            // exactly.
            Car(root, $"Car{side}", new Vector3(side * 7f, 0f, side * 0.6f), side < 0 ? Rgba.FromHex(0xB03A2A) : Rgba.FromHex(0xD8D8D0));
            Solid(root, $"Wall{side}", new Vector3(side * 13f, 0.6f, -6f), new Vector3(0.4f, 1.2f, 40f), Rgba.FromHex(0x8A8680));
            Lamp(root, $"Lamp{side}", new Vector3(side * 11.5f, 0f, 12f));
        }
        Car(root, "CarParked", new Vector3(-9.5f, 0f, -16f), Rgba.FromHex(0x2A5A8A), 90f);
        Kiosk(root, new Vector3(0f, 0f, -28f));
        PriceBoard(root, new Vector3(9f, 0f, 16f));
        for (var i = 0; i < 4; i++)
        {
            // Integer division and remainder make a two by two block: drum 3 lands at x = 9.4, z =
            // -19.1. The pitch of 0.9 leaves 0.1 between drums 0.8 wide, and drums 0 and 3 on the
            // diagonal get the yellow.
            var drum = Piece(root, $"Drum{i}", new Vector3(8.5f + ((i % 2) * 0.9f), 0.55f, -20f + ((i / 2) * 0.9f)), MeshShape.Cylinder, new Vector3(0.8f, 1.1f, 0.8f), i % 3 == 0 ? BrandYellow : Rgba.FromHex(0xA02A20));
            // Piece gives no collider, so a box of the drum's own outer size is added to make it
            // block.
            drum.AddBehaviour<Platform.Physics.BoxCollider>(b => b.Size = new Vector3(0.8f, 1.1f, 0.8f));
        }
        var tyres = Solid(root, "Tyres", new Vector3(-8.5f, 0.6f, -21f), new Vector3(1f, 1.2f, 1f), Rgba.FromHex(0x151515));
        // Solid makes a box visual; only the drawn shape is swapped here, and the collider stays a
        // box of the same size.
        tyres.GetBehaviour<MeshVisual>()!.Shape = MeshShape.Cylinder;
        var air = Solid(root, "AirPump", new Vector3(-10.5f, 0.7f, 4f), new Vector3(0.5f, 1.4f, 0.4f), Rgba.FromHex(0x2A6AB0));
        // The thin cylinder is turned 90 degrees about X so its flat face points along Z, out of
        // the pump's front. Piece sets a rotation of its own, so this must be assigned afterwards.
        Piece(air, "Gauge", new Vector3(0f, 0.45f, -0.21f), MeshShape.Cylinder, new Vector3(0.3f, 0.02f, 0.3f), White).LocalRotation = Orientation.FromEulerDegrees(90f, 0f, 0f);
    }

    // A wide flat roof on four pillars with a coloured fascia and lights under it.
    private static void Canopy(SceneObject root, Vector3 at)
    {
        for (var i = 0; i < 4; i++)
        {
            // The remainder picks the x side and i < 2 picks the z side, giving the four corners.
            // At z = 3.2 the pillars clear the ends of the pump kerbs, which stop at 2.5.
            Solid(root, $"CanopyPillar{i}", at + new Vector3(i % 2 == 0 ? -4.6f : 4.6f, 2.6f, i < 2 ? -3.2f : 3.2f), new Vector3(0.4f, 5.2f, 0.4f), White);
        }
        Piece(root, "CanopyRoof", at + new Vector3(0f, 5.4f, 0f), MeshShape.Box, new Vector3(16f, 0.5f, 11f), White);
        // Only the road side gets a fascia. The roof edge is at z = 5.5, the fascia at 5.52 and
        // the stripe at 5.56, so each layer shows in front of the last.
        Piece(root, "CanopyFascia", at + new Vector3(0f, 5.45f, 5.52f), MeshShape.Box, new Vector3(16.1f, 0.6f, 0.05f), Brand);
        Piece(root, "CanopyStripe", at + new Vector3(0f, 5.2f, 5.56f), MeshShape.Box, new Vector3(16.1f, 0.12f, 0.05f), BrandYellow);
        for (var i = 0; i < 2; i++)
        {
            // The panel's top at 5.15 meets the underside of the roof; a higher panel would sink
            // into it.
            var light = Piece(root, $"CanopyLight{i}", at + new Vector3(i == 0 ? -3f : 3f, 5.12f, 0f), MeshShape.Box, new Vector3(2.4f, 0.06f, 6f), Rgba.FromHex(0xF8F6EE));
            light.GetBehaviour<MeshVisual>()!.Material.Emissive = Rgba.FromHex(0xE8E4D8);
            light.AddBehaviour<LightSource>(l =>
            {
                l.Kind = LightKind.Point;
                l.Color = Rgba.FromHex(0xF0F4FF);
                l.Range = 11f;
                l.Intensity = 0.9f;
            });
        }
    }

    // A kerb with two pumps on it, back to back along the lane.
    private static void PumpIsland(SceneObject root, string name, Vector3 at)
    {
        Solid(root, name, at + new Vector3(0f, 0.12f, 0f), new Vector3(1.2f, 0.24f, 5f), Rgba.FromHex(0xB8B4A8));
        for (var i = -1; i <= 1; i += 2)
        {
            // The pump's centre at 1.04 is the kerb height of 0.24 plus half of its own 1.6, so it
            // stands on the kerb. The island's name is part of the pump's name to tell the two
            // islands' pumps apart.
            var pump = Solid(root, $"{name}Pump{i}", at + new Vector3(0f, 1.04f, i * 1.3f), new Vector3(0.8f, 1.6f, 0.6f), White);
            Piece(pump, "Band", new Vector3(0f, 0.35f, 0f), MeshShape.Box, new Vector3(0.82f, 0.25f, 0.62f), Brand);
            // Both sides facing the lanes get a screen, hose and nozzle; multiplying by face
            // mirrors the offsets and the hose's tilt.
            for (var face = -1; face <= 1; face += 2)
            {
                var screen = Piece(pump, $"Screen{face}", new Vector3(face * 0.41f, 0.05f, 0f), MeshShape.Box, new Vector3(0.02f, 0.3f, 0.4f), Rgba.FromHex(0x102018));
                screen.GetBehaviour<MeshVisual>()!.Material.Emissive = Rgba.FromHex(0x20A050);
                var hose = Piece(pump, $"Hose{face}", new Vector3(face * 0.45f, -0.35f, 0.2f), MeshShape.Cylinder, new Vector3(0.06f, 0.7f, 0.06f), Rgba.FromHex(0x151515));
                hose.LocalRotation = Orientation.FromEulerDegrees(0f, 0f, face * 12f);
                Piece(pump, $"Nozzle{face}", new Vector3(face * 0.46f, 0.1f, 0.2f), MeshShape.Box, new Vector3(0.08f, 0.18f, 0.08f), BrandYellow);
            }
            Piece(pump, "Crown", new Vector3(0f, 0.9f, 0f), MeshShape.Box, new Vector3(0.9f, 0.2f, 0.7f), Brand);
        }
    }

    // The kiosk: a low shop with a glass front, a door, a lit sign and a roof edge.
    private static void Kiosk(SceneObject root, Vector3 foot)
    {
        var shop = Solid(root, "Kiosk", foot + new Vector3(0f, 1.8f, 0f), new Vector3(14f, 3.6f, 5f), Rgba.FromHex(0xD8D2C4));
        // Deeper than the shop and moved 0.2 forward, so the roof overhangs 0.6 at the front but
        // only 0.2 at the back.
        Piece(shop, "Roof", new Vector3(0f, 1.95f, 0.2f), MeshShape.Box, new Vector3(14.6f, 0.3f, 5.8f), Brand);
        for (var i = 0; i < 4; i++)
        {
            // The extra 2.6 for the last two panes skips the middle slot, giving x = -5.2, -2.6,
            // 2.6 and 5.2 and leaving 3 units clear for the door.
            var pane = Piece(shop, $"Window{i}", new Vector3(-5.2f + (i * 2.6f) + (i >= 2 ? 2.6f : 0f), -0.2f, 2.52f), MeshShape.Box, new Vector3(2.2f, 2f, 0.06f), Glass);
            pane.GetBehaviour<MeshVisual>()!.Material.Emissive = Rgba.FromHex(0x4A5A40);
        }
        Piece(shop, "Door", new Vector3(0f, -0.6f, 2.53f), MeshShape.Box, new Vector3(1.5f, 2.4f, 0.06f), Rgba.FromHex(0x5A7A90));
        var sign = Piece(shop, "Sign", new Vector3(0f, 1.3f, 2.56f), MeshShape.Box, new Vector3(6f, 0.7f, 0.1f), BrandYellow);
        sign.GetBehaviour<MeshVisual>()!.Material.Emissive = Rgba.FromHex(0x806010);
        var glow = root.Engine.CreateObject("KioskLight", shop);
        // Placed 1.5 in front of the glass front so it lights the ground there from outside the
        // solid block.
        glow.LocalPosition = new Vector3(0f, 0.5f, 4f);
        glow.AddBehaviour<LightSource>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = Rgba.FromHex(0xFFE8B0);
            l.Range = 9f;
            l.Intensity = 0.8f;
        });
    }

    // The tall price board by the road.
    private static void PriceBoard(SceneObject root, Vector3 foot)
    {
        Solid(root, "BoardPole", foot + new Vector3(0f, 2.5f, 0f), new Vector3(0.3f, 5f, 0.3f), Rgba.FromHex(0x8A8A8A));
        // The board spans y = 4.4 to 6.8 and so overlaps the top of the 5 unit pole. It has no
        // collider; only the pole blocks.
        var board = Piece(root, "PriceBoard", foot + new Vector3(0f, 5.6f, 0f), MeshShape.Box, new Vector3(2.2f, 2.4f, 0.3f), Brand);
        Piece(board, "Logo", new Vector3(0f, 0.75f, 0.16f), MeshShape.Cylinder, new Vector3(0.8f, 0.02f, 0.8f), BrandYellow).LocalRotation = Orientation.FromEulerDegrees(90f, 0f, 0f);
        for (var i = 0; i < 2; i++)
        {
            // Logo and prices sit at z = 0.16, just off the board's face at 0.15, on the side
            // towards the road.
            var price = Piece(board, $"Price{i}", new Vector3(0f, -0.2f - (i * 0.6f), 0.16f), MeshShape.Box, new Vector3(1.7f, 0.42f, 0.02f), Rgba.FromHex(0x101010));
            price.GetBehaviour<MeshVisual>()!.Material.Emissive = Rgba.FromHex(0xC03010);
        }
    }
}
