/*
 * Checks the enemies' animation controllers against what the fight code asks of them: the states
 * it plays, the events its strikes raise and the moments they raise them. Most tests read the
 * controller data directly, with Strikes feeding the same checks to the unarmed, staff and sword
 * controllers through Of. The last test runs a live enemy in a scene and drives it by triggers
 * from a fall to standing again.
 */
using System.Numerics;
using Bladewarden.Game.Content.Clips;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class EnemyAnimationsTests
{
    /// <summary>
    /// State names each of the three controllers must hold, whatever weapon it is for. Renaming a
    /// state in one controller breaks the lookup here.
    /// </summary>
    private static readonly string[] Contract =
    [
        "Idle", "Walk", "WalkBack", "Hit1", "Hit2", "Recoil", "Sword_Hit_R_2",
        "Died1", "Died2", "Died3", "StandingUp", "Death", "KO", "kick_ko", "LastAttack_Death",
    ];

    // The sword fighter's guards against the player's strokes.
    private static readonly string[] Guards = ["Sword_Block_Left1", "Sword_Block_Left3", "Sword_Block_Right1", "Sword_Block_Right2", "Sword_Block_Right3"];

    // Controller → its first strike state and the impact check its strikes call.
    public static TheoryData<string, string, string> Strikes => new()
    {
        { "UnarmedEnemy", "Punch1", "Check4Hit" },
        { "StaffEnemy", "Punch1", "Check4BuntHit" },
        { "SwordEnemy", "SwordAttack1", "Check4SwordHit" },
    };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void Each_controller_has_the_contract_states_and_no_problems(string name, string firstStrike, string check)
    {
        var controller = Of(name);
        Assert.Empty(controller.Problems);
        Assert.All(Contract, s => Assert.NotNull(controller.FindState(s)));
        Assert.NotNull(controller.FindState(firstStrike));
        // Works both ways: the sword controller must have all five guards, and the other two must
        // lack at least one.
        Assert.Equal(check == "Check4SwordHit", Guards.All(g => controller.FindState(g) is not null));
    }

    [Theory]
    [MemberData(nameof(Strikes))]
    public void Every_strike_checks_its_hit_at_the_clip_impact_after_a_slowed_wind_up(string name, string firstStrike, string check)
    {
        // Dropping the last digit gives the family name: "Punch1" becomes "Punch", "SwordAttack1"
        // becomes "SwordAttack". Kicks count along with punches, and the family must come to three
        // strikes in all.
        var prefix = firstStrike[..^1];
        var strikes = Of(name).Layers[0].States.Where(s => s.Name.StartsWith(prefix, StringComparison.Ordinal) || (prefix == "Punch" && s.Name.StartsWith("Kick", StringComparison.Ordinal))).ToList();
        Assert.Equal(3, strikes.Count);
        Assert.All(strikes, s =>
        {
            var impact = Assert.Single(s.Events, e => e.Operation == check);
            // The argument differs by check: a sword hit carries the number of its stroke, 1 to 3,
            // the others an EnemyHit object.
            if (check == "Check4SwordHit")
            {
                Assert.InRange(impact.Argument.Int, 1, 3);
            }
            else
            {
                Assert.IsType<EnemyHit>(impact.Argument.Reference);
            }
            // Impact times come from the fighter clips first and from the weapon clips otherwise;
            // a clip in neither table throws here and fails the test.
            var clipImpact = FighterClips.Impacts.TryGetValue(s.Clip!.Name, out var at) ? at : WeaponClips.Impacts[s.Clip.Name];
            Assert.Equal(clipImpact, impact.NormalizedTime);
            Assert.True(s.Speed < 1f, "the wind-up plays slower than the player's");
            // Turns the normalized time into real seconds: an impact at 0.4 of a 0.6-second clip
            // played at speed 0.8 lands after 0.4 * 0.6 / 0.8 = 0.3 seconds, which passes.
            Assert.True(impact.NormalizedTime * s.Length / s.Speed >= 0.25f, "a quarter second or more before the blow lands");
        });
    }

    [Fact]
    public void A_sword_cut_offers_the_player_his_parry_before_it_lands_with_the_same_stroke()
    {
        var cuts = EnemyAnimations.Sword.Layers[0].States.Where(s => s.Name.StartsWith("SwordAttack", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, cuts.Count);
        Assert.All(cuts, s =>
        {
            var parry = Assert.Single(s.Events, e => e.Operation == "CheckForPlayer_Block");
            var impact = Assert.Single(s.Events, e => e.Operation == "Check4SwordHit");
            Assert.True(parry.NormalizedTime < impact.NormalizedTime);
            // Both events must carry the same stroke number, or the player would be offered a
            // parry for a different cut from the one that lands.
            Assert.Equal(impact.Argument.Int, parry.Argument.Int);
        });
        // Each stroke number is used exactly once; sorting keeps the order of the states out of
        // the check.
        Assert.Equal([1, 2, 3], cuts.Select(s => s.Events.Single(e => e.Operation == "Check4SwordHit").Argument.Int).Order());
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
        // Any of the three falls is accepted, since the trigger does not say which one is played.
        Assert.True(fall.IsName("Died1") || fall.IsName("Died2") || fall.IsName("Died3"), fall.ToString());
        scene.Seconds(1.5f);
        Assert.True(scene.Engine.RootObjects.Any(o => o.Name == "FallDust"), "the landing throws up dust");
        machine.SetTrigger("standingUp");
        scene.Seconds(0.3f);
        Assert.True(machine.GetCurrentStateInfo(0).IsName("StandingUp"));
        // Together with the 0.3 seconds above, standing up has 2.5 seconds from its trigger to
        // finish and return to idle without another trigger.
        scene.Seconds(2.2f);
        Assert.True(machine.GetCurrentStateInfo(0).IsName("Idle"));
    }

    /// <summary>
    /// Any name but the first two gives the sword controller, so a row for a further controller
    /// needs its own arm here or it would test the sword's.
    /// </summary>
    private static AnimationController Of(string name) => name switch
    {
        "UnarmedEnemy" => EnemyAnimations.Unarmed,
        "StaffEnemy" => EnemyAnimations.Staff,
        _ => EnemyAnimations.Sword,
    };
}
