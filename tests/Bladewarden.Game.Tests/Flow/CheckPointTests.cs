/*
 * Checks what a checkpoint does when the player enters it, which depends on the scene index, on
 * whether the level ends at its last checkpoint, and on which optional parts are wired. Build
 * opens wave 1, stops the level, wires a checkpoint and fires its trigger, so each test starts at
 * the moment of entry. The tests then advance time and look at the zone, the wave's group, the
 * screens and the sound count.
 */
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Flow;

public sealed class CheckPointTests
{
    private sealed record Setup(FlowScene Scene, SceneObject Zone, Checkpoint Check, SceneObject Fence, SceneObject Dialogs, SceneObject FadeImage);

    private static Setup Build(int sceneIndex, bool lastObject, bool fence, bool dialogs, bool fadeImage)
    {
        // The fade screen has to be wired and hidden before the first frames, and wave 1 has to be
        // open before the checkpoint exists, because the tests compare against the arrow and group
        // this leaves showing.
        var s = new FlowScene(waves: 1, sceneIndex: sceneIndex);
        s.Player();
        s.Root(waves: 1);
        var fade = s.Ui("Fade").AddBehaviour<UiImage>();
        s.RewireScreens(screens => screens with { Fade = fade });
        fade.Object.SetActive(false);
        s.Frames(2);
        s.Rewire(w => w with { EndsAtLastCheckpoint = lastObject });
        // Wave 1 opens (its group and the arrow show), then the level stands still so the clock stays out of it.
        s.Controller.StartRunning();
        s.KnockOutAll();
        s.Frames(1);
        s.Controller.StopRunning();
        Assert.True(s.Arrow.ActiveSelf && s.Group(1).ActiveSelf && s.Waves.Wave == 1);
        var f = Hidden(s, "Fence");
        var d = Hidden(s, "Dialogs");
        var i = Hidden(s, "FadeImage");
        var zone = s.Engine.CreateObject("CheckPoint");
        zone.Position = new Vector3(30f, 1f, 30f);
        zone.AddBehaviour<BoxCollider>(b => b.IsTrigger = true);
        // A part that is left out is wired as null, but its object is still returned in Setup, so
        // a test can check that it stayed hidden.
        var check = zone.AddBehaviour<Checkpoint>(c => c.Wire(new CheckpointParts
        {
            Fence = fence ? f : null,
            Dialogs = dialogs ? d : null,
            FadeImage = fadeImage ? i : null,
        }));
        s.Frames(1);
        var player = s.Engine.CreateObject("Visitor");
        player.Tag = GameNames.Tags.Player;
        // The trigger is called directly, without moving a body into the zone. The visitor carries
        // the player tag by then, and no time has passed since entry when Build returns.
        check.OnTriggerBegan(zone.GetBehaviour<BoxCollider>()!, player.AddBehaviour<SphereCollider>());
        return new Setup(s, zone, check, f, d, i);
    }

    private static SceneObject Hidden(FlowScene s, string name)
    {
        // Starts inactive, so finding it active later shows that the checkpoint turned it on.
        var obj = s.Engine.CreateObject(name);
        obj.SetActive(false);
        return obj;
    }

    private static bool Awake(FlowScene s) => s.Group(1).GetChild(0).GetBehaviour<TestBrain>()!.Enabled;

    [Fact]
    public void In_the_level_scene_a_checkpoint_fades_out_opens_the_wave_and_removes_itself_2_s_after_the_black()
    {
        var c = Build(sceneIndex: 1, lastObject: false, fence: true, dialogs: true, fadeImage: false);
        var s = c.Scene;
        // Build leaves the group open, so it is closed here to make its reopening visible.
        s.Group(1).SetActive(false);
        Assert.False(s.Arrow.ActiveSelf);
        Assert.True(s.Screens.Fade!.Object.ActiveSelf);

        // The group is still closed at 0.9 s and open at 1.4 s, so the black falls between.
        // Removal two seconds later comes by 3.4 s at the latest, and the check is at 3.6 s. Until
        // then the zone exists but sits at height 100.
        s.Seconds(0.9f);
        Assert.False(s.Group(1).ActiveSelf);
        s.Seconds(0.5f);
        Assert.True(s.Group(1).ActiveSelf);
        Assert.Equal(100f, c.Zone.Position.Y);
        Assert.Equal(1, s.Audio.CountOf("wave_start"));
        Assert.False(c.Fence.ActiveSelf);
        Assert.False(c.Dialogs.ActiveSelf);

        s.Seconds(1.2f);
        Assert.False(s.Screens.Fade.Object.ActiveSelf);
        s.Seconds(1f);
        Assert.True(c.Zone.IsDestroyed);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_last_checkpoint_removes_itself_shows_the_fence_and_the_fade_image(bool fence, bool fadeImage)
    {
        // The dialogs are wired yet must stay hidden, and the enemies stay asleep. Without a fade
        // image the gameplay screen stays up; with one it gives way.
        var c = Build(sceneIndex: 7, lastObject: true, fence, dialogs: true, fadeImage);
        c.Scene.Frames(1);
        Assert.True(c.Zone.IsDestroyed);
        Assert.Equal(fence, c.Fence.ActiveSelf);
        Assert.Equal(fadeImage, c.FadeImage.ActiveSelf);
        Assert.Equal(!fadeImage, c.Scene.Screens.Gameplay!.ActiveSelf);
        Assert.False(c.Dialogs.ActiveSelf);
        Assert.False(Awake(c.Scene));
        Assert.Equal(1, c.Scene.Audio.CountOf("wave_start"));
    }

    [Theory]
    [InlineData(false, false)] // only the sound, the enemies woken, the checkpoint gone
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_checkpoint_shows_the_dialogs_instead_of_waking_the_enemies(bool fence, bool dialogs)
    {
        // The fade image is wired in all four cases and must stay hidden, since this is not the
        // last checkpoint. With dialogs the enemies sleep and the gameplay screen closes; without
        // them both are on. The fence is independent of this.
        var c = Build(sceneIndex: 7, lastObject: false, fence, dialogs, fadeImage: true);
        c.Scene.Frames(1);
        Assert.True(c.Zone.IsDestroyed);
        Assert.Equal(fence, c.Fence.ActiveSelf);
        Assert.Equal(dialogs, c.Dialogs.ActiveSelf);
        Assert.Equal(!dialogs, Awake(c.Scene));
        Assert.Equal(!dialogs, c.Scene.Screens.Gameplay!.ActiveSelf);
        Assert.False(c.FadeImage.ActiveSelf);
        Assert.False(c.Scene.Arrow.ActiveSelf);
        Assert.Equal(1, c.Scene.Audio.CountOf("wave_start"));
    }
}
