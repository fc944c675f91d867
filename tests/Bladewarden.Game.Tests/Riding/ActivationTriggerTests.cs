/*
 * Checks what happens when something enters the trigger of a wave that waits for the player to
 * arrive. OpenWave brings a scene to that waiting state and adds the trigger, then each test calls
 * OnTriggerBegan by hand with the trigger's own collider first and the one entering second. Where
 * the box stands therefore does not affect the result.
 */
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Tests.Riding;

public sealed class ActivationTriggerTests
{
    /// <summary>
    /// The rider's tag alone decides, so the player and the mount each wake the wave.
    /// </summary>
    [Theory]
    [InlineData(GameNames.Tags.Player)]
    [InlineData(GameNames.Tags.Animal)]
    public void Riding_into_the_open_waves_trigger_wakes_it_hides_the_path_and_arrow_and_the_trigger_goes(string tag)
    {
        var (s, trigger) = OpenWave();
        var rider = s.Engine.CreateObject("Rider").AddBehaviour<SphereCollider>();
        rider.Object.Tag = tag;

        trigger.OnTriggerBegan(trigger.GetBehaviour<Collider>()!, rider);

        var level = s.Engine.Level().ActiveLevel!;
        Assert.True(Brain(s.Group(1)).Enabled);
        Assert.False(level.Path!.ActiveSelf);
        Assert.False(level.Arrows!.GetChild(1).ActiveSelf);
        Assert.False(s.Waves.AwaitingArrival);
        Assert.False(trigger.Object.ActiveSelf);
        Assert.Equal(1, s.Audio.CountOf("wave_start"));
    }

    /// <summary>
    /// The cart is given no tag, so it matches neither of the two that count.
    /// </summary>
    [Fact]
    public void Anything_else_riding_in_leaves_the_wave_waiting()
    {
        var (s, trigger) = OpenWave();
        trigger.OnTriggerBegan(trigger.GetBehaviour<Collider>()!, s.Engine.CreateObject("Cart").AddBehaviour<SphereCollider>());
        Assert.True(s.Waves.AwaitingArrival);
        Assert.False(Brain(s.Group(1)).Enabled);
        Assert.True(trigger.Object.ActiveSelf);
    }

    /// <summary>
    /// The trigger hangs under the group it is to wake. Knocking everyone out and running one frame
    /// is what brings the scene to waiting, and the assertion stops a test whose starting state was
    /// never reached.
    /// </summary>
    private static (FlowScene Scene, ActivationTrigger Trigger) OpenWave()
    {
        var s = new FlowScene(waves: 1);
        s.Player();
        s.Root(waves: 1, mounted: true);
        s.Frames(2);
        s.Controller.StartRunning();
        var box = LevelGeometry.AddBox(s.Engine, "Trigger", new Vector3(0f, 1f, -30f), new Vector3(6f, 2f, 6f), s.Group(1));
        box.IsTrigger = true;
        var trigger = box.Object.AddBehaviour<ActivationTrigger>();
        s.KnockOutAll();
        s.Frames(1);
        Assert.True(s.Waves.AwaitingArrival);
        return (s, trigger);
    }

    /// <summary>
    /// Relies on the first child of the group carrying the brain.
    /// </summary>
    private static TestBrain Brain(Platform.Core.SceneObject group) => group.GetChild(0).GetBehaviour<TestBrain>()!;
}
