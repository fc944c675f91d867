/*
 * Checks both sides of a sword fight: the fighter's strokes against the player, and the player's
 * strokes against the fighter. Swordsman places an armed fighter at a chosen angle, and the tests
 * then call its methods directly. For the fighter's stroke, OfferPlayerParry comes first and may
 * set StrokeParried, which CheckStroke then uses up if the stroke reaches. For the player's
 * stroke, PlayReactions decides whether the fighter reacts, falls, dies or opens a parry, and
 * ParryGaps counts the strokes between those openings.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class SwordFighterTests
{
    /// <summary>
    /// The health one sword stroke costs. Swordsman stores it as the player's own contact damage,
    /// because the cut is taken from there and not from the fighter's weapon.
    /// </summary>
    private const int PlayerContact = 8;

    // Degrees between the fighter's facing and the player → whether the stroke lands.
    [Theory]
    [InlineData(0f, true)]
    [InlineData(44f, true)]
    [InlineData(45f, false)]
    [InlineData(50f, false)]
    public void A_stroke_lands_only_on_a_player_strictly_inside_the_facing_cone(float degrees, bool lands)
    {
        var (scene, fighter) = Swordsman(degrees);
        fighter.CheckStroke(2);
        // The cone's edge is excluded: 44 degrees takes 8 and leaves 92, while 45 takes nothing.
        Assert.Equal(lands ? 100 - PlayerContact : 100, scene.Health.Health);
        Assert.Equal(lands, scene.PlayerIn("Sword_Hit_C_1"));
    }

    // Stroke code → the player's reaction; another code cuts nothing.
    [Theory]
    [InlineData(1, "Sword_Hit_L_1", true)]
    [InlineData(2, "Sword_Hit_C_1", true)]
    [InlineData(3, "Sword_Hit_R_2", true)]
    [InlineData(4, null, false)]
    public void Each_stroke_gives_its_reaction_and_the_players_own_contact_damage(int stroke, string? reaction, bool cuts)
    {
        var (scene, fighter) = Swordsman(0f);
        fighter.CheckStroke(stroke);
        Assert.Equal(cuts ? 100 - PlayerContact : 100, scene.Health.Health);
        if (reaction is not null)
        {
            Assert.True(scene.PlayerIn(reaction));
        }
        // The stroke is counted as unparried even for code 4, which cuts nothing.
        Assert.Equal(1, fighter.Strokes.Unparried);
    }

    [Fact]
    public void A_player_at_or_below_the_fighters_weapon_damage_takes_the_cut_without_a_reaction()
    {
        var (scene, fighter) = Swordsman(0f);
        // The reaction depends on the health he has when the stroke arrives as well as on the
        // stroke's code. From 12 he drops to 4, still alive, yet plays no hit.
        scene.Health.Health = 12;
        fighter.CheckStroke(1);
        Assert.Equal(12 - PlayerContact, scene.Health.Health);
        Assert.False(scene.PlayerIn("Sword_Hit_L_1"));
    }

    // The ray meets the player (sparks on him) or misses him (sparks at the weapon's effect point).
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sparks_show_where_the_ray_meets_the_player_or_at_the_weapons_mark_when_it_misses(bool meets)
    {
        var (scene, fighter) = Swordsman(0f);
        if (!meets)
        {
            // Taking away the capsule makes the ray miss while the player stays in place, so the
            // stroke still reaches him but finds no point on his body.
            scene.Player.GetBehaviour<CapsuleCollider>()!.Enabled = false;
        }
        fighter.CheckStroke(3);
        var sparks = scene.Engine.RootObjects.Single(o => o.Name == "EnemyImpact" && o.ActiveInHierarchy);
        var mark = fighter.Settings!.EffectPoint!.Position;
        if (meets)
        {
            Assert.True(Vector3.Distance(sparks.Position, mark) > 0.05f, "on the player, not at the weapon");
            // Sparks on the body's surface lie a little way out from his central axis, so the
            // distance over the ground may be neither zero nor more than 0.6.
            Assert.InRange(Orientation.Flat(sparks.Position - scene.Player.Position).Length(), 0.2f, 0.6f);
        }
        else
        {
            Assert.Equal(mark, sparks.Position);
        }
    }

    [Fact]
    public void A_player_blocking_on_a_sword_level_parries_the_next_stroke_which_clashes_and_throws_the_fighter_back()
    {
        var (scene, fighter) = Swordsman(0f);
        // Only the sword-level flag changes; the "with" copy keeps the rest of the wiring the
        // scene has set up.
        scene.Controller.Wire(scene.Controller.Wiring with { SwordLevel = true });
        scene.Input.SetBlocking(true);
        // The offer must come before the stroke is checked, since this is where the held block
        // becomes a parry and the player takes up his guard.
        fighter.OfferPlayerParry(2);
        Assert.True(fighter.Settings!.StrokeParried);
        Assert.True(PlayerParries(scene));
        fighter.CheckStroke(2);
        Assert.Equal(100, scene.Health.Health);
        // The stroke uses up the parry. Left set, the flag would turn away the next stroke too,
        // without a new offer.
        Assert.False(fighter.Settings.StrokeParried);
        Assert.True(FightScene.In(fighter.Brain!, "Recoil"));
        // A stroke goes into one of the two counters: this one raises Parried and leaves Unparried
        // at 0.
        Assert.Equal(0, fighter.Strokes.Unparried);
        Assert.Equal(1, fighter.Strokes.Parried);
        scene.Frames(1);
        Assert.Single(scene.Engine.RootObjects, o => o.Name == "BlockSparks" && o.ActiveInHierarchy);
    }

    [Fact]
    public void A_lying_player_parries_no_stroke_though_he_holds_the_block()
    {
        var (scene, fighter) = Swordsman(0f);
        scene.Controller.Wire(scene.Controller.Wiring with { SwordLevel = true });
        scene.Input.SetBlocking(true);
        scene.PlayerMachine.Play("KnockDown");
        // The knockdown needs a couple of frames to be seen before the parry is offered; the held
        // block alone must not be enough.
        scene.Frames(2);
        fighter.OfferPlayerParry(2);
        Assert.False(fighter.Settings!.StrokeParried);
        Assert.False(PlayerParries(scene));
    }

    [Fact]
    public void Off_a_sword_level_holding_the_block_does_not_stop_a_stroke()
    {
        var (scene, fighter) = Swordsman(0f);
        scene.Input.SetBlocking(true);
        fighter.OfferPlayerParry(1);
        fighter.CheckStroke(1);
        // Without the sword level the offer sets up no parry, so the full 8 is lost although he
        // holds the block.
        Assert.Equal(100 - PlayerContact, scene.Health.Health);
    }

    [Fact]
    public void A_parry_of_a_stroke_that_does_not_reach_waits_for_the_next_one()
    {
        // At 60 degrees the player is outside the 45-degree cone, so the stroke never gets as far
        // as using up the parry.
        var (scene, fighter) = Swordsman(60f);
        scene.Controller.Wire(scene.Controller.Wiring with { SwordLevel = true });
        scene.Input.SetBlocking(true);
        fighter.OfferPlayerParry(3);
        fighter.CheckStroke(3);
        Assert.True(fighter.Settings!.StrokeParried);
    }

    // The player's stroke 1 to 6 → the fighter's guard.
    [Theory]
    [InlineData(1, "Sword_Block_Right1")]
    [InlineData(2, "Sword_Block_Left1")]
    [InlineData(3, "Sword_Block_Right3")]
    [InlineData(4, "Sword_Block_Right2")]
    [InlineData(5, "Sword_Block_Left3")]
    [InlineData(6, "Sword_Block_Right3")]
    public void The_fighters_parry_guards_toward_the_players_stroke(int stroke, string guard)
    {
        var (_, fighter) = Swordsman(0f);
        fighter.TryParry(stroke);
        // AttackBlocked is set along with the guard animation. Strokes 3 and 6 share one guard, so
        // the guard's name does not tell which stroke was met.
        Assert.True(fighter.AttackBlocked);
        Assert.True(FightScene.In(fighter.Brain!, guard));
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(4UL)]
    [InlineData(5UL)]
    public void In_the_random_rhythm_the_fighter_parries_after_two_three_or_four_strokes(ulong seed)
    {
        // The upper bound is exclusive: 2 and 5 allow gaps of 2, 3 and 4.
        var gaps = ParryGaps(new EnemyDesign { Kind = EnemyKind.Sword, Reach = 2f, UsesBlock = true, MinBlock = 2, MaxBlock = 5 }, seed, 40);
        // With gaps of at most 4, forty strokes hold at least ten parries. The count is checked
        // first because the range check would pass on an empty list.
        Assert.True(gaps.Count >= 8, $"parried {gaps.Count} times");
        Assert.All(gaps, g => Assert.InRange(g, 2, 4));
    }

    [Fact]
    public void Over_many_fights_the_random_rhythm_gives_each_of_its_gaps()
    {
        var gaps = new HashSet<int>();
        for (var seed = 1UL; seed <= 6; seed++)
        {
            gaps.UnionWith(ParryGaps(new EnemyDesign { Kind = EnemyKind.Sword, Reach = 2f, UsesBlock = true, MinBlock = 2, MaxBlock = 5 }, seed, 30));
        }
        // The set has no order of its own, so it is sorted before comparing. A missing gap fails
        // here, and so does one outside 2 to 4.
        Assert.Equal([2, 3, 4], gaps.Order());
    }

    // The fixed rhythm's number → the gaps between parries; without block use it never parries.
    [Theory]
    [InlineData(true, 3, 3)]
    [InlineData(true, 1, 1)]
    [InlineData(false, 3, 0)]
    public void With_a_fixed_number_the_fighter_parries_after_every_nth_stroke(bool usesBlock, int every, int gap)
    {
        var gaps = ParryGaps(new EnemyDesign { Kind = EnemyKind.Sword, Reach = 2f, UsesBlock = usesBlock, BlocksOnStrokeNumber = true, BlockEvery = every }, 1, 12);
        // A gap of 0 stands for a fighter that never parries; returning here also keeps it out of
        // the division below.
        if (gap == 0)
        {
            Assert.Empty(gaps);
            return;
        }
        // Twelve strokes give 4 parries when every third is met, and 12 when each one is.
        Assert.Equal(12 / gap, gaps.Count);
        Assert.All(gaps, g => Assert.Equal(gap, g));
    }

    // Health when a knockdown stroke reaches the floored fighter → it falls again, or only reacts.
    [Theory]
    [InlineData(11, true)]
    [InlineData(10, false)]
    public void A_floored_fighter_keeps_its_counters_and_falls_again_while_it_has_more_than_ten(int health, bool fallsAgain)
    {
        var (scene, fighter) = Swordsman(0f);
        var brain = fighter.Brain!;
        var enemyHealth = brain.GetBehaviour<EnemyHealth>()!;
        // A knockdown needs more than two strokes taken and the armed flag, so both are prepared
        // before the stroke that fells the fighter.
        for (var i = 0; i < 3; i++)
        {
            brain.Reactions.CountStrikeTaken();
        }
        brain.Reactions.ArmKnockdown();
        scene.Input.StartRoutine(fighter.PlayReactions(1));
        scene.Seconds(0.3f);
        brain.Sense();
        Assert.False(brain.IsOnFeet);
        scene.Seconds(3f);
        brain.Sense();
        Assert.True(brain.IsOnFeet);
        // Because the counters outlast the fall, the second stroke needs no new arming, and health
        // alone decides: 11 falls again, 10 only reacts.
        Assert.True(brain.Reactions.StrikesTaken > 2 && brain.Reactions.KnockdownArmed, "a sword fall keeps the counters");

        // Health is lowered only after the first fall, so that it cannot affect that one.
        enemyHealth.Health = health;
        scene.Input.StartRoutine(fighter.PlayReactions(2));
        scene.Seconds(0.3f);
        brain.Sense();
        Assert.Equal(fallsAgain, !brain.IsOnFeet);
    }

    [Fact]
    public void A_stroke_that_kills_throws_the_body_back_and_plays_the_death()
    {
        var (scene, fighter) = Swordsman(0f);
        var brain = fighter.Brain!;
        // Health is set to zero directly, because PlayReactions only reads the result of a stroke
        // and chooses the death from it.
        brain.GetBehaviour<EnemyHealth>()!.Health = 0;
        scene.Input.StartRoutine(fighter.PlayReactions(1));
        Assert.True(FightScene.In(brain, "Death"));
        scene.Seconds(3.1f);
        // The body is removed about three seconds after the death begins, so the enemy's objects
        // must not be used past that point.
        Assert.True(brain.Object.IsDestroyed);
    }

    [Theory]
    [InlineData(EnemyKind.Sword)]
    [InlineData(EnemyKind.Hammer)]
    [InlineData(EnemyKind.Axe)]
    [InlineData(EnemyKind.CityGuard)]
    public void The_brain_calls_the_sword_attack_of_an_armed_fighter_in_reach_on_its_turn(EnemyKind kind)
    {
        var (scene, fighter) = Swordsman(0f, new EnemyDesign { Kind = kind, Reach = 2f, ReachGiven = true });
        var brain = fighter.Brain!;
        brain.Enabled = true;
        scene.Frames(2);
        Assert.True(brain.Strikes.CoolingDown);
        scene.Frames(6);
        // During a blend the current state is still the one being left, so the swing has to be
        // looked for in the next state.
        var state = brain.Machine!.IsInTransition(0) ? brain.Machine.GetNextStateInfo(0) : brain.Machine.GetCurrentStateInfo(0);
        Assert.StartsWith("SwordAttack", state.Name, StringComparison.Ordinal);
        Assert.False(brain.IsFree, "a swinging fighter keeps the others waiting");
    }

    // A sword fighter 1.5 units in front of the player, turned away from him by some degrees, with its weapon in hand.
    private static (FightScene Scene, SwordFighter Fighter) Swordsman(float degrees, EnemyDesign? design = null, ulong seed = 1)
    {
        var scene = new FightScene(seed);
        // Set before any stroke, so the damage the tests expect does not depend on the scene's
        // default.
        scene.Health.OnFootContactDamage = PlayerContact;
        // The default reach of 2 covers the 1.5 units to the player, so in these tests the angle,
        // not the distance, decides whether a stroke lands.
        var brain = scene.Enemy(new Vector3(0f, 0f, -1.5f), design ?? new EnemyDesign { Kind = EnemyKind.Sword, Reach = 2f }, "Swordsman");
        scene.Seconds(0.2f);
        var toPlayer = Vector3.Normalize(Orientation.Flat(scene.Player.Position - brain.Object.Position));
        brain.Object.Rotation = Orientation.Look(Vector3.Transform(toPlayer, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Orientation.Deg2Rad)));
        scene.Frames(1);
        // One frame and a fresh Sense let the fighter take in its new facing; without them a
        // stroke could be judged by the old one.
        brain.Sense();
        return (scene, brain.GetBehaviour<SwordFighter>()!);
    }

    private static bool PlayerParries(FightScene scene)
    {
        // Any of the eight guards counts as a parry, so the tests do not depend on which one the
        // player takes up.
        foreach (var side in (ReadOnlySpan<string>)["Left", "Right"])
        {
            for (var i = 1; i <= 4; i++)
            {
                if (scene.PlayerIn($"Sword_Block_{side}{i}"))
                {
                    return true;
                }
            }
        }
        return false;
    }

    // The player's strokes taken between parries, over a number of strokes, each parry's chance used at once.
    private static List<int> ParryGaps(EnemyDesign design, ulong seed, int strokes)
    {
        var (scene, fighter) = Swordsman(0f, design, seed);
        var gaps = new List<int>();
        var since = 0;
        for (var i = 0; i < strokes; i++)
        {
            // No time passes between strokes, so only what PlayReactions does as it starts is
            // counted here.
            scene.Input.StartRoutine(fighter.PlayReactions(1));
            since++;
            if (fighter.ParryOpen)
            {
                gaps.Add(since);
                since = 0;
                // The opening is closed by hand; left open, it would be read again at the next
                // stroke and recorded as a gap of 1. Strokes after the last parry are not
                // reported.
                fighter.ParryOpen = false;
            }
        }
        return gaps;
    }
}
