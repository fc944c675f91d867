/*
 * Checks the zone that makes a mounted player climb down a second after entering it. Zone builds
 * the riding scene and a trigger box, and the tests mount, call OnTriggerBegan by hand and then
 * run time forward. Entry takes effect at once by marking the zone done and switching off the
 * horse's steering, while the dismount follows after the wait. The tests check both sides of that
 * wait.
 */
using System.Numerics;
using Bladewarden.Game.Riding;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Tests.Riding;

public sealed class ForcedDismountZoneTests
{
    [Fact]
    public void The_first_entry_stops_the_horse_obeying_and_a_second_of_real_time_later_the_rider_climbs_down_even_paused()
    {
        var (s, zone) = Zone();
        s.Mount();
        zone.OnTriggerBegan(zone.GetBehaviour<Collider>()!, s.Horse.Object.GetBehaviour<Collider>()!);
        // With the scale at zero, a wait counted in scaled time would never end. At 0.9 s the
        // rider is still mounted, and at 1.1 s he is climbing down.
        s.Engine.Time.Scale = 0f;

        Assert.True(zone.Done);
        Assert.False(s.Horse.Steering.Enabled);
        s.Flow.Seconds(0.9f);
        Assert.Equal(RidingPhase.Mounted, s.Rider.Phase);
        s.Flow.Seconds(0.2f);

        Assert.Equal(RidingPhase.Dismounting, s.Rider.Phase);
        Assert.False(zone.Object.ActiveSelf);
    }

    /// <summary>
    /// The zone goes inactive at 0.3 s and the check comes at 1.2 s, so the wait must not depend on
    /// the zone's object staying active. Otherwise the horse would be left without steering and the
    /// rider still on it.
    /// </summary>
    [Fact]
    public void The_rider_still_climbs_down_when_the_zone_is_put_away_within_the_wait()
    {
        var (s, zone) = Zone();
        s.Mount();
        zone.OnTriggerBegan(zone.GetBehaviour<Collider>()!, s.Horse.Object.GetBehaviour<Collider>()!);
        s.Flow.Seconds(0.3f);

        zone.Object.SetActive(false);
        s.Flow.Seconds(0.9f);

        Assert.Equal(RidingPhase.Dismounting, s.Rider.Phase);
    }

    /// <summary>
    /// The player enters right after the horse, within the same wait, and the horse enters once
    /// more after a second mount. Only the first entry may count.
    /// </summary>
    [Fact]
    public void Entering_the_zone_twice_dismounts_once()
    {
        var (s, zone) = Zone();
        var dismounts = 0;
        s.Rider.DismountStarted += _ => dismounts++;
        s.Mount();
        var own = zone.GetBehaviour<Collider>()!;
        zone.OnTriggerBegan(own, s.Horse.Object.GetBehaviour<Collider>()!);
        zone.OnTriggerBegan(own, s.Player.GetBehaviour<Collider>()!);
        // The rider has to be fully on foot before he can be mounted again for the later entry.
        Assert.True(s.Until(() => s.Rider.Phase == RidingPhase.OnFoot));
        s.Mount();
        zone.OnTriggerBegan(own, s.Horse.Object.GetBehaviour<Collider>()!);
        // A second and a half outlasts the one-second wait, so a second dismount would have begun
        // by now. Steering is on again, showing that the late entry did not switch it off.
        s.Flow.Seconds(1.5f);

        Assert.Equal(1, dismounts);
        Assert.True(s.Rider.IsMounted);
        Assert.True(s.Horse.Steering.Enabled);
    }

    /// <summary>
    /// The stranger's entry must not use up the zone either, so Done stays false and a later entry
    /// by the horse could still count.
    /// </summary>
    [Fact]
    public void Anyone_but_the_player_and_the_horse_leaves_the_zone_alone()
    {
        var (s, zone) = Zone();
        s.Mount();
        var stranger = s.Engine.CreateObject("Stranger").AddBehaviour<SphereCollider>();
        zone.OnTriggerBegan(zone.GetBehaviour<Collider>()!, stranger);
        s.Flow.Seconds(1.5f);
        Assert.False(zone.Done);
        Assert.True(s.Rider.IsMounted);
    }

    private static (RidingFlowScene Scene, ForcedDismountZone Zone) Zone()
    {
        var s = new RidingFlowScene();
        var box = LevelGeometry.AddBox(s.Engine, "DismountZone", new Vector3(0f, 1.5f, -40f), new Vector3(6f, 3f, 3f));
        box.IsTrigger = true;
        return (s, box.Object.AddBehaviour<ForcedDismountZone>());
    }
}
