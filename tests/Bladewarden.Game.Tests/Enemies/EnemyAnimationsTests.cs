using System.Numerics;
using Bladewarden.Game.Content.Clips;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class EnemyAnimationsTests
{
    private static readonly string[] Contract =
    [
        "Idle", "Walk", "WalkBack", "Punch1", "Hit1", "Hit2", "Recoil", "Sword_Hit_R_2",
        "Died1", "Died2", "Died3", "StandingUp", "Death", "KO", "kick_ko", "LastAttack_Death",
    ];

    public static TheoryData<string> Controllers => ["UnarmedEnemy", "StaffEnemy"];

    [Theory]
    [MemberData(nameof(Controllers))]
    public void Each_controller_has_the_contract_states_and_no_problems(string name)
    {
        var controller = Of(name);
        Assert.Empty(controller.Problems);
        Assert.All(Contract, s => Assert.NotNull(controller.FindState(s)));
    }

    [Theory]
    [MemberData(nameof(Controllers))]
    public void Every_strike_checks_its_hit_at_the_clip_impact_after_a_slowed_wind_up(string name)
    {
        var strikes = Of(name).Layers[0].States.Where(s => s.Name.StartsWith("Punch", StringComparison.Ordinal) || s.Name.StartsWith("Kick", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, strikes.Count);
        Assert.All(strikes, s =>
        {
            var check = Assert.Single(s.Events, e => e.Operation == "Check4Hit");
            Assert.IsType<EnemyHit>(check.Argument.Reference);
            Assert.Equal(FighterClips.Impacts[s.Name], check.NormalizedTime);
            Assert.True(s.Speed < 1f, "the wind-up plays slower than the player's");
            Assert.True(check.NormalizedTime * s.Length / s.Speed >= 0.25f, "a quarter second or more before the blow lands");
        });
    }

    [Theory]
    [InlineData("Died1")]
    [InlineData("Died2")]
    [InlineData("Died3")]
    public void A_fall_drops_the_body_and_ends_the_push(string fall)
    {
        var state = EnemyAnimations.Unarmed.FindState(fall)!;
        Assert.Contains(state.Events, e => e.Operation == "Drop");
        Assert.Contains(state.Events, e => e.Operation == "ForceBolean");
    }

    [Fact]
    public void The_fall_leads_into_one_of_the_three_falls_and_the_stand_up_back_to_idle()
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, 5f));
        var machine = brain.Machine!;
        machine.SetTrigger("died");
        scene.Seconds(0.3f);
        var fall = machine.GetCurrentStateInfo(0);
        Assert.True(fall.IsName("Died1") || fall.IsName("Died2") || fall.IsName("Died3"), fall.ToString());
        scene.Seconds(1.5f);
        Assert.True(scene.Engine.RootObjects.Any(o => o.Name == "FallDust"), "the landing throws up dust");
        machine.SetTrigger("standingUp");
        scene.Seconds(0.3f);
        Assert.True(machine.GetCurrentStateInfo(0).IsName("StandingUp"));
        scene.Seconds(2.2f);
        Assert.True(machine.GetCurrentStateInfo(0).IsName("Idle"));
    }

    private static AnimationController Of(string name) => name == "UnarmedEnemy" ? EnemyAnimations.Unarmed : EnemyAnimations.Staff;
}
