/*
 * Checks the pose that opens a level, from the first frames to the moment play is handed over. The
 * level on foot is run whole through LevelHarness, while the mounted start and the choice of shout
 * use a small FlowScene to which the test adds only the behaviours it needs. Enemy brains are
 * looked up by tag, and a stub rider records the mounting.
 */
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Game.Seams;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Flow;

public sealed class StartPoseTests
{
    [Fact]
    public void The_start_pose_plays_once_its_end_wakes_the_enemies_shows_the_panel_and_hides_the_start_camera()
    {
        var h = new LevelHarness(1);
        h.Frames(3);
        var machine = h.Controller.PlayerMachine!;
        // The state machine may already be blending between states, so a running transition counts
        // as well as the Start state itself.
        Assert.True(machine.GetCurrentStateInfo(0).IsName("Start") || machine.IsInTransition(0));
        Assert.True(h.Input.StartPose.Shown);
        Assert.False(h.Screens.Gameplay!.ActiveSelf);
        Assert.True(h.Controller.Wiring.StartupCamera!.ActiveSelf);
        Assert.All(Brains(h), b => Assert.False(b.Enabled));

        h.Seconds(3f);

        Assert.True(h.Screens.Gameplay.ActiveSelf);
        Assert.False(h.Controller.Wiring.StartupCamera.ActiveSelf);
        Assert.All(Brains(h), b => Assert.True(b.Enabled));
        Assert.True(h.Audio.CountOf("shout") >= 1);
        Assert.Equal(1, h.Audio.CountOf("stamp"));
        // Counting again after another 3 s shows that the stamp belongs to a single run of the
        // pose and does not come back later.
        h.Seconds(3f);
        Assert.Equal(1, h.Audio.CountOf("stamp"));
        Assert.False(h.Controller.PlayerMachine!.GetCurrentStateInfo(0).IsName("Start"));
    }

    [Fact]
    public void On_a_mounted_level_the_start_mounts_the_rider_after_half_a_second_of_real_time_even_paused()
    {
        var s = new FlowScene();
        s.Player();
        var rider = s.Controller.Player!.AddBehaviour<TestRider>();
        var input = s.Controller.Player.AddBehaviour<PlayerCombatInput>();
        s.Root(waves: 1, mounted: true);
        var blur = s.Ui("SideBlur");
        s.RewireScreens(screens => screens with { SideBlur = blur });
        s.Screens.Gameplay!.SetActive(false);
        s.Frames(2);
        // With the scale at zero, game time stands still while the frames run on, so a delay
        // counted in scaled time would never end and the rider would stay on foot.
        s.Engine.Time.Scale = 0f;

        input.BeginStartPose();
        // The two waits bracket the half second: about 0.4 s is too early, about 0.6 s in all is
        // past it.
        s.Seconds(0.4f);
        Assert.False(rider.IsRiding);
        s.Seconds(0.2f);

        Assert.True(rider.IsRiding);
        Assert.False(input.StartPose.Shown);
        Assert.True(s.Screens.Gameplay.ActiveSelf);
        Assert.False(blur.ActiveSelf);
        Assert.True(s.Controller.IsRiding);
    }

    [Theory]
    [InlineData("Kestrel", "male_shout")]
    [InlineData("scifiRaven", "female_shout")]
    public void The_start_shout_is_the_female_one_for_a_character_named_scifi(string name, string clip)
    {
        var s = new FlowScene();
        s.Registry.Wire(s.Assets with
        {
            MaleStartShout = FlowScene.Clip("male_shout"),
            FemaleStartShout = FlowScene.Clip("female_shout"),
        });
        s.Player();
        // The name has to be set before the shout, because the clip is chosen by it.
        s.Controller.Player!.Name = name;
        s.Controller.Player.AddBehaviour<PlayerCombatInput>().PlayStartShout();
        Assert.Equal(1, s.Audio.CountOf(clip));
    }

    private static List<IEnemyBrain> Brains(LevelHarness h)
    {
        var list = new List<SceneObject>();
        h.Engine.Tags.Collect(GameNames.Tags.Enemy, list);
        return list.Select(e => EnemyBrains.EnemyBrain(e)!).ToList();
    }

    private sealed class TestRider : Behaviour, IRider
    {
        public bool IsRiding { get; private set; }

        public void MountAnimal() => IsRiding = true;
    }
}
