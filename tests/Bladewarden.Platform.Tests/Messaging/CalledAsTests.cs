/*
 * Checks that Send reaches a method marked with CalledAs under its contract names as well as its
 * own name, also through a derived type. The misspelt names are the contract itself, so correcting
 * their spelling here would break the tests.
 */
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Tests.Core;

namespace Bladewarden.Platform.Tests.Messaging;

public class CalledAsTests
{
    private readonly Harness _h = new();

    public class Contracted : Behaviour
    {
        public List<string> Journal { get; } = [];

        [CalledAs("levelFaield")]
        public void LevelFailed() => Journal.Add("failed");

        [CalledAs("SetDemage")]
        [CalledAs("SetDamege")]
        public void SetDamage(int amount) => Journal.Add($"damage {amount}");
    }

    public sealed class Derived : Contracted;

    [Theory]
    [InlineData("levelFaield", "failed")]
    [InlineData("LevelFailed", "failed")]
    [InlineData("SetDemage", "damage 4")]
    [InlineData("SetDamege", "damage 4")]
    public void A_contract_name_and_the_clean_name_reach_the_same_method(string name, string expected)
    {
        var c = _h.Create("o").AddBehaviour<Contracted>();
        // The 4 is sent in all the rows; LevelFailed has no parameter and simply runs without it.
        c.Object.Send(name, 4);
        Assert.Equal([expected], c.Journal);
    }

    [Fact]
    public void A_contract_name_is_inherited_and_a_near_miss_still_finds_nothing()
    {
        var d = _h.Create("o").AddBehaviour<Derived>();
        d.Object.Send("levelFaield");
        Assert.Equal(["failed"], d.Journal);
        // This name differs from the method's own name only in the case of its first letter, so
        // lookup is case-sensitive.
        Assert.False(OperationTable.Has(typeof(Derived), "levelFailed", CallArgumentKind.None));
    }
}
