/*
 * Checks the strikes a rider makes from the saddle: when one may start, which side it takes, when
 * its impact arrives and what it hurts. Each test mounts the rider of its own RidingScene, strikes
 * and runs simulated time until the outcome can be read. An attack number carries its side in its
 * sign, positive for right and negative for left, and 0 means no attack.
 */
using System.Numerics;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Platform.Tests.Riding;

public sealed class MountedStrikeTests
{
    private readonly RidingScene _scene = new();

    /// <summary>Hears the strike impact by its name, as the game's own behaviour on the rider would.</summary>
    private sealed class ImpactListener : Behaviour
    {
        public List<int> Heard { get; } = [];

        /// <summary>
        /// Reached by its name and not by a call written here, so renaming it would leave Heard
        /// empty.
        /// </summary>
        private void MountedStrikeImpact(int attack) => Heard.Add(attack);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_strike_lands_its_impact_once_on_its_side_by_event_and_by_name(bool right)
    {
        var listener = _scene.Rider.Object.AddBehaviour<ImpactListener>();
        var chosen = new List<int>();
        var landed = new List<int>();
        _scene.Weapon.AttackChosen += (_, n) => chosen.Add(n);
        _scene.Weapon.StrikeLanded += (_, n) => landed.Add(n);
        _scene.Mount();

        for (var i = 0; i < 3; i++)
        {
            Assert.True(_scene.Weapon.Strike(right));
            _scene.Seconds(1.2f);
        }

        Assert.Equal(3, chosen.Count);
        // Flipping the sign for the left brings both sides into one range: a left attack of -2
        // becomes 2, while a right one becomes negative and fails.
        Assert.All(chosen, n => Assert.InRange(right ? n : -n, 1, _scene.Weapon.Attacks));
        Assert.Equal(chosen, landed);
        Assert.Equal(chosen, listener.Heard);
    }

    [Fact]
    public void A_strike_cannot_start_on_foot_or_over_another_strike()
    {
        Assert.False(_scene.Weapon.Strike(right: true));
        _scene.Mount();

        Assert.True(_scene.Weapon.Strike(right: true));
        _scene.Seconds(0.2f);
        Assert.True(_scene.Weapon.IsStriking);
        Assert.False(_scene.Weapon.Strike(right: false));
        _scene.Seconds(1f);
        Assert.False(_scene.Weapon.IsStriking);
    }

    [Fact]
    public void Resetting_the_combat_state_cuts_a_strike_short_before_it_lands()
    {
        var landed = 0;
        _scene.Weapon.StrikeLanded += (_, _) => landed++;
        _scene.Mount();
        _scene.Weapon.Strike(right: true);
        _scene.Seconds(0.1f);

        _scene.Weapon.ResetCombat();
        _scene.Seconds(0.3f);

        Assert.False(_scene.Weapon.IsStriking);
        Assert.Equal(0, _scene.Weapon.LastAttack);
        // Runs on to 1.4 seconds in all, past the 1.2 within which an uncut strike lands, so a
        // late impact would still be counted.
        _scene.Seconds(1f);
        Assert.Equal(0, landed);
        Assert.True(_scene.Weapon.Strike(right: false));
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, -1)]
    [InlineData(false, true, 1)]
    public void The_side_rule_decides_the_side_struck(bool asked, bool ruled, int sign)
    {
        bool? seen = null;
        // The rule is given the side asked for and its answer wins: asked right (true) but ruled
        // left (false), the attack number comes out negative.
        _scene.Weapon.SideRule = (_, right) =>
        {
            seen = right;
            return ruled;
        };
        _scene.Mount();

        _scene.Weapon.Strike(asked);

        Assert.Equal(asked, seen);
        Assert.Equal(sign, Math.Sign(_scene.Weapon.LastAttack));
    }

    [Fact]
    public void A_strike_hurts_a_target_beside_the_horse_once_within_the_damage_range_and_never_the_horse()
    {
        _scene.Weapon.MinDamage = 15;
        _scene.Weapon.MaxDamage = 18;
        _scene.Mount();
        // Level with the mounted rider along Z and 1.4 to the right, since the horse faces -Z and
        // its right is +X.
        var target = _scene.Target(new Vector3(1.4f, 0f, _scene.Rider.Object.Position.Z));
        var taken = new List<int>();
        target.Damaged += (_, d) => taken.Add(d.Value);
        _scene.Steps(1);

        _scene.Weapon.Strike(right: true);
        _scene.Seconds(1.2f);

        var hit = Assert.Single(taken);
        Assert.InRange(hit, 15, 18);
        Assert.Equal(100f, _scene.Horse.Stats.Health.Value);
    }

    [Fact]
    public void The_attack_buttons_strike_right_and_left_from_the_saddle()
    {
        _scene.Mount();

        _scene.Press(ControllerInputs.WeakAttack);
        Assert.True(_scene.Weapon.LastAttack > 0);
        // Lets the right strike finish first, because a second one is refused while it runs.
        _scene.Seconds(1.2f);
        _scene.Press(ControllerInputs.StrongAttack);

        Assert.True(_scene.Weapon.LastAttack < 0);
    }
}
