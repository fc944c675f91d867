/*
 * Checks the clip library as data, without posing a body: which names exist, which clips loop, how
 * far the walking clips travel and whether the impact times fit. FighterClips is static, so the
 * tests share one library and only read it.
 */
using Bladewarden.Game.Content.Clips;
using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Tests.Content;

public sealed class FighterClipsTests
{
    public static TheoryData<string> Names() => [.. FighterClips.Names];

    [Fact]
    public void The_library_has_every_contract_name()
    {
        // Clips are looked up by these exact strings, so renaming one in the library breaks
        // whatever still asks for the old name.
        string[] contract =
        [
            "Idle", "Punch1", "Punch2", "Punch3", "Kick1", "Kick2", "Kick3", "Hit1", "Hit2", "Died1", "Died2", "Died3",
            "StandingUp", "Death", "Sword_Hit_L_1", "Sword_Hit_C_1", "Sword_Hit_R_2", "Recoil", "KnockDown",
            "StandUp@FromBelly", "KO", "kick_ko", "LastAttack_Death", "Victory", "Pick_Down", "Start", "HighBack",
        ];

        Assert.All(contract, name => Assert.True(FighterClips.All.ContainsKey(name), name));
        // Equal counts keep the list of names and the lookup in step, so an entry added to only
        // one of them is caught.
        Assert.Equal(FighterClips.Names.Count, FighterClips.All.Count);
    }

    [Fact]
    public void An_unknown_clip_is_named_in_the_error()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => FighterClips.Get("Punch9"));

        Assert.Contains("'Punch9'", e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Idle", true)]
    [InlineData("Walk", true)]
    [InlineData("Run", true)]
    [InlineData("Punch1", false)]
    [InlineData("KnockDown", false)]
    public void Locomotion_loops_and_strikes_play_once(string name, bool loops) =>
        Assert.Equal(loops, FighterClips.Get(name).Loop);

    /// <summary>
    /// The sign gives the direction and the size the least distance, with forward being -Z. For
    /// "Run" an offset of -2.3 passes, -1.5 is too short and 2.3 goes the wrong way.
    /// </summary>
    [Theory]
    [InlineData("Walk", -1.2f)]
    [InlineData("Run", -2f)]
    [InlineData("WalkBack", 0.8f)]
    public void Walking_clips_carry_the_root_along(string name, float atLeast)
    {
        FighterClips.Get(name).SampleRoot(1f, true, out var offset, out _);

        Assert.True(Math.Sign(offset.Z) == Math.Sign(atLeast) && Math.Abs(offset.Z) >= Math.Abs(atLeast), $"{name} travels {offset}");
    }

    [Fact]
    public void Every_impact_time_belongs_to_a_clip()
    {
        Assert.All(FighterClips.Impacts, kv =>
        {
            // An impact under a misspelt name would match no clip. The time is a fraction of the
            // clip's length, hence the range from 0 to 1.
            Assert.True(FighterClips.All.ContainsKey(kv.Key), kv.Key);
            Assert.InRange(kv.Value, 0f, 1f);
        });
    }
}
