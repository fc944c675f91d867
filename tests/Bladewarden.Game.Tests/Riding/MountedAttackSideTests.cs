/*
 * Checks which side a mounted strike goes to when the player asks for left or right. Choose is
 * given the side asked for and returns true for right, turning only towards an enemy whose brain
 * reports a distance above 0 and below 5. Most tests call it directly, and the last goes through
 * the weapon to see the choice reach the attack number.
 */
using System.Numerics;
using Bladewarden.Game.Riding;

namespace Bladewarden.Game.Tests.Riding;

public sealed class MountedAttackSideTests
{
    // The rider faces -Z, so a negative x is on his left. The side asked for, the nearest enemy's
    // side and its own measure of the distance, and the side the strike goes to.
    [Theory]
    [InlineData(true, -2f, 4.9f, false)]
    [InlineData(true, -2f, 5.0f, true)]
    [InlineData(true, -2f, 0f, true)]
    [InlineData(false, 2f, 4.9f, true)]
    [InlineData(false, 2f, 5.0f, false)]
    [InlineData(false, -2f, 0.5f, false)]
    public void A_strike_turns_to_the_nearest_enemy_nearer_than_5_measured_above_0(bool askedRight, float x, float distance, bool right)
    {
        var s = new RidingFlowScene();
        // The position gives the side, while the second argument is the distance the brain
        // reports. They are set apart on purpose: an enemy 2 to the left that reports 5.0 is out
        // of reach, and a right strike stays right.
        s.Enemy(s.Player.Position + new Vector3(x, 0f, 0f), distance);
        Assert.Equal(right, new MountedAttackSide().Choose(s.Player, askedRight));
    }

    /// <summary>
    /// The enemy on the right reports 4 and wins over the one on the left at 4.5, though that one
    /// stands closer. The sleeping brain reports 2 on the left, so counting it, or measuring by
    /// position, would give left.
    /// </summary>
    [Fact]
    public void The_nearest_by_its_brains_measure_decides_and_a_sleeping_brain_is_not_asked()
    {
        var s = new RidingFlowScene();
        s.Enemy(s.Player.Position + new Vector3(3f, 0f, 0f), 4f);
        s.Enemy(s.Player.Position + new Vector3(-3f, 0f, 0f), 2f).Enabled = false;
        s.Enemy(s.Player.Position + new Vector3(-1f, 0f, 0f), 4.5f);
        Assert.True(new MountedAttackSide().Choose(s.Player, right: false));
    }

    [Fact]
    public void With_no_enemy_the_side_stays_as_asked()
    {
        var s = new RidingFlowScene();
        Assert.True(new MountedAttackSide().Choose(s.Player, right: true));
        Assert.False(new MountedAttackSide().Choose(s.Player, right: false));
    }

    /// <summary>
    /// The sign of the attack number carries the side and its size picks the attack, so a left
    /// strike lies between -Attacks and -1 and never at 0.
    /// </summary>
    [Fact]
    public void A_right_strike_from_the_saddle_at_an_enemy_on_the_left_at_4_9_goes_left_with_a_negative_attack_number()
    {
        var s = new RidingFlowScene();
        s.Mount();
        s.Enemy(s.Player.Position + new Vector3(-2f, 0f, 0f), 4.9f);
        Assert.True(s.Weapon.Strike(right: true));
        Assert.InRange(s.Weapon.LastAttack, -s.Weapon.Attacks, -1);
    }
}
