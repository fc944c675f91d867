using System.Numerics;

namespace Bladewarden.Game.Content.Levels;

/// <summary>The layouts of the normal and story levels, read from layouts.json and checked against the level table.</summary>
public sealed class LevelLayouts
{
    public const string FileName = "layouts.json";

    /// <summary>The sceneries a layout may name.</summary>
    public static readonly IReadOnlyList<string> Places = ["street", "warehouse", "market", "courtyard", "lumberyard", "petrol", "western", "rooftop", "parkingdeck", "park", "castlegate", "castleward", "castlehall", "castleroad", "castlebridge", "plain", .. Content.Story.StoryPlaces.Names];

    /// <summary>The fields an enemy entry may hold.</summary>
    private static readonly string[] EnemyFields = ["at", "kind", "mountDamage", "footDamage", "weapon", "reach", "block", "knockdown", "shuriken", "range", "fire"];

    private const float MinReach = 0.5f;
    private const float MaxReach = 4f;
    private const int MostStrokes = 20;
    private const int MostStars = 10;
    private const float MinRange = 4f;
    private const float MaxRange = 40f;

    private const float Reach = 60f;
    private const uint DefaultGround = 0x7E8A6A;

    private LevelLayouts(IReadOnlyList<LevelLayout> normal, IReadOnlyList<LevelLayout> story)
    {
        Normal = normal;
        Story = story;
    }

    public IReadOnlyList<LevelLayout> Normal { get; }

    public IReadOnlyList<LevelLayout> Story { get; }

    public static LevelLayouts Load(LevelTable table) => Read(ContentFile.Open(FileName), table);

    /// <summary>Reads the file; throws <see cref="ContentException"/> naming the field when it does not fit the table.</summary>
    public static LevelLayouts Read(ContentFile file, LevelTable table) =>
        new(ReadList(file.Root["normal"], table.Normal), ReadList(file.Root["story"], table.Story));

    private static List<LevelLayout> ReadList(ContentNode list, IReadOnlyList<LevelNumbers> numbers)
    {
        var items = list.Items();
        if (items.Count != numbers.Count)
        {
            throw list.Fail($"lists {items.Count} levels but levels.json has {numbers.Count}");
        }
        return items.Select((item, i) => InLevel(item, i + 1, numbers[i].Waves)).ToList();
    }

    // A broken level is named by its number as the players know it, beside the field.
    private static LevelLayout InLevel(ContentNode level, int number, int waves)
    {
        try
        {
            return ReadOne(level, waves);
        }
        catch (ContentException e) when (e.File.Length > 0)
        {
            throw new ContentException(e.File, e.Field, $"{e.Problem} (level {number})");
        }
    }

    private static LevelLayout ReadOne(ContentNode level, int waves)
    {
        var placeNode = level["place"];
        var place = placeNode.Text();
        if (!Places.Contains(place))
        {
            throw placeNode.Fail($"is not a scenery (\"{place}\"); use one of {string.Join(", ", Places)}");
        }
        var spawn = level["spawn"];
        var spawnItems = Exactly(spawn, 3);
        var points = level["points"];
        var groups = level["groups"];
        if (points.Items().Count != waves)
        {
            throw points.Fail($"must hold one meeting point per wave after the first ({waves})");
        }
        if (groups.Items().Count != waves + 1)
        {
            throw groups.Fail($"must hold {waves + 1} enemy groups (waves + 1)");
        }
        var horse = level.Has("horse") ? Exactly(level["horse"], 3) : null;
        if (level.Has("dismount") && horse is null)
        {
            throw level["dismount"].Fail("needs a \"horse\": only a mounted level has a dismount zone");
        }
        return new LevelLayout(
            place,
            level.Has("ground") ? level["ground"].Color() : DefaultGround,
            Ground(spawnItems[0], spawnItems[1]),
            spawnItems[2].Number(-360f, 360f),
            points.Items().Select(Position).ToList(),
            groups.Items().Select(Group).ToList())
        {
            Enemies = groups.Items().Select(g => (IReadOnlyList<LevelEnemy?>)g.Items().Select(Enemy).ToList()).ToList(),
            Horse = horse is null ? null : (Ground(horse[0], horse[1]), horse[2].Number(-360f, 360f)),
            Dismount = level.Has("dismount") ? Zone(level["dismount"]) : null,
        };
    }

    // An entry is [x, z] for a training dummy, or {"at": [x, z], "kind", "mountDamage", "footDamage"} for an
    // enemy, with the options "weapon" (model index), "reach", "block" ({"min", "max"} or {"every"}), "knockdown",
    // "shuriken" ({"min", "max", "effect"}) and "fire"; an archer ("kind": "Archer") takes only "range".
    private static LevelEnemy? Enemy(ContentNode entry)
    {
        if (!entry.Has("at"))
        {
            return null;
        }
        foreach (var (key, value) in entry.Fields())
        {
            if (!EnemyFields.Contains(key))
            {
                throw value.Fail($"is not an enemy field; use {string.Join(", ", EnemyFields)}");
            }
        }
        var kindNode = entry["kind"];
        var kind = kindNode.Text();
        if (!LevelEnemy.Kinds.Contains(kind))
        {
            throw kindNode.Fail($"is not an enemy kind (\"{kind}\"); use one of {string.Join(", ", LevelEnemy.Kinds)}");
        }
        FitsKind(entry, kindNode, kind);
        var enemy = new LevelEnemy(kind, entry["mountDamage"].Int(0, 100), entry["footDamage"].Int(0, 100))
        {
            WeaponIndex = entry.Has("weapon") ? WeaponIndex(entry["weapon"], kind) : 0,
            Reach = entry.Has("reach") ? entry["reach"].Number(MinReach, MaxReach) : null,
            KnocksDown = !entry.Has("knockdown") || entry["knockdown"].Flag(),
            Range = entry.Has("range") ? entry["range"].Number(MinRange, MaxRange) : null,
            BreathesFire = entry.Has("fire") && Fire(entry["fire"], kind),
        };
        enemy = entry.Has("shuriken") ? Shuriken(entry["shuriken"], enemy) : enemy;
        return entry.Has("block") ? Block(entry["block"], enemy) : enemy;
    }

    // An archer has a range and none of the melee options; a melee enemy has no range.
    private static void FitsKind(ContentNode entry, ContentNode kindNode, string kind)
    {
        var archer = kind == LevelEnemy.ArcherKind;
        if (archer ? entry.Has("shuriken") || entry.Has("block") || entry.Has("weapon") || entry.Has("reach") : entry.Has("range"))
        {
            throw kindNode.Fail(archer
                ? "is an archer: it takes \"range\", not \"shuriken\", \"block\", \"weapon\" or \"reach\""
                : $"is a {kind} enemy: only archers take \"range\"");
        }
    }

    // The stars per walk-back: from "min" to below "max", and "effect" for the throw with the effect trigger.
    private static LevelEnemy Shuriken(ContentNode stars, LevelEnemy enemy)
    {
        var min = stars["min"].Int(1, MostStars);
        return enemy with
        {
            MinShuriken = min,
            MaxShuriken = stars["max"].Int(min + 1, MostStars + 1),
            ShurikenEffect = stars.Has("effect") && stars["effect"].Flag(),
        };
    }

    /// <summary>A model of the kind's weapon (its index); a kind without a weapon takes none.</summary>
    internal static int WeaponIndex(ContentNode node, string kind)
    {
        var group = Enemies.EnemySettings.WeaponGroupOf(Enemies.EnemyKinds.Parse(kind));
        var models = group is null ? 0 : Player.Cast.WeaponModels.Of(group).Count;
        return models > 0 ? node.Int(0, models - 1) : throw node.Fail($"is given, but a {kind} enemy holds no weapon");
    }

    // Only the heavy kinds breathe fire.
    private static bool Fire(ContentNode node, string kind)
    {
        var fire = node.Flag();
        return !fire || LevelEnemy.FireKinds.Contains(kind)
            ? fire
            : throw node.Fail($"is given, but a {kind} enemy breathes no fire; only {string.Join(", ", LevelEnemy.FireKinds)} may");
    }

    // The parry rhythm: a random number of strokes from "min" to below "max", or every "every"-th stroke.
    private static LevelEnemy Block(ContentNode block, LevelEnemy enemy)
    {
        if (block.Has("every"))
        {
            return block.Has("min") || block.Has("max")
                ? throw block.Fail("gives \"every\" or \"min\" and \"max\", not both")
                : enemy with { Blocks = true, BlockEvery = block["every"].Int(1, MostStrokes) };
        }
        var min = block["min"].Int(1, MostStrokes);
        return enemy with { Blocks = true, MinBlock = min, MaxBlock = block["max"].Int(min + 1, MostStrokes + 1) };
    }

    private static IReadOnlyList<Vector3> Group(ContentNode group)
    {
        var dummies = group.Items();
        if (dummies.Count == 0)
        {
            throw group.Fail("must hold at least one enemy");
        }
        return dummies.Select(d => Position(d.Has("at") ? d["at"] : d)).ToList();
    }

    // {"at": [x, z], "size": [across x, across z]}.
    private static (Vector3 At, Vector2 Size) Zone(ContentNode node)
    {
        var size = Exactly(node["size"], 2);
        return (Position(node["at"]), new Vector2(size[0].Number(1f, Reach * 2f), size[1].Number(1f, Reach * 2f)));
    }

    private static Vector3 Position(ContentNode node)
    {
        var xz = Exactly(node, 2);
        return Ground(xz[0], xz[1]);
    }

    private static Vector3 Ground(ContentNode x, ContentNode z) => new(x.Number(-Reach, Reach), 0f, z.Number(-Reach, Reach));

    private static IReadOnlyList<ContentNode> Exactly(ContentNode node, int count)
    {
        var items = node.Items();
        return items.Count == count ? items : throw node.Fail($"must be a list of {count} numbers");
    }
}
