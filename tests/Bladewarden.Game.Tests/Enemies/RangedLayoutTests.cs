/*
 * Checks how the ranged fighters are read from the level layouts: the stars of a thrower, the
 * range of an archer, and the messages for bad entries. The first two tests give small pieces of
 * JSON to the reader borrowed from EnemyLayoutTests. The last loads the layouts the game ships
 * with and checks which kinds of enemy levels 7 to 9 hold.
 */
using Bladewarden.Game.Content;
using Bladewarden.Game.Content.Levels;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class RangedLayoutTests
{
    [Fact]
    public void A_thrower_gives_its_stars_per_walk_back_and_an_archer_its_range()
    {
        var layout = Read(
            """
            [[{"at": [2, 3], "kind": "Unarmed", "mountDamage": 8, "footDamage": 10, "shuriken": {"min": 2, "max": 4}},
              {"at": [0, 3], "kind": "Sword", "mountDamage": 8, "footDamage": 10, "shuriken": {"min": 1, "max": 2, "effect": true}},
              {"at": [1, 3], "kind": "Archer", "mountDamage": 12, "footDamage": 14, "range": 15},
              {"at": [4, 3], "kind": "Archer", "mountDamage": 12, "footDamage": 14}], [[0, 2]]]
            """);
        // The whole enemy is compared, so the options that the entry leaves out must keep their
        // defaults too: here no star effect and no range.
        Assert.Equal(new LevelEnemy("Unarmed", 8, 10) { MinShuriken = 2, MaxShuriken = 4 }, layout.Enemies[0][0]);
        Assert.Equal(new LevelEnemy("Sword", 8, 10) { MinShuriken = 1, MaxShuriken = 2, ShurikenEffect = true }, layout.Enemies[0][1]);
        Assert.Equal(new LevelEnemy("Archer", 12, 14) { Range = 15f }, layout.Enemies[0][2]);
        Assert.True(layout.Enemies[0][3]!.IsArcher);
        // A range that is left out stays null instead of becoming a number, so later code can tell
        // it from one that was given.
        Assert.Null(layout.Enemies[0][3]!.Range);
    }

    /// <summary>
    /// The least allowed max depends on min: with min 3 it must be at least 4, so an equal pair is
    /// refused. Options are also refused by kind, as range belongs to archers only, while weapon
    /// and shuriken are not for them.
    /// </summary>
    [Theory]
    [InlineData("""{"at": [2, 3], "kind": "Unarmed", "mountDamage": 8, "footDamage": 10, "shuriken": {"min": 3, "max": 3}}""", "groups[0][0].shuriken.max: must be between 4 and 11, not 3")]
    [InlineData("""{"at": [2, 3], "kind": "Unarmed", "mountDamage": 8, "footDamage": 10, "shuriken": {"max": 3}}""", "groups[0][0].shuriken.min: is missing")]
    [InlineData("""{"at": [2, 3], "kind": "Unarmed", "mountDamage": 8, "footDamage": 10, "range": 12}""", "groups[0][0].kind: is a Unarmed enemy: only archers take \"range\"")]
    [InlineData("""{"at": [2, 3], "kind": "Archer", "mountDamage": 8, "footDamage": 10, "weapon": 0}""", "groups[0][0].kind: is an archer: it takes \"range\"")]
    [InlineData("""{"at": [2, 3], "kind": "Archer", "mountDamage": 8, "footDamage": 10, "shuriken": {"min": 1, "max": 2}}""", "groups[0][0].kind: is an archer")]
    [InlineData("""{"at": [2, 3], "kind": "Archer", "mountDamage": 8, "footDamage": 10, "range": 2}""", "groups[0][0].range: must be between 4 and 40, not 2")]
    public void A_bad_ranged_option_is_refused_naming_the_field(string entry, string message)
    {
        // The bad entry is the only one in the first group, which is why the messages name
        // groups[0][0].
        var e = Assert.Throws<ContentException>(() => Read("[[" + entry + "], [[0, 2]]]"));
        Assert.StartsWith("layouts.json: normal[0].", e.Message, StringComparison.Ordinal);
        // Only a part of the message is looked for, as the row with an archer's stars gives just
        // its beginning.
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Levels_7_to_9_hold_the_fighters_their_missions_speak_of()
    {
        // The list counts from 0, so level 7 is at index 6 and Skip(6).Take(3) gives levels 7, 8
        // and 9.
        var layouts = LevelLayouts.Load(LevelTable.Load()).Normal;
        Assert.Equal(["western", "rooftop", "parkingdeck"], layouts.Skip(6).Take(3).Select(l => l.Place));
        var western = layouts[6].Enemies.SelectMany(g => g).ToList();
        // In level 7 anyone who is not a sword fighter must throw stars. The two checks after it
        // make sure that both sorts are really there, since this one alone would pass with only
        // one of them.
        Assert.All(western, e => Assert.True(e!.MaxShuriken > 0 || e.Kind == "Sword", $"{e!.Kind} in the western quarter"));
        Assert.Contains(western, e => e!.MaxShuriken > 0);
        Assert.Contains(western, e => e!.Kind == "Sword");
        foreach (var city in layouts.Skip(7).Take(2))
        {
            Assert.Equal(4, city.Groups.Count);
            // Kinds are counted over the whole level, not per group, so a single group may hold
            // fewer than four.
            Assert.True(city.Enemies.SelectMany(g => g).Select(e => e!.Kind).Distinct().Count() >= 4, "a mix of the kinds");
        }
        // Archers in level 9 only, in its first group, which the level's start wakes whole.
        Assert.DoesNotContain(layouts.Take(8).SelectMany(l => l.Enemies).SelectMany(g => g), e => e is { IsArcher: true });
        Assert.Contains(layouts[8].Enemies[0], e => e!.IsArcher);
        Assert.All(layouts[8].Enemies.Skip(1).SelectMany(g => g), e => Assert.False(e!.IsArcher));
    }

    private static LevelLayout Read(string groups) => EnemyLayoutTests.Read(groups);
}
