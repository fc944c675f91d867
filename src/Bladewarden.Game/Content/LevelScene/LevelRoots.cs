/*
 * Turns level layouts into scene roots that stay inactive until other code shows one. Root does
 * the work for a single layout: spawn point, scenery, one enemy group per wave, then either the
 * mounted parts or the meeting points, and last the end marker and the level behaviours. Each
 * enemy position becomes an archer, a designed enemy or a plain dummy, depending on the layout's
 * entry for it. Placement and ArcherDesignOf translate those entries into designs, while Beacon
 * and Glow make the lit trigger zones.
 */
using System.Numerics;
using Bladewarden.Game.Content.Levels;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Game.Enemies.Ranged;
using Bladewarden.Game.Enemies.Ranged.Cast;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// Builds one inactive root per level from its layout: the spawn point first, the scenery,
/// "Enemies" with one group per wave (group 0 shown), "Points" with the meeting points
/// (hidden until their wave opens) and the finishing-moment marker "LastMove".
/// </summary>
internal static class LevelRoots
{
    public const string LastMoveName = "LastMove";
    public const float PointRadius = 1.6f;

    private static readonly Rgba PointGlow = Rgba.FromHex(0xFFB030);

    /// <summary>
    /// The list keeps the order of the layouts while names count from 1, so index 0 with the prefix
    /// "Level" gives "Level1".
    /// </summary>
    public static List<SceneObject> Build(Engine engine, SceneObject parent, string prefix, IReadOnlyList<LevelLayout> layouts)
    {
        var roots = new List<SceneObject>(layouts.Count);
        for (var i = 0; i < layouts.Count; i++)
        {
            roots.Add(Root(engine, parent, prefix + (i + 1), layouts[i]));
        }
        return roots;
    }

    private static SceneObject Root(Engine engine, SceneObject parent, string name, LevelLayout layout)
    {
        var root = engine.CreateObject(name, parent);
        // Switched off before anything is added, so the children are created under an inactive
        // root and the levels don't all show at once.
        root.SetActive(false);
        var spawn = engine.CreateObject("SpawnPoint", root);
        spawn.LocalPosition = layout.Spawn;
        spawn.LocalRotation = Orientation.FromEulerDegrees(0f, layout.SpawnYaw, 0f);
        Scenery(root, layout);
        var enemies = engine.CreateObject(Level.EnemiesName, root);
        var facing = layout.Spawn;
        for (var g = 0; g < layout.Groups.Count; g++)
        {
            var group = engine.CreateObject("Wave" + g, enemies);
            var dummies = layout.Groups[g];
            for (var d = 0; d < dummies.Count; d++)
            {
                // The first wave looks at the spawn point, later ones at the point before them:
                // group 1 faces Points[0], group 2 faces Points[1]. A layout with n groups
                // therefore needs at least n - 1 points, mounted layouts included, or this index
                // fails.
                var faces = g == 0 ? facing : layout.Points[g - 1];
                // Enemies may list fewer waves than Groups, and the missing waves get dummies. A
                // wave that is listed needs an entry for every position, though a null one is
                // allowed and also gives a dummy. Archers are tested first because the next branch
                // accepts any entry that isn't null.
                if (layout.Enemies.Count > g && layout.Enemies[g][d] is { IsArcher: true } archer)
                {
                    ArcherCast.Archer(group, $"Archer{g}_{d}", dummies[d], faces, ArcherDesignOf(archer), archer.MountDamage, archer.FootDamage, d);
                }
                else if (layout.Enemies.Count > g && layout.Enemies[g][d] is { } enemy)
                {
                    var placement = Placement(enemy);
                    var placed = EnemyCast.Enemy(group, EnemyCast.NameFor(placement.Design, $"Enemy{g}_{d}"), dummies[d], faces, placement, d);
                    if (enemy.MaxShuriken > 0)
                    {
                        RangedLooks.Thrower(placed);
                    }
                }
                else
                {
                    LevelCast.Dummy(group, $"Dummy{g}_{d}", dummies[d], faces);
                }
            }
            // Later groups are filled first and then hidden, so a wave only has to be switched on
            // when its turn comes.
            group.SetActive(g == 0);
        }
        // A mounted level gets no meeting points here; MountedRoots receives the root and the
        // filled enemies object instead.
        if (layout.IsMounted)
        {
            MountedRoots.Build(root, layout, enemies);
        }
        else
        {
            var points = engine.CreateObject(Level.PointsName, root);
            for (var p = 0; p < layout.Points.Count; p++)
            {
                MeetingPoint(points, "Point" + (p + 1), layout.Points[p]);
            }
        }
        var last = engine.CreateObject(LastMoveName, root);
        last.AddBehaviour<LastMove>();
        last.SetActive(false);
        root.AddBehaviour<Level>(l => l.Wire(new LevelSetup { IsMounted = layout.IsMounted }));
        root.AddBehaviour<LevelWalkableMap>();
        return root;
    }

    /// <summary>The reach of a sword or axe fighter whose layout gives none: their dressing keeps the scene's.</summary>
    public const float BladeReach = 1.6f;

    /// <summary>The design a layout's enemy entry gives.</summary>
    public static EnemyCast.Placement Placement(LevelEnemy enemy)
    {
        // Optional entries are stored as a value plus a flag, so a fallback can be told from a
        // given number. A missing reach becomes 1.6 with ReachGiven false, while a written 1.6
        // sets it true; a missing BlockEvery becomes 0 with BlocksOnStrokeNumber false.
        var kind = EnemyKinds.Parse(enemy.Kind);
        var design = new EnemyDesign
        {
            Kind = kind,
            WeaponIndex = enemy.WeaponIndex,
            Reach = enemy.Reach ?? BladeReach,
            ReachGiven = enemy.Reach is not null,
            UsesBlock = enemy.Blocks,
            MinBlock = enemy.MinBlock,
            MaxBlock = enemy.MaxBlock,
            BlocksOnStrokeNumber = enemy.BlockEvery is not null,
            BlockEvery = enemy.BlockEvery ?? 0,
            KnocksDown = enemy.KnocksDown,
            UsesShuriken = enemy.MaxShuriken > 0,
            MinShuriken = enemy.MinShuriken,
            MaxShuriken = enemy.MaxShuriken,
            ThrowsWithEffect = enemy.ShurikenEffect,
            BreathesFire = enemy.BreathesFire,
        };
        return new(design, enemy.MountDamage, enemy.FootDamage);
    }

    /// <summary>
    /// Only the range can differ between archers; a layout without one uses the default design
    /// unchanged.
    /// </summary>
    private static ArcherDesign ArcherDesignOf(LevelEnemy archer) =>
        archer.Range is { } range ? ArcherDesign.Default with { Range = range } : ArcherDesign.Default;

    private static void Scenery(SceneObject root, LevelLayout layout)
    {
        switch (layout.Place)
        {
            case "street":
                StreetPlace.Build(root);
                break;
            case "warehouse":
                WarehousePlace.Build(root);
                break;
            case "market":
                MarketPlace.Build(root);
                break;
            case "courtyard":
                CourtyardPlace.Build(root);
                break;
            case "lumberyard":
                LumberyardPlace.Build(root);
                break;
            case "petrol":
                PetrolStationPlace.Build(root);
                break;
            case "western":
                WesternPlace.Build(root);
                break;
            case "rooftop":
                RooftopPlace.Build(root);
                break;
            case "parkingdeck":
                ParkingDeckPlace.Build(root);
                break;
            case "park":
                ParkPlace.Build(root);
                break;
            case "castlegate":
                CastlePlace.BuildGate(root);
                break;
            case "castleward":
                CastlePlace.BuildInnerWard(root);
                break;
            case "castlehall":
                CastleHallPlace.Build(root);
                break;
            case "castleroad":
                CastleRoadPlace.Build(root);
                break;
            case "castlebridge":
                CastleBridgePlace.Build(root);
                break;
            default:
                // A name not matched above, letter case included, is offered to the story places
                // and otherwise ends as plain ground in the layout's colour. A misspelt place thus
                // shows up as an empty field, not as an error from this switch.
                if (!Story.StoryPlaces.TryBuild(layout.Place, root))
                {
                    PlainPlace.Build(root, Rgba.FromHex(layout.Ground));
                }
                break;
        }
    }

    // A glowing ring with a beam of light: a trigger zone that wakes its wave.
    private static void MeetingPoint(SceneObject points, string name, Vector3 at)
    {
        var zone = Beacon(points, name, at, PointRadius);
        zone.Object.AddBehaviour<MeetingPoint>();
        zone.Object.SetActive(false);
    }

    /// <summary>A trigger zone on the ground marked by a glowing ring and a beam of light.</summary>
    public static BoxCollider Beacon(SceneObject parent, string name, Vector3 at, float radius)
    {
        // The box is centred 1 above the given point and is 2 high, so it stands on the ground
        // there. It is square: with radius 1.6 it measures 3.2 by 3.2, and its corners trigger
        // slightly outside the round ring.
        var zone = LevelGeometry.AddBox(parent.Engine, name, at + new Vector3(0f, 1f, 0f), new Vector3(radius * 2f, 2f, radius * 2f), parent);
        zone.IsTrigger = true;
        // Offsets count from the box's centre. The ring's middle lies 0.02 above the ground and it
        // is 0.04 thick, so it rests on it; the beam's middle is at 2.5 with a height of 5, so it
        // also starts at ground level.
        var ring = SceneryKit.Piece(zone.Object, "Ring", new Vector3(0f, -0.98f, 0f), MeshShape.Cylinder, new Vector3(radius * 2f, 0.04f, radius * 2f), PointGlow);
        Glow(ring, 0.55f);
        var beam = SceneryKit.Piece(zone.Object, "Beam", new Vector3(0f, 1.5f, 0f), MeshShape.Cylinder, new Vector3(0.5f, 5f, 0.5f), PointGlow.WithAlpha(0.35f));
        Glow(beam, 0.35f);
        return zone;
    }

    /// <summary>
    /// Needs an object with a MeshVisual and replaces its colour with the shared glow colour. Alpha
    /// below 0.5 is kept and drawn transparent, as for the beam's 0.35; anything higher is drawn
    /// solid, so the ring's 0.55 ends up as 1.
    /// </summary>
    private static void Glow(SceneObject obj, float alpha)
    {
        var visual = obj.GetBehaviour<MeshVisual>()!;
        visual.CastsShadow = false;
        visual.Material.Unlit = true;
        visual.Material.Transparent = alpha < 0.5f;
        visual.Material.Color = PointGlow.WithAlpha(alpha < 0.5f ? alpha : 1f);
    }
}
