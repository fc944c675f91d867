/*
 * Checks the parameters of a state machine: defaults, access by name or by hash, and misuse. Rig
 * declares one parameter of each kind, and the tests set and read them through the machine. Wrong
 * use must leave the values alone and show up in the rig's log.
 */
using Bladewarden.Platform.Animation;

namespace Bladewarden.Platform.Tests.Animation;

public sealed class ParameterTests
{
    private static AnimationRig Rig()
    {
        var c = new AnimationController("Params").AddFloat("Speed", 1.5f).AddInt("AttackID").AddBool("walk").AddTrigger("WeakAttack");
        c.AddLayer("Base Layer").AddState("Idle");
        return new AnimationRig(c);
    }

    [Fact]
    public void The_hash_is_stable_across_runs()
    {
        // Fixed numbers pin the algorithm itself. A hash such as string.GetHashCode, which .NET
        // varies between processes, would fail here.
        Assert.Equal(-955331831, AnimationHash.Of("Idle"));
        Assert.Equal(174509473, AnimationHash.Of("Base Layer.Idle"));
    }

    [Fact]
    public void Hashed_and_named_access_agree()
    {
        var rig = Rig();
        var m = rig.Machine;
        // Values set by hash are read by name and the other way round, so both ways must lead to
        // the same slot.
        m.SetFloat(AnimationHash.Of("Speed"), 2.5f);
        m.SetInt("AttackID", 4);
        m.SetBool(AnimationHash.Of("walk"), true);
        m.SetTrigger(AnimationHash.Of("WeakAttack"));

        Assert.Equal(2.5f, m.GetFloat("Speed"));
        Assert.Equal(4, m.GetInt(AnimationHash.Of("AttackID")));
        Assert.True(m.GetBool("walk"));
        Assert.True(m.IsTriggerSet("WeakAttack"));
    }

    [Fact]
    public void Parameters_start_at_their_defaults()
    {
        var m = Rig().Machine;

        Assert.Equal(1.5f, m.GetFloat("Speed"));
        Assert.Equal(0, m.GetInt("AttackID"));
        Assert.False(m.GetBool("walk"));
    }

    [Fact]
    public void A_wrong_name_or_kind_is_said_once_and_ignored()
    {
        var rig = Rig();
        rig.Machine.SetBool("Speed", true);
        // Repeated on purpose: two wrong calls may give one log line, and Speed keeps its default
        // of 1.5.
        rig.Machine.SetBool("Speed", true);
        rig.Machine.SetFloat("nothing", 1f);

        Assert.Equal(1.5f, rig.Machine.GetFloat("Speed"));
        Assert.Single(rig.Log.Lines, l => l.Contains("'Speed' as Float, not Bool", StringComparison.Ordinal));
        Assert.Single(rig.Log.Lines, l => l.Contains("no parameter 'nothing'", StringComparison.Ordinal));
    }
}
