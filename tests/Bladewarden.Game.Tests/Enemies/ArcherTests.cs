/*
 * Runs an archer and its arrows through a ranged fight scene frame by frame and checks phases,
 * sounds, targets and the player's health. Archer puts an enabled ArcherBrain into the scene, and
 * Until steps the engine until that brain reaches a phase, so the archer tests read as a chain of
 * phases. The arrow tests skip the archer: Loosed takes an arrow from the pool and launches it,
 * which makes its path and first contact exact. Anything that must hold from the archer's first
 * frame, such as a stopped level or a navigation map, is set up before Archer is called.
 */
using System.Numerics;
using Bladewarden.Game.Enemies.Ranged;
using Bladewarden.Game.Enemies.Ranged.Cast;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Tests.Player;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Navigation;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class ArcherTests
{
    private static readonly Vector3 ArcherAt = new(0f, 0f, -6f);

    /// <summary>
    /// Builds the archer under a group of its own and enables its brain here, so it acts from the
    /// next frame run. A null design means ArcherDesign.Default; tests that depend on a range or a
    /// wait pass their own.
    /// </summary>
    private static ArcherBrain Archer(FightScene scene, Vector3 at, ArcherDesign? design = null)
    {
        var group = scene.Engine.CreateObject("Group");
        var archer = ArcherCast.Archer(group, "Archer", at, scene.Player.Position, design ?? ArcherDesign.Default, 10, 12, 0);
        var brain = archer.GetBehaviour<ArcherBrain>()!;
        brain.Enabled = true;
        return brain;
    }

    // Steps until the archer's phase is the one asked for; the seconds it took.
    private static float Until(FightScene scene, ArcherBrain archer, ArcherPhase phase, float most = 10f)
    {
        var waited = 0f;
        // The phase is checked before stepping, so a phase already reached gives 0 and runs no
        // frame. Running out of time does not fail: the loop ends at about `most` seconds, and a
        // caller that ignores the result goes on in whatever phase the archer is in.
        while (archer.Phase != phase && waited < most)
        {
            scene.Frames(1);
            waited += GameHarness.Frame;
        }
        return waited;
    }

    /// <summary>
    /// Launches an arrow with no archer involved: a bare object at the starting point serves as the
    /// shooter, and the one direction gives both the arrow's orientation and its flight.
    /// </summary>
    private static ArcherArrow Loosed(FightScene scene, Vector3 from, Vector3 direction)
    {
        // Taken from the pool, not created, so that its end can be seen in the pool's parked
        // count.
        var arrow = scene.Engine.System<ProjectilePools>().Take(RangedModels.Arrow, from, Orientation.Look(direction)).GetBehaviour<ArcherArrow>()!;
        var shooter = scene.Engine.CreateObject("Shooter");
        shooter.Position = from;
        arrow.Launch(shooter, scene.Player, direction);
        return arrow;
    }

    [Fact]
    public void An_idle_archer_in_range_takes_an_arrow_after_its_wait_and_not_again_before_its_reset()
    {
        var scene = ShurikenTests.RangedScene();
        var archer = Archer(scene, ArcherAt, ArcherDesign.Default with { IdleWait = 2f });
        var first = Until(scene, archer, ArcherPhase.GettingArrow);
        // The wait is 2 seconds; the upper bound leaves a quarter of a second for the frames
        // around it.
        Assert.InRange(first, 2f, 2.25f);
        Assert.False(archer.RoutineScheduled);
        // Starts at one because Until stopped on the first take, which the loop below can no
        // longer see.
        var takes = 1;
        var reset = false;
        for (var i = 0; i < 60 * 5; i++)
        {
            // Read before the step, so each pass compares the phases on both sides of one frame
            // and counts a change once, however long the phase lasts.
            var before = archer.Phase;
            scene.Frames(1);
            // Going from Shooting to Idle is what counts as the reset; Idle reached from another
            // phase does not.
            if (archer.Phase == ArcherPhase.Idle && before == ArcherPhase.Shooting)
            {
                reset = true;
            }
            if (archer.Phase == ArcherPhase.GettingArrow && before != ArcherPhase.GettingArrow)
            {
                Assert.True(reset, "a second arrow is taken only after the reset");
                takes++;
            }
        }
        Assert.Equal(2, takes);
    }

    [Fact]
    public void The_bow_routine_draws_with_its_sound_and_shoots_from_the_bows_arrow_along_the_archers_facing()
    {
        var scene = ShurikenTests.RangedScene();
        var archer = Archer(scene, ArcherAt);
        var dummy = archer.Design.DummyArrow!;
        Until(scene, archer, ArcherPhase.Charging);
        scene.Seconds(0.2f);
        Assert.True(dummy.ActiveSelf, "the arrow is on the bow while drawing");
        Assert.Equal(1, scene.Audio.CountOf(RangedSounds.BowPull));
        Until(scene, archer, ArcherPhase.Shooting);
        scene.Seconds(0.3f);
        Assert.False(dummy.ActiveSelf);
        Assert.Equal(1, scene.Audio.CountOf(RangedSounds.BowFire));
        // Stops on the first frame that costs health, or after 60 frames, so the flinch is looked
        // for right after the hit and not when it may be over.
        for (var i = 0; i < 60 && scene.Health.Health == 100; i++)
        {
            scene.Frames(1);
        }
        scene.Frames(1);
        Assert.Equal(100 - ArcherArrow.Damage, scene.Health.Health);
        Assert.True(scene.PlayerIn(Game.Content.Clips.RangedClips.Flinch));
    }

    [Fact]
    public void An_archer_that_loses_its_target_while_drawing_finishes_the_shot_and_runs_only_from_idle()
    {
        var scene = ShurikenTests.RangedScene();
        var archer = Archer(scene, ArcherAt, ArcherDesign.Default with { Range = 8f });
        Until(scene, archer, ArcherPhase.Charging);
        // Puts the player 20 from the archer at z = -6, well beyond the range of 8, while the bow
        // is already being drawn.
        scene.Player.Position = new Vector3(0f, 0f, 14f);
        var machine = archer.GetBehaviour<Platform.Animation.AnimationStateMachine>()!;
        // The trigger is checked before each step, so a run asked for in any frame of the draw or
        // the shot is caught. The loop has no time limit and relies on the archer leaving these
        // phases.
        while (archer.Phase is ArcherPhase.Charging or ArcherPhase.Shooting)
        {
            Assert.False(machine.IsTriggerSet("run"), $"no run in {archer.Phase}");
            scene.Frames(1);
        }
        Assert.Equal(ArcherPhase.Idle, archer.Phase);
        Assert.InRange(Until(scene, archer, ArcherPhase.Run, 1f), 0f, 0.5f);
    }

    [Fact]
    public void An_archer_in_range_stands_idle_while_the_level_is_not_running()
    {
        var scene = ShurikenTests.RangedScene();
        // Stopped before the archer exists, so it never has a frame in a running level.
        scene.Controller.StopRunning();
        var archer = Archer(scene, ArcherAt);
        scene.Seconds(5f);
        Assert.Equal(ArcherPhase.Idle, archer.Phase);
        Assert.False(archer.RoutineScheduled);
        Assert.Equal(100, scene.Health.Health);
    }

    [Fact]
    public void A_reel_in_the_middle_of_a_draw_ends_the_routine_and_the_archer_draws_again_with_the_arrow_on_its_bow()
    {
        var scene = ShurikenTests.RangedScene();
        var archer = Archer(scene, ArcherAt);
        // Twice: the second draw is one begun with the arrow already on the bow, which only its reset lets go.
        for (var reel = 0; reel < 2; reel++)
        {
            Until(scene, archer, ArcherPhase.Charging);
            scene.Seconds(0.3f);
            archer.PlayHitReactions();
            Assert.InRange(Until(scene, archer, ArcherPhase.Hit, 0.2f), 0f, 0.2f);
            Assert.True(archer.Design.DummyArrow!.ActiveSelf, "the arrow stays on the bow through the reel");
            Until(scene, archer, ArcherPhase.Idle);
            // Back in Idle nothing of the interrupted routine may be pending, or it would go on
            // alongside the next draw.
            Assert.False(archer.RoutineScheduled);
        }
        Assert.InRange(Until(scene, archer, ArcherPhase.Charging, 3f), 1.9f, 2.3f);
        Until(scene, archer, ArcherPhase.Idle, 3f);
        // One arrow's damage in all: the two interrupted draws loosed nothing and only the third
        // reached the player.
        Assert.Equal(100 - ArcherArrow.Damage, scene.Health.Health);
    }

    [Fact]
    public void A_run_that_ends_with_the_target_still_out_of_range_stands_and_sets_out_again_for_where_it_is_now()
    {
        var scene = ShurikenTests.RangedScene();
        // The map spans 30 each way from the origin, which holds both the archer's start at z =
        // -20 and the player's later place at x = 20.
        scene.Engine.System<NavigationSystem>().BuildMap(new NavigationMapSettings { Min = new Vector3(-30f, -2f, -30f), Max = new Vector3(30f, 4f, 30f) });
        var archer = Archer(scene, new Vector3(0f, 0f, -20f), ArcherDesign.Default with { Range = 8f });
        Until(scene, archer, ArcherPhase.Run, 1f);
        var agent = archer.GetBehaviour<NavigationAgent>()!;
        Assert.True(Vector3.Distance(agent.Destination, Vector3.Zero) < 0.5f, "it runs for where the player stood");
        // He walks off while it runs: it keeps its first destination...
        scene.Player.Position = new Vector3(20f, 0f, 0f);
        scene.Seconds(0.5f);
        Assert.True(Vector3.Distance(agent.Destination, Vector3.Zero) < 0.5f);
        // ...gets there, stands, and sets out again for where he is now.
        var left = 12f;
        // Twelve seconds are allowed for the first run and the new destination; time left over
        // afterwards means the destination changed and the loop did not just run out.
        while (left > 0f && Vector3.Distance(agent.Destination, scene.Player.Position) > 0.5f)
        {
            scene.Frames(1);
            left -= GameHarness.Frame;
        }
        Assert.True(left > 0f, "a new run toward the player");
        // The player first stood at the origin, so the flat length of the position is the distance
        // from there. It shows that the archer finished its first run before it turned to the new
        // place.
        Assert.True(Orientation.Flat(archer.Object.Position).Length() < 1.5f, "it had got where he first stood");
    }

    [Fact]
    public void An_arrow_takes_ten_from_the_player_once_and_sticks()
    {
        var scene = ShurikenTests.RangedScene();
        var arrow = Loosed(scene, new Vector3(0f, 1.3f, -4f), Vector3.UnitZ);
        scene.Seconds(0.5f);
        Assert.Equal(90, scene.Health.Health);
        Assert.True(arrow.HasHit);
        Assert.Same(scene.Player, arrow.Object.Parent);
        // Touching him again does nothing: only the first contact counts.
        arrow.OnTriggerBegan(arrow.GetBehaviourInChildren<Collider>()!, scene.Player.GetBehaviour<CapsuleCollider>()!);
        scene.Seconds(1f);
        Assert.Equal(90, scene.Health.Health);
    }

    [Fact]
    public void An_arrow_that_first_touches_a_wall_is_harmless()
    {
        var scene = ShurikenTests.RangedScene();
        // The wall fills z from -2.1 to -1.9, between the arrow's start at -4 and the player.
        LevelGeometry.AddBox(scene.Engine, "Wall", new Vector3(0f, 1.5f, -2f), new Vector3(4f, 3f, 0.2f));
        var arrow = Loosed(scene, new Vector3(0f, 1.3f, -4f), Vector3.UnitZ);
        scene.Seconds(0.5f);
        Assert.True(arrow.HasHit);
        // The contact with the player is delivered by hand, since the wall keeps the arrow from
        // reaching him. HasHit is already set, so it must cost no health.
        arrow.OnTriggerBegan(arrow.GetBehaviourInChildren<Collider>()!, scene.Player.GetBehaviour<CapsuleCollider>()!);
        scene.Seconds(1f);
        Assert.Equal(100, scene.Health.Health);
    }

    [Fact]
    public void An_arrow_is_gone_four_seconds_after_the_shot_whatever_it_touched()
    {
        var scene = ShurikenTests.RangedScene();
        // Shot away from the player, so that no hit plays a part in the arrow's end.
        var arrow = Loosed(scene, new Vector3(0f, 1.3f, -4f), -Vector3.UnitZ);
        scene.Seconds(3.9f);
        Assert.True(arrow.Object.ActiveSelf);
        // Brings the total to 4.05 seconds, just past the limit; the check before it stood at 3.9,
        // just short.
        scene.Seconds(0.15f);
        Assert.False(arrow.Object.ActiveSelf);
        Assert.Equal(1, scene.Engine.System<ProjectilePools>().ParkedCount(RangedModels.Arrow));
    }

    [Fact]
    public void An_arrow_into_the_horse_bleeds_and_does_no_damage()
    {
        var scene = ShurikenTests.RangedScene();
        // The box's near face is at x = 3.5 and it reaches from the ground to a height of 2, so an
        // arrow flying along x at 1.3 meets it. HorseHealth is added to make the box count as a
        // horse.
        var horse = LevelGeometry.AddBox(scene.Engine, "Horse", new Vector3(4f, 1f, 0f), new Vector3(1f, 2f, 2.4f)).Object;
        horse.AddBehaviour<HorseHealth>();
        var arrow = Loosed(scene, new Vector3(0f, 1.3f, 0f), Vector3.UnitX);
        scene.Seconds(0.5f);
        Assert.True(arrow.HasHit);
        Assert.Equal(100, scene.Health.Health);
        Assert.NotNull(horse.Find("Blood"));
        Assert.Equal(1, scene.Audio.CountOf(RangedSounds.ArrowHit));
    }

    [Fact]
    public void While_the_player_rides_the_archer_aims_at_the_horse()
    {
        var scene = ShurikenTests.RangedScene(withHorse: true);
        // Level with the archer and 6 to its side, so the expected distance is exactly 6 and the
        // expected facing is the x axis, well apart from the direction of the player.
        scene.Horse!.Position = new Vector3(6f, 0f, -6f);
        var rider = scene.Player.AddBehaviour<TestRider>();
        var archer = Archer(scene, ArcherAt);
        scene.Frames(2);
        Assert.Same(scene.Horse, archer.Target);
        Assert.Equal(6f, archer.Distance, 3);
        Assert.True(Vector3.Dot(archer.Object.Forward, Vector3.UnitX) > 0.99f, "it faces the horse");
        rider.IsRiding = false;
        scene.Frames(2);
        Assert.Same(scene.Player, archer.Target);
    }

    [Fact]
    public void The_level_flow_switches_the_archer_as_an_archer_brain_and_its_death_ends_it()
    {
        var scene = ShurikenTests.RangedScene();
        var archer = Archer(scene, ArcherAt);
        Assert.Same(archer, EnemyBrains.ArcherBrain(archer.Object));
        // The same object must not also be found as a melee brain, or it would be handled as both
        // kinds.
        Assert.Null(EnemyBrains.EnemyBrain(archer.Object));
        scene.Frames(2);
        archer.Object.GetBehaviour<Game.Enemies.EnemyHealth>()!.ApplyDamage(100);
        scene.Frames(3);
        Assert.False(archer.Enabled);
        Assert.Equal(GameNames.Tags.Died, archer.Object.Tag);
        Assert.True(archer.IsDying());
    }
}
