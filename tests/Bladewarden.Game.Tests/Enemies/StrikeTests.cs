/*
 * Checks what an unarmed enemy's blow does at the moment of impact: block or damage, the shove,
 * the knockdown and the place of the effect. The tests place an enemy near the player, call Sense,
 * and then call CheckStrike with a hand-made EnemyHit, or start Impact.FloorPlayer after Attacks
 * has built up the strike count. A knockdown depends on state shared between Strikes and Health,
 * so both are set before the routine starts.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Game.Tests.Flow;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class StrikeTests
{
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void A_strike_lands_unless_the_player_blocks_a_blockable_one(bool canBlock, bool blocking, bool lands)
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, -1f));
        brain.Sense();
        scene.Input.SetBlocking(blocking);
        var hit = Hit(canBlock, 7);
        brain.CheckStrike(hit);
        Assert.Equal(lands ? 93 : 100, scene.Health.Health);
        Assert.Equal(lands, scene.PlayerIn("Hit2"));
        // A blocked blow costs the player nothing and makes the enemy recoil instead, so exactly
        // one of the two fighters reacts.
        Assert.Equal(!lands, FightScene.In(brain, "Recoil"));
        scene.Frames(1);
        Assert.Equal(1, scene.Engine.RootObjects.Count(o => o.Name == (lands ? "EnemyImpact" : "BlockSparks") && o.ActiveInHierarchy));
    }

    [Fact]
    public void A_player_out_of_reach_by_the_time_of_impact_is_not_hit()
    {
        var scene = new FightScene();
        // Only the distance differs from the landing cases: 1 unit is in reach, and 1.21 is just
        // outside it.
        var brain = scene.Enemy(new Vector3(0f, 0f, -1.21f));
        brain.Sense();
        brain.CheckStrike(Hit(canBlock: false, 7));
        Assert.Equal(100, scene.Health.Health);
    }

    [Fact]
    public void A_landed_strike_shoves_the_player_away_and_up()
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, -1f));
        brain.Sense();
        brain.CheckStrike(Hit(canBlock: false, 5));
        var mover = scene.Player.GetBehaviour<Platform.Controller.PlayerMover>()!;
        // The enemy stands at z = -1 and the player in front of it, so away from the enemy means
        // toward positive Z.
        Assert.True(mover.Velocity.Z > 1f, "pushed away from the enemy");
        Assert.True(mover.Velocity.Y > 1f, "and up");
        Assert.True(mover.Velocity.Length() < 3f, "a shove, not a throw");
    }

    // hitCount, knockdown, health before the strike → the player's state.
    [Theory]
    [InlineData(4, true, 6, "KnockDown")]
    [InlineData(4, true, 5, "Hit1")]
    [InlineData(3, true, 50, "Hit1")]
    [InlineData(4, false, 50, "Hit1")]
    [InlineData(4, true, 0, "Death")]
    [InlineData(0, false, 0, "Death")]
    public void A_series_end_floors_a_player_above_five_points_and_a_player_at_none_dies(int hitCount, bool knockdown, int health, string state)
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, -1f));
        scene.Health.Health = health;
        // The player starts in "Hit1", so finding him there afterwards means that the routine left
        // him alone.
        scene.PlayerMachine.Play("Hit1");
        Attacks(brain, hitCount, knockdown);
        brain.StartRoutine(brain.Impact.FloorPlayer());
        Assert.True(scene.PlayerIn(state));
        // Only a real knockdown clears the count. With 4 strikes and 5 health he stays up and the
        // 4 remain, and a death leaves the count as it was too.
        Assert.Equal(state == "KnockDown" ? 0 : hitCount, brain.Strikes.StrikesSinceKnockdown);
    }

    [Fact]
    public void A_floored_player_is_told_to_stand_up_a_second_later()
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, -1f));
        Attacks(brain, 4, seriesEnd: true);
        brain.StartRoutine(brain.Impact.FloorPlayer());
        scene.Seconds(0.9f);
        Assert.True(scene.PlayerIn("KnockDown"));
        // The input's states are refreshed by hand so that the pose check sees the knockdown that
        // has just been played.
        scene.Input.RefreshStates();
        Assert.True(scene.Input.IsInSpecialPose(), "enemies leave a floored player alone");
        // Together the waits make 1.2 seconds, just past the one-second delay before he is told to
        // rise.
        scene.Seconds(0.3f);
        Assert.True(scene.PlayerIn("StandingUp"));
    }

    [Theory]
    [InlineData(StrikeLimb.LeftHand, "leftHand")]
    [InlineData(StrikeLimb.RightHand, "rightHand")]
    [InlineData(StrikeLimb.LeftFoot, "leftFoot")]
    [InlineData(StrikeLimb.RightFoot, "rightFoot")]
    [InlineData((StrikeLimb)9, null)]
    public void The_impact_point_is_the_limb_marker_or_the_origin(StrikeLimb limb, string? marker)
    {
        var scene = new FightScene();
        // The enemy stands away from the origin, so a limb marker's position cannot be mistaken
        // for the fallback. The undefined limb value 9 has no marker and gives the origin.
        var brain = scene.Enemy(new Vector3(3f, 0f, -1f));
        var expected = marker is null ? Vector3.Zero : brain.Object.FindDescendant(marker)!.Position;
        Assert.Equal(expected, brain.Impact.ImpactPoint(limb));
    }

    private static EnemyHit Hit(bool canBlock, int damage) => new()
    {
        Limb = StrikeLimb.RightHand,
        HitEffect = CombatEffects.Impact,
        BlockEffect = CombatEffects.BlockSparks,
        PlayerReaction = HitReaction.Hit2,
        CanBlock = canBlock,
        Damage = damage,
    };

    // The enemy's attacks since it last floored the player, each through its cool-down; the last may end a series.
    private static void Attacks(EnemyBrain brain, int count, bool seriesEnd)
    {
        for (var i = 0; i < count; i++)
        {
            // Only the last strike can close the series; with a count of 4, that is i = 3. A count
            // of 0 starts nothing, which the last death case relies on.
            brain.StartRoutine(brain.Strikes.CoolDown(seriesEnd && i == count - 1 ? StrikeChoice.SeriesEnd : 0.7f));
        }
    }
}
