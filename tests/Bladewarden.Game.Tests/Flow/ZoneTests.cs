using System.Numerics;
using Bladewarden.Game.Content.Clips;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Tests.Flow;

public sealed class ZoneTests
{
    /// <summary>
    /// Clears group 0 so that group 1 is open but not yet awake, then turns its meeting point into
    /// a trigger carrying T. The closing frame runs with the zone complete, before a test touches
    /// it.
    /// </summary>
    private static (FlowScene Scene, SceneObject Zone) WaveOpened<T>() where T : Behaviour, new()
    {
        var s = new FlowScene(waves: 1);
        s.Player();
        s.Root(waves: 1);
        s.Frames(2);
        s.Controller.StartRunning();
        s.KnockOutAll();
        s.Frames(1);
        var zone = s.Engine.Level().ActiveLevel!.Points!.GetChild(0);
        zone.Position = new Vector3(30f, 1f, 30f); // away from the player until a test brings them together
        zone.AddBehaviour<BoxCollider>(b => b.IsTrigger = true);
        zone.AddBehaviour<T>();
        s.Frames(1);
        return (s, zone);
    }

    /// <summary>
    /// Only the tag tells visitors apart. The object is not moved to the zone, since Enter reports
    /// the contact itself.
    /// </summary>
    private static Collider Visitor(FlowScene s, string tag)
    {
        var visitor = s.Engine.CreateObject("Visitor");
        visitor.Tag = tag;
        return visitor.AddBehaviour<SphereCollider>();
    }

    /// <summary>
    /// Calls the listener directly, so no overlap or physics step is needed. The zone must carry
    /// both a listener and a box collider, as one from WaveOpened does.
    /// </summary>
    private static void Enter(SceneObject zone, Collider other) =>
        zone.GetBehaviour<ITriggerListener>()!.OnTriggerBegan(zone.GetBehaviour<BoxCollider>()!, other);

    [Theory]
    [InlineData(GameNames.Tags.Player)]
    [InlineData(GameNames.Tags.Animal)]
    public void A_meeting_point_wakes_its_wave_for_the_player_and_for_the_horse(string tag)
    {
        var (s, zone) = WaveOpened<MeetingPoint>();
        var brain = s.Group(1).GetChild(0).GetBehaviour<TestBrain>()!;
        // The group is already open here, but its brain stays off until someone arrives.
        Assert.False(brain.Enabled);

        Enter(zone, Visitor(s, tag));
        s.Frames(1);

        Assert.True(brain.Enabled);
        Assert.True(zone.IsDestroyed);
        Assert.False(s.Arrow.ActiveSelf);
        Assert.False(s.Waves.AwaitingArrival);
        Assert.Equal(1, s.Audio.CountOf("wave_start"));
    }

    [Fact]
    public void A_meeting_point_ignores_other_colliders()
    {
        var (s, zone) = WaveOpened<MeetingPoint>();
        Enter(zone, Visitor(s, "Untagged"));
        s.Frames(1);
        Assert.False(zone.IsDestroyed);
        Assert.True(s.Waves.AwaitingArrival);
    }

    [Fact]
    public void A_meeting_point_skips_an_archer_in_its_group()
    {
        var (s, zone) = WaveOpened<MeetingPoint>();
        // The archer joins a group that already has an ordinary enemy as its first child, so the
        // same entry shows one left asleep and the other woken.
        var archer = s.Enemy(s.Group(1), new Vector3(3f, 0f, -40f), archer: true);
        Enter(zone, Visitor(s, GameNames.Tags.Player));
        // No frame runs between the entry and these checks, so the waking has to happen within the
        // trigger call.
        Assert.False(archer.GetBehaviour<TestBrain>()!.Enabled);
        Assert.True(s.Group(1).GetChild(0).GetBehaviour<TestBrain>()!.Enabled);
    }

    // The wave's start draws the weapon with "HighBack" only while the equip behaviour has it on the back.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_meeting_point_draws_the_weapon_only_when_it_is_on_the_back(bool drawn, bool draws)
    {
        var (s, zone) = WaveOpened<MeetingPoint>();
        var player = s.Controller.Player!;
        var animation = new AnimationController("Drawer");
        var layer = animation.AddLayer("Base Layer");
        // Idle loops, so the machine does not leave it by running out, and HighBack can only come
        // from the wave's start.
        layer.AddState("Idle", FighterClips.Get("FightStance")).Looping();
        layer.AddState("HighBack", FighterClips.Get("HighBack"));
        var machine = player.AddBehaviour<AnimationStateMachine>(m => m.Controller = animation);
        var equip = player.AddBehaviour<EquipController>();
        if (drawn)
        {
            // Takes the weapon off the back beforehand, which is the case where no draw may
            // follow.
            equip.DrawForAttack();
        }
        s.Frames(1);

        Enter(zone, Visitor(s, GameNames.Tags.Player));

        // During a blend the new state is still the next one and not the current one, so both are
        // looked at.
        var drawing = machine.GetCurrentStateInfo(0).IsName("HighBack") || machine.GetNextStateInfo(0).IsName("HighBack");
        Assert.Equal(draws, drawing);
    }

    [Fact]
    public void The_horse_entering_a_checkpoint_does_nothing()
    {
        // The same horse that sets off a meeting point must leave a checkpoint untouched, with its
        // arrow still showing.
        var (s, zone) = WaveOpened<Checkpoint>();
        Enter(zone, Visitor(s, GameNames.Tags.Animal));
        s.Frames(1);
        Assert.False(zone.IsDestroyed);
        Assert.True(s.Arrow.ActiveSelf);
        Assert.Equal(0, s.Audio.CountOf("wave_start"));
    }

    [Fact]
    public void The_player_walking_into_a_meeting_point_wakes_the_wave_through_the_physics()
    {
        var (s, zone) = WaveOpened<MeetingPoint>();
        // Puts the zone in the player's path: centred at z = -4 and 3 deep, it reaches from -5.5
        // to -2.5 at unit scale.
        zone.Position = new Vector3(0f, 1f, -4f);
        zone.GetBehaviour<BoxCollider>()!.Size = new Vector3(3f, 2f, 3f);
        var mover = s.Mover!;
        // Gives the player up to 300 frames, 5 s, to walk in, and stops as soon as the zone is
        // gone. The input is set anew for each frame.
        for (var i = 0; i < 300 && !zone.IsDestroyed; i++)
        {
            mover.SetInput(Vector2.UnitY, sprint: false, walk: false);
            s.Frames(1);
        }
        Assert.True(zone.IsDestroyed, $"player at {mover.Object.Position}");
        Assert.True(s.Group(1).GetChild(0).GetBehaviour<TestBrain>()!.Enabled);
    }
}
