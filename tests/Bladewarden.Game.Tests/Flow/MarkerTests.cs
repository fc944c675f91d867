using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Tests.Flow;

public sealed class MarkerTests
{
    [Fact]
    public void The_finishing_marker_sets_the_last_move_0_3_s_after_each_time_it_is_shown()
    {
        var s = new FlowScene();
        var marker = s.Engine.CreateObject("LastMove");
        marker.SetActive(false);
        marker.AddBehaviour<LastMove>();
        marker.SetActive(true);
        s.Seconds(0.25f);
        Assert.False(s.Waves.FinishingMoveMade);
        s.Seconds(0.1f);
        Assert.True(s.Waves.FinishingMoveMade);

        marker.SetActive(false);
        marker.SetActive(true);
        Assert.True(marker.GetBehaviour<LastMove>()!.HasPendingCall(nameof(LastMove.SetLastMove)));
        s.Seconds(0.4f);
        Assert.True(s.Waves.FinishingMoveMade);
    }

    [Fact]
    public void The_arrow_stands_at_the_player_and_points_along_the_ground_at_its_target()
    {
        var s = new FlowScene();
        s.Player(new Vector3(2f, 0f, 3f));
        var arrow = s.Arrow;
        arrow.SetActive(true);
        s.Frames(2);
        var before = arrow.Rotation;
        Assert.Equal(Quaternion.Identity, before);

        var target = s.Engine.CreateObject("Target");
        target.Position = new Vector3(2f, 7f, -10f);
        arrow.GetBehaviour<GuideArrow>()!.PointAt(target);
        s.Frames(1);

        Assert.True(Vector3.Distance(s.Controller.Player!.Position, arrow.Position) < 1e-4f);
        Assert.Equal(-1f, arrow.Forward.Z, 0.001f);
        Assert.Equal(0f, arrow.Forward.Y, 0.001f);
    }

    [Fact]
    public void The_counting_up_clock_adds_a_second_only_while_the_game_runs()
    {
        var s = new FlowScene();
        s.Clock.TickUp();
        Assert.Equal(0, s.Clock.Seconds);
        s.Controller.StartRunning();
        s.Clock.TickUp();
        s.Clock.TickUp();
        Assert.Equal("00:01", s.Hud.Clock!.Text);
        Assert.Equal(2, s.Clock.Seconds);
    }
}
