using Bladewarden.Game.Content;
using Bladewarden.Game.Content.Levels;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class EnemyLayoutTests
{
    private static readonly LevelTable Table = LevelTable.Read(ContentFile.Parse("levels.json", """
        { "normal": [ { "levelScore": 1, "levelGold": 1, "waves": 1, "time": 10, "text": "A" } ], "story": [],
          "stars": { "threeStars": 50, "twoStars": 30 }, "texts": { "A": "a" } }
        """));

    [Fact]
    public void An_entry_is_a_dummy_position_or_an_enemy_with_its_kind_and_damage_values()
    {
        var layout = Read("""[[[0, 1], {"at": [2, 3], "kind": "Torch", "mountDamage": 7, "footDamage": 9}], [[0, 2]]]""");
        Assert.Equal(new System.Numerics.Vector3(2f, 0f, 3f), layout.Groups[0][1]);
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
        var e = Assert.Throws<ContentException>(() => Read("[[" + entry + "], [[0, 2]]]"));
        Assert.Contains("layouts.json", e.Message);
        Assert.Contains(field, e.Message);
    }

    [Fact]
    public void Levels_1_to_3_hold_enemies_of_the_three_kinds_with_damage_values_in_every_wave()
    {
        var table = LevelTable.Load();
        var layouts = LevelLayouts.Load(table).Normal.Take(3).ToList();
        var enemies = layouts.SelectMany(l => l.Enemies).SelectMany(g => g).ToList();
        Assert.All(enemies, e => Assert.True(e is { MountDamage: > 0, FootDamage: > 0 }));
        Assert.Equal(["Bunt", "Torch", "Unarmed"], enemies.Select(e => e!.Kind).Distinct().Order());
    }

    private static LevelLayout Read(string groups) =>
        LevelLayouts.Read(ContentFile.Parse("layouts.json",
            "{ \"normal\": [ { \"place\": \"plain\", \"spawn\": [0, 1, 0], \"points\": [[0, 1]], \"groups\": " + groups + " } ], \"story\": [] }"), Table).Normal[0];
}
