/*
 * Checks how the kind names written in level layouts map to EnemyKind. Parse and Find must agree
 * on the accepted spellings: Find answers null for an unknown name where Parse throws. The archer
 * is the one name layouts accept that maps to no kind.
 */
using Bladewarden.Game.Content.Levels;
using Bladewarden.Game.Enemies;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class EnemyKindsTests
{
    // The layouts' spelling → the kind, and the value it is stored as.
    [Theory]
    [InlineData("Unarmed", EnemyKind.Unarmed, 0)]
    [InlineData("Sword", EnemyKind.Sword, 1)]
    [InlineData("Bunt", EnemyKind.Staff, 2)]
    [InlineData("Torch", EnemyKind.Torch, 3)]
    [InlineData("Mutant", EnemyKind.Mutant, 4)]
    [InlineData("Boss", EnemyKind.Boss, 5)]
    [InlineData("Hammer", EnemyKind.Hammer, 6)]
    [InlineData("Axe", EnemyKind.Axe, 7)]
    [InlineData("CityGurad", EnemyKind.CityGuard, 8)]
    public void Each_data_name_is_one_kind(string name, EnemyKind kind, int value)
    {
        Assert.Equal(kind, EnemyKinds.Parse(name));
        Assert.Equal(value, (int)kind);
    }

    /// <summary>
    /// Matching is exact, case included, and takes the data's spelling rather than the enum's:
    /// "Staff" fails because the data says "Bunt", and "CityGuard" because it says "CityGurad".
    /// </summary>
    [Theory]
    [InlineData("Staff")]
    [InlineData("CityGuard")]
    [InlineData("unarmed")]
    [InlineData("")]
    public void A_name_the_data_does_not_use_is_no_kind(string name)
    {
        Assert.Null(EnemyKinds.Find(name));
        var e = Assert.Throws<ArgumentException>(() => EnemyKinds.Parse(name));
        // The message quotes the rejected name, so even an empty one shows up as a pair of quotes.
        Assert.Contains($"\"{name}\"", e.Message);
    }

    [Fact]
    public void Every_kind_the_layouts_accept_is_a_kind_or_the_archer() =>
        Assert.All(LevelEnemy.Kinds, k => Assert.True(EnemyKinds.Find(k) is not null || k == LevelEnemy.ArcherKind, k));

    [Fact]
    public void The_archer_has_a_brain_of_its_own_and_is_no_melee_kind() =>
        Assert.Null(EnemyKinds.Find(LevelEnemy.ArcherKind));
}
