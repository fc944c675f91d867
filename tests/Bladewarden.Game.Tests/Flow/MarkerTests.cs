/*
 * Checks the objects that steer a level, which are the mounted wave trigger, the finishing marker,
 * the arrow and the counting-up clock, in a small scene built by FlowScene. The tests set
 * controller fields such as isGame by hand and call some handlers directly, then read the effects
 * from the same controller.
 */
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Tests.Flow;

public sealed class MarkerTests
{
    [Fact]
    public void The_mounted_wave_trigger_wakes_every_enemy_hides_the_path_and_arrow_and_switches_itself_off()
    {
        var s = new FlowScene(waves: 1);
        s.Player();
        // One wave gives groups 0 and 1. Knocking out group 0 brings up the path, and group 1 is
        // the one that the trigger must wake.
        s.Root(waves: 1, mounted: true);
        s.Frames(2);
        s.Controller.isGame = true;
        s.KnockOutAll();
        s.Frames(1);
        var level = s.Engine.Level().ActiveLevel!;
        Assert.True(level.pathObject!.ActiveSelf);
        var trigger = s.Engine.CreateObject("WaveTrigger");
        trigger.Position = new Vector3(40f, 1f, 40f);
        var zone = trigger.AddBehaviour<BoxCollider>(b => b.IsTrigger = true);
        var activation = trigger.AddBehaviour<TriggerEnemyActivation>();
        var horse = s.Engine.CreateObject("Horse");
        horse.Tag = GameNames.Tags.Animal;

        // The callback is called directly with a collider of an object tagged as an animal, so no
        // physics overlap is needed.
        activation.OnTriggerBegan(zone, horse.AddBehaviour<SphereCollider>());

        Assert.True(s.Group(1).GetChild(0).GetBehaviour<TestBrain>()!.Enabled);
        Assert.False(level.pathObject.ActiveSelf);
        Assert.False(level.arrowsParent!.GetChild(1).ActiveSelf);
        Assert.False(s.Controller.executeOnce);
        Assert.False(trigger.ActiveSelf);
        Assert.Equal(1, s.Audio().CountOf("wave_start"));
    }

    [Fact]
    public void The_finishing_marker_sets_the_last_move_0_3_s_after_each_time_it_is_shown()
    {
        var s = new FlowScene();
        var marker = s.Engine.CreateObject("LastMove");
        marker.SetActive(false);
        marker.AddBehaviour<LastMove>();
        marker.SetActive(true);
        // 0.25 s is still short of the 0.3 s delay; the next 0.1 s passes it.
        s.Seconds(0.25f);
        Assert.False(s.Controller.lastMove);
        s.Seconds(0.1f);
        Assert.True(s.Controller.lastMove);

        // lastMove is still true from the first showing, so the pending call is what proves that
        // showing the marker again starts the delay anew.
        marker.SetActive(false);
        marker.SetActive(true);
        Assert.True(marker.GetBehaviour<LastMove>()!.HasPendingCall(nameof(LastMove.SetLastMove)));
        s.Seconds(0.4f);
        Assert.True(s.Controller.lastMove);
    }

    [Fact]
    public void The_arrow_stands_at_the_player_and_points_along_the_ground_at_its_target()
    {
        var s = new FlowScene();
        s.Player(new Vector3(2f, 0f, 3f));
        var arrow = s.Controller.arrow!;
        arrow.SetActive(true);
        s.Frames(2);
        var before = arrow.Rotation;
        Assert.Equal(Quaternion.Identity, before);

        var target = s.Engine.CreateObject("Target");
        // From the player at (2, 0, 3) the target lies at (0, 7, -13). Without the height that is
        // straight along negative Z, hence a forward of Z -1 and Y 0.
        target.Position = new Vector3(2f, 7f, -10f);
        arrow.GetBehaviour<arrowScript>()!.target = target;
        s.Frames(1);

        Assert.True(Vector3.Distance(s.Controller.player!.Position, arrow.Position) < 1e-4f);
        Assert.Equal(-1f, arrow.Forward.Z, 0.001f);
        Assert.Equal(0f, arrow.Forward.Y, 0.001f);
    }

    [Fact]
    public void The_counting_up_clock_adds_a_second_only_while_the_game_runs()
    {
        var s = new FlowScene();
        s.Controller.time_Fucntion_Increase();
        Assert.Equal(0, s.Controller.time);
        s.Controller.isGame = true;
        s.Controller.time_Fucntion_Increase();
        s.Controller.time_Fucntion_Increase();
        // After two counted calls the text reads one second while time is 2: the text shows the
        // value from before the last increase.
        Assert.Equal("00:01", s.Controller.timeTxt!.Text);
        Assert.Equal(2, s.Controller.time);
    }
}
