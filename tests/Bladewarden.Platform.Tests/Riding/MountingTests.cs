/*
 * Checks how a rider gets on and off a horse, through the phases Mounting, Mounted, Dismounting
 * and OnFoot and the events raised between them. The tests drive a RidingScene and compare what
 * the rider, horse and camera look like inside each event, not just afterwards. They also cover
 * the ways a ride is cut short (a forced dismount, the death of the horse, the fall of the rider)
 * and what decides whether a horse can be mounted and on which side the rider gets down.
 */
using System.Numerics;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Platform.Tests.Riding;

public sealed class MountingTests
{
    private readonly RidingScene _scene = new();

    /// <summary>What the rider looks like at one of its moments, taken inside the event.</summary>
    private sealed record Moment(RidingPhase Phase, bool Riding, bool Seated, bool OwnMover, bool HorseObeys, bool RiderOnHorse, string Camera);

    /// <summary>
    /// Subscribes to the five riding events, so it must be called before the action under test. The
    /// caller's list collects the names in the order raised and may be cleared midway; the returned
    /// dictionary fills as events arrive and keeps the latest snapshot for each name.
    /// </summary>
    private Dictionary<string, Moment> RecordMoments(List<string> order)
    {
        var moments = new Dictionary<string, Moment>();
        void Take(string name)
        {
            order.Add(name);
            var r = _scene.Rider;
            moments[name] = new Moment(
                r.Phase,
                r.IsRiding,
                r.Object.Parent == _scene.Horse.Rig.Saddle,
                r.GetBehaviour<PlayerMover>()!.Enabled && r.GetBehaviour<CharacterMover>()!.Enabled,
                _scene.Horse.Steering.Enabled,
                _scene.Horse.Rider == r,
                _scene.Camera.State.Name);
        }
        _scene.Rider.MountStarted += _ => Take("MountStarted");
        _scene.Rider.MountEnded += _ => Take("MountEnded");
        _scene.Rider.DismountStarted += _ => Take("DismountStarted");
        _scene.Rider.DismountEnded += _ => Take("DismountEnded");
        _scene.Rider.ForcedDismount += _ => Take("ForcedDismount");
        return moments;
    }

    [Fact]
    public void Mounting_then_dismounting_raises_the_four_moments_in_order_once_each()
    {
        var order = new List<string>();
        RecordMoments(order);

        _scene.Mount();
        _scene.Seconds(0.5f);
        Assert.True(_scene.Rider.DismountHorse());
        Assert.True(_scene.Until(() => _scene.Rider.Phase == RidingPhase.OnFoot));

        Assert.Equal(["MountStarted", "MountEnded", "DismountStarted", "DismountEnded"], order);
    }

    [Theory]
    // moment, phase, riding, on the saddle, own mover on, horse obeys, horse ridden, camera
    [InlineData("MountStarted", RidingPhase.Mounting, true, false, false, false, true, "Riding")]
    [InlineData("MountEnded", RidingPhase.Mounted, true, true, false, true, true, "Riding")]
    [InlineData("DismountStarted", RidingPhase.Dismounting, true, true, false, false, true, "Riding")]
    [InlineData("DismountEnded", RidingPhase.OnFoot, false, false, true, false, false, "Default")]
    public void Each_moment_shows_its_own_flags(string name, RidingPhase phase, bool riding, bool seated, bool ownMover, bool horseObeys, bool ridden, string camera)
    {
        // The order is of no interest here, so the list is thrown away and only the snapshots are
        // used.
        var moments = RecordMoments([]);

        _scene.Mount();
        _scene.Rider.DismountHorse();
        _scene.Until(() => _scene.Rider.Phase == RidingPhase.OnFoot);

        Assert.Equal(new Moment(phase, riding, seated, ownMover, horseObeys, ridden, camera), moments[name]);
    }

    [Fact]
    public void Seated_the_rider_rides_on_the_saddle_mark_with_its_own_solid_a_trigger_and_on_foot_it_stands_beside_the_horse()
    {
        _scene.Mount();
        var capsule = _scene.Rider.GetBehaviour<CharacterMover>()!.Capsule;
        Assert.Same(_scene.Horse.Rig.Saddle, _scene.Rider.Object.Parent);
        Assert.True(capsule.IsTrigger);
        Assert.True(_scene.Rider.Object.Position.Y > 0.5f, $"seated at {_scene.Rider.Object.Position}");

        _scene.Rider.DismountHorse();
        _scene.Until(() => _scene.Rider.Phase == RidingPhase.OnFoot);

        Assert.Null(_scene.Rider.Object.Parent);
        Assert.False(capsule.IsTrigger);
        // Measured in the horse's own space, where left is negative X, so the check holds wherever
        // the horse stands and whichever way it faces.
        var local = _scene.Horse.Object.InverseTransformPoint(_scene.Rider.Object.Position);
        Assert.True(local.X < -0.6f && MathF.Abs(local.Y) < 0.05f, $"down at {local} beside the horse");
    }

    [Theory]
    [InlineData(0f)] // walking up to the horse
    [InlineData(0.9f)] // climbing on
    [InlineData(2f)] // in the saddle
    [InlineData(2.5f)] // climbing down
    public void A_forced_dismount_from_any_moment_of_riding_ends_on_foot_and_frees_the_horse(float after)
    {
        var order = new List<string>();
        RecordMoments(order);
        // Moves the rider 1.5 further from the horse, so that there is a walk to interrupt when
        // the ride is cut at 0 seconds.
        _scene.Rider.Object.Position += new Vector3(-1.5f, 0f, 0f);
        _scene.Rider.MountHorse();
        _scene.Seconds(after);
        // Only the 2.5 second row gets in here; it starts climbing down just before the forced
        // dismount, while the 2 second row stays in the saddle.
        if (_scene.Rider.IsMounted && after > 2.2f)
        {
            _scene.Rider.DismountHorse();
        }
        // Read before forcing, since the phase at that moment decides which events are still due.
        var phase = _scene.Rider.Phase;
        // Drops the events of getting on, leaving just those the forced dismount raises.
        order.Clear();

        Assert.True(_scene.Rider.ForceDismount());

        // A rider already climbing down has had its DismountStarted, so it is not raised a second
        // time; from the other phases the full ending follows, even if the rider never reached the
        // saddle.
        Assert.Equal(phase == RidingPhase.Dismounting ? ["ForcedDismount", "DismountEnded"] : ["ForcedDismount", "DismountStarted", "DismountEnded"], order);
        Assert.Equal(RidingPhase.OnFoot, _scene.Rider.Phase);
        Assert.Null(_scene.Rider.Object.Parent);
        Assert.True(_scene.Rider.GetBehaviour<PlayerMover>()!.Enabled);
        Assert.True(_scene.Horse.IsFree);
        // Time runs on to show that no leftover of the broken-off mounting or dismounting moves
        // the rider out of OnFoot, and that it comes to rest on the ground.
        _scene.Seconds(0.5f);
        Assert.Equal(RidingPhase.OnFoot, _scene.Rider.Phase);
        Assert.True(_scene.Rider.GetBehaviour<PlayerMover>()!.IsGrounded);
    }

    [Fact]
    public void The_forced_dismount_is_raised_while_the_rider_is_still_with_the_horse()
    {
        var moments = RecordMoments([]);
        _scene.Mount();

        _scene.Rider.ForceDismount();

        // The same flags as at MountEnded: the event comes before anything is undone, so a
        // listener can still find the horse and the saddle.
        Assert.Equal(new Moment(RidingPhase.Mounted, true, true, false, true, true, "Riding"), moments["ForcedDismount"]);
    }

    [Fact]
    public void A_forced_dismount_on_foot_does_nothing()
    {
        var order = new List<string>();
        RecordMoments(order);

        Assert.False(_scene.Rider.ForceDismount());

        Assert.Empty(order);
    }

    [Fact]
    public void The_horse_dying_under_its_rider_throws_the_rider_off_and_it_goes_down()
    {
        _scene.Mount();

        // More than the 100 health the horse starts with, so this one blow kills it.
        _scene.Horse.Stats.Damage(200f);
        _scene.Seconds(2f);

        Assert.Equal(RidingPhase.OnFoot, _scene.Rider.Phase);
        Assert.Equal(HorseAnimations.Down, _scene.Horse.Machine.GetCurrentStateInfo(0).Name);
        Assert.False(_scene.Rider.MountHorse());
    }

    [Fact]
    public void The_rider_falling_in_the_saddle_is_put_down()
    {
        _scene.Mount();

        _scene.Health.TakeDamage(500);

        // No frame runs between the damage and this check, so the rider must be put down within
        // the TakeDamage call itself.
        Assert.Equal(RidingPhase.OnFoot, _scene.Rider.Phase);
        Assert.False(_scene.Rider.CanMount);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(2.4f, true)]
    [InlineData(6f, false)]
    public void The_mount_button_shows_and_mounts_only_within_reach_of_a_free_horse(float away, bool canMount)
    {
        // With no horse assigned, the rider has to find one within reach by itself.
        _scene.Rider.Horse = null;
        // Places the rider the given distance straight out from the left mounting mark, so 2.4 is
        // within reach and 6 is not.
        _scene.Rider.GetBehaviour<CharacterMover>()!.Teleport(_scene.Horse.Rig.Side(left: true).Position + new Vector3(-away, 0f, 0f));
        _scene.Steps(1);

        Assert.Equal(canMount, _scene.Rider.CanMount);
        _scene.Press(RiderInputs.Mount);

        // Press runs a single frame, so a successful mount has only begun and the phase is
        // Mounting, not yet Mounted.
        Assert.Equal(canMount ? RidingPhase.Mounting : RidingPhase.OnFoot, _scene.Rider.Phase);
    }

    [Fact]
    public void A_horse_built_inside_a_scene_build_shows_its_parts_at_once()
    {
        Horse? built = null;
        SceneObject? saddle = null;

        // The parts are read inside the build callback, where code that assembles a scene needs
        // them; the saddle seen there must be the very object the finished horse has.
        _scene.Engine.Build(() =>
        {
            built = HorseBuilder.Build(_scene.Engine, "Second", null, new HorseLook { Size = 1.2f }, new Vector3(5f, 0f, 0f));
            saddle = built.Rig.Saddle;
            Assert.NotNull(built.Stats);
            Assert.NotNull(built.Steering);
        });

        Assert.Same(built!.Rig.Saddle, saddle);
        Assert.Equal(1.2f, built.Rig.Look.Size);
    }

    [Fact]
    public void A_second_rider_finds_the_horse_taken()
    {
        _scene.Mount();
        var other = _scene.Engine.CreateObject("Other");
        // Standing right on the mark of the free side, so distance is not what keeps the second
        // rider off.
        other.Position = _scene.Horse.Rig.Side(left: false).Position;
        var second = other.AddBehaviour<Rider>();
        _scene.Steps(1);

        Assert.False(second.CanMount);
        Assert.False(second.MountHorse(_scene.Horse));
        Assert.Same(_scene.Rider, _scene.Horse.Rider);
    }

    [Fact]
    public void Scenery_close_on_the_left_sends_the_rider_down_on_the_right()
    {
        _scene.Mount();
        // The sizes are full widths, so the wall spans X from -1.15 to -0.85, right where the
        // rider would step down on the left. It goes up after mounting because the rider starts
        // out on that side.
        LevelGeometry.AddBox(_scene.Engine, "Wall", new Vector3(-1f, 1f, 0f), new Vector3(0.3f, 2f, 6f));
        _scene.Steps(1);

        _scene.Rider.DismountHorse();
        _scene.Until(() => _scene.Rider.Phase == RidingPhase.OnFoot);

        Assert.True(_scene.Horse.Object.InverseTransformPoint(_scene.Rider.Object.Position).X > 0.6f, $"down at {_scene.Rider.Object.Position}");
    }
}
