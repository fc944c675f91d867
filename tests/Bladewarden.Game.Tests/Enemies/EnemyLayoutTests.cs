/*
 * Checks how enemy entries in the level layouts are read, which mistakes are refused, and what the
 * game's real layouts hold. The parsing tests pass a small piece of JSON to Read, which wraps it
 * in a one-level document and runs it through LevelLayouts with the fixed Table. The content tests
 * load the real tables instead and look at enemy kinds, places and waves by level number, so a
 * change to those data files can fail them.
 */
using Bladewarden.Game.Content;
using Bladewarden.Game.Content.Levels;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class EnemyLayoutTests
{
    /// <summary>
    /// Describes one normal level and no story levels, matching the single level that Read wraps
    /// around its groups.
    /// </summary>
    private static readonly LevelTable Table = LevelTable.Read(ContentFile.Parse("levels.json", """
        { "normal": [ { "levelScore": 1, "levelGold": 1, "waves": 1, "time": 10, "text": "A" } ], "story": [],
          "stars": { "threeStars": 50, "twoStars": 30 }, "texts": { "A": "a" } }
        """));

    [Fact]
    public void An_entry_is_a_dummy_position_or_an_enemy_with_its_kind_and_damage_values()
    {
        var layout = Read("""[[[0, 1], {"at": [2, 3], "kind": "Torch", "mountDamage": 7, "footDamage": 9}], [[0, 2]]]""");
        // The two numbers of "at" are X and Z; height is 0.
        Assert.Equal(new System.Numerics.Vector3(2f, 0f, 3f), layout.Groups[0][1]);
        // Groups and Enemies share their indexes: a bare position has its place in both, with null
        // for its enemy.
        Assert.Null(layout.Enemies[0][0]);
        Assert.Equal(new LevelEnemy("Torch", 7, 9), layout.Enemies[0][1]);
        Assert.Null(layout.Enemies[1][0]);
    }

    [Theory]
    [InlineData("""{"at": [2, 3], "kind": "Dragon", "mountDamage": 7, "footDamage": 9}""", "groups[0][0].kind: is not an enemy kind")]
    [InlineData("""{"at": [2, 3], "kind": "Bunt", "footDamage": 9}""", "groups[0][0].mountDamage")]
    [InlineData("""{"at": [2, 3], "kind": "Bunt", "mountDamage": 7, "footDamage": 900}""", "groups[0][0].footDamage")]
    [InlineData("""{"at": [2], "kind": "Bunt", "mountDamage": 7, "footDamage": 9}""", "groups[0][0].at")]
    public void A_broken_enemy_entry_names_the_file_and_the_field(string entry, string field)
    {
        // The entry becomes the first of the first group, which is why the expected paths begin
        // with groups[0][0]. The second group is a plain, valid position.
        var e = Assert.Throws<ContentException>(() => Read("[[" + entry + "], [[0, 2]]]"));
        Assert.Contains("layouts.json", e.Message);
        Assert.Contains(field, e.Message);
    }

    [Fact]
    public void An_enemy_entry_gives_its_weapon_model_reach_parry_rhythm_and_knockdown()
    {
        var layout = Read(
            """
            [[{"at": [2, 3], "kind": "Sword", "mountDamage": 8, "footDamage": 10, "weapon": 2, "reach": 1.8, "block": {"min": 3, "max": 6}},
              {"at": [0, 3], "kind": "CityGurad", "mountDamage": 8, "footDamage": 10, "block": {"every": 4}},
              {"at": [1, 3], "kind": "Unarmed", "mountDamage": 8, "footDamage": 10, "knockdown": false}], [[0, 2]]]
            """);
        // Compares whole values, so an option that is set though the entry does not give it fails
        // too. Blocks follows from "block" being present, whether it gives a range or "every".
        Assert.Equal(new LevelEnemy("Sword", 8, 10) { WeaponIndex = 2, Reach = 1.8f, Blocks = true, MinBlock = 3, MaxBlock = 6 }, layout.Enemies[0][0]);
        Assert.Equal(new LevelEnemy("CityGurad", 8, 10) { Blocks = true, BlockEvery = 4 }, layout.Enemies[0][1]);
        Assert.Equal(new LevelEnemy("Unarmed", 8, 10) { KnocksDown = false }, layout.Enemies[0][2]);
    }

    // A bad option → the field the message names and what it says.
    [Theory]
    [InlineData("""{"at": [2, 3], "kind": "Sword", "mountDamage": 8, "footDamage": 10, "weapon": 5}""", "groups[0][0].weapon: must be between 0 and 4, not 5")]
    [InlineData("""{"at": [2, 3], "kind": "Bunt", "mountDamage": 8, "footDamage": 10, "weapon": -1}""", "groups[0][0].weapon: must be between 0 and 1")]
    [InlineData("""{"at": [2, 3], "kind": "Unarmed", "mountDamage": 8, "footDamage": 10, "weapon": 0}""", "groups[0][0].weapon: is given, but a Unarmed enemy holds no weapon")]
    [InlineData("""{"at": [2, 3], "kind": "Sword", "mountDamage": 8, "footDamage": 10, "reach": 9}""", "groups[0][0].reach: must be between 0.5 and 4, not 9")]
    [InlineData("""{"at": [2, 3], "kind": "Sword", "mountDamage": 8, "footDamage": 10, "reach": "far"}""", "groups[0][0].reach: must be a number")]
    [InlineData("""{"at": [2, 3], "kind": "Sword", "mountDamage": 8, "footDamage": 10, "block": {"min": 4, "max": 4}}""", "groups[0][0].block.max: must be between 5 and 21, not 4")]
    [InlineData("""{"at": [2, 3], "kind": "Sword", "mountDamage": 8, "footDamage": 10, "block": {"min": 2}}""", "groups[0][0].block.max: is missing")]
    [InlineData("""{"at": [2, 3], "kind": "Sword", "mountDamage": 8, "footDamage": 10, "block": {"every": 0}}""", "groups[0][0].block.every: must be between 1 and 20, not 0")]
    [InlineData("""{"at": [2, 3], "kind": "Sword", "mountDamage": 8, "footDamage": 10, "block": {"every": 3, "min": 2, "max": 4}}""", "groups[0][0].block: gives \"every\" or \"min\" and \"max\", not both")]
    [InlineData("""{"at": [2, 3], "kind": "Sword", "mountDamage": 8, "footDamage": 10, "knockdown": 1}""", "groups[0][0].knockdown: must be true or false")]
    [InlineData("""{"at": [2, 3], "kind": "Sword", "mountDamage": 8, "footDamage": 10, "blok": {"every": 3}}""", "groups[0][0].blok: is not an enemy field")]
    [InlineData("""{"at": [2, 3], "kind": "Dragon", "mountDamage": 8, "footDamage": 10}""", "groups[0][0].kind: is not an enemy kind (\"Dragon\")")]
    [InlineData("""{"at": [2, 3], "kind": "Sword", "mountDamage": 8, "footDamage": 10, "fire": true}""", "groups[0][0].fire: is given, but a Sword enemy breathes no fire")]
    [InlineData("""{"at": [2, 3], "kind": "Mutant", "mountDamage": 8, "footDamage": 10, "fire": "yes"}""", "groups[0][0].fire: must be true or false")]
    public void A_bad_option_is_refused_naming_the_file_the_level_and_the_field(string entry, string message)
    {
        // Some limits depend on the rest of the entry: a Sword takes weapon 0 to 4 but a Bunt only
        // 0 to 1, and the lowest "max" is one above "min", so a min of 4 asks for at least 5.
        var e = Assert.Throws<ContentException>(() => Read("[[" + entry + "], [[0, 2]]]"));
        Assert.StartsWith("layouts.json: normal[0].", e.Message, StringComparison.Ordinal);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
        // The path counts from 0 and the closing note from 1, so normal[0] is reported as level 1.
        Assert.EndsWith("(level 1)", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_armed_levels_hold_the_fighters_their_missions_speak_of()
    {
        var layouts = LevelLayouts.Load(LevelTable.Load()).Normal;
        // Levels count from 1 and the list from 0. The kinds of all groups are merged and sorted,
        // so the order of waves does not matter; a bare position among them would fail here on its
        // null enemy.
        string[] Kinds(int level) => [.. layouts[level - 1].Enemies.SelectMany(g => g).Select(e => e!.Kind).Distinct().Order()];
        Assert.Equal(["Bunt", "Sword", "Unarmed"], Kinds(4));
        Assert.Equal(["Axe", "Hammer"], Kinds(5));
        Assert.Equal(["Sword", "Torch"], Kinds(6));
        // Skipping three and taking three gives levels 4, 5 and 6.
        Assert.Equal(["courtyard", "lumberyard", "petrol"], layouts.Skip(3).Take(3).Select(l => l.Place));
        // Each of these levels needs at least one enemy that parries or carries a hammer or an
        // axe.
        Assert.All(layouts.Skip(3).Take(3), l => Assert.Contains(l.Enemies.SelectMany(g => g), e => e!.Blocks || e.Kind is "Hammer" or "Axe"));
    }

    [Fact]
    public void The_city_and_castle_levels_hold_the_fighters_their_missions_speak_of()
    {
        var layouts = LevelLayouts.Load(LevelTable.Load()).Normal;
        LevelEnemy[] Of(int level) => [.. layouts[level - 1].Enemies.SelectMany(g => g).Select(e => e!)];
        // Named by level number, unlike the direct indexes further down, where layouts[12] is
        // level 13 and layouts[14] is level 15.
        Assert.Equal(["park", "castlegate", "castleward", "castlehall"], new[] { 10, 11, 13, 15 }.Select(l => layouts[l - 1].Place));
        Assert.Contains(Of(10), e => e is { Kind: "Mutant", BreathesFire: false });
        Assert.True(Of(10).Select(e => e.Kind).Distinct().Count() >= 5, "level 10 mixes the kinds built so far");
        Assert.All(new[] { 11, 13, 15 }, l => Assert.Contains(Of(l), e => e.Kind == "CityGurad"));
        Assert.Single(Of(13), e => e.BreathesFire);
        // Level 13 has exactly one fire breather, and it must come before the last wave.
        Assert.DoesNotContain(layouts[12].Enemies[^1], e => e!.BreathesFire);
        // Comparing the full list also fixes the count: the last wave is a single Boss, and the
        // waves before it hold city guards alone.
        Assert.Equal(["Boss"], layouts[14].Enemies[^1].Select(e => e!.Kind));
        Assert.All(layouts[14].Enemies.Take(layouts[14].Enemies.Count - 1).SelectMany(g => g), e => Assert.Equal("CityGurad", e!.Kind));
    }

    [Fact]
    public void Levels_1_to_3_hold_enemies_of_the_three_kinds_with_damage_values_in_every_wave()
    {
        var table = LevelTable.Load();
        var layouts = LevelLayouts.Load(table).Normal.Take(3).ToList();
        var enemies = layouts.SelectMany(l => l.Enemies).SelectMany(g => g).ToList();
        // The pattern fails on null as well, so a bare position in any of these waves is refused
        // along with a zero damage value.
        Assert.All(enemies, e => Assert.True(e is { MountDamage: > 0, FootDamage: > 0 }));
        // The kinds are gathered over the three levels together; a single level need not hold all
        // three.
        Assert.Equal(["Bunt", "Torch", "Unarmed"], enemies.Select(e => e!.Kind).Distinct().Order());
    }

    /// <summary>
    /// Supplies the smallest level around the given groups: a place, a spawn, one point and an
    /// empty story. The argument is pasted in as raw JSON and must be the whole array of groups.
    /// Errors surface as the reader's own exceptions, under the name "layouts.json" given here.
    /// </summary>
    internal static LevelLayout Read(string groups) =>
        LevelLayouts.Read(ContentFile.Parse("layouts.json",
            "{ \"normal\": [ { \"place\": \"plain\", \"spawn\": [0, 1, 0], \"points\": [[0, 1]], \"groups\": " + groups + " } ], \"story\": [] }"), Table).Normal[0];
}
