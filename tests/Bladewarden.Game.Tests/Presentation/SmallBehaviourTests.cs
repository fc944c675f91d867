/*
 * Covers the small presentation behaviours one by one: floating hit texts, range markers,
 * animation state handlers, object turning, the light switch, overlays, the circling camera, timed
 * effects, animation events and spinners. The tests share one headless scene per test instance,
 * put a behaviour on a new object, run frames or seconds and read the result. Animated builds a
 * two-state machine for the handler tests, with Heard recording the messages sent. RunUntil steps
 * by a text's own clock, PlayedClips lists the sounds on active players, and RecordingCanvas notes
 * what the overlays draw.
 */
using System.Numerics;
using Bladewarden.Game.Content.Clips;
using Bladewarden.Game.Presentation;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Tests.Presentation;

public sealed class SmallBehaviourTests
{
    private readonly PresentationScene _scene = new();

    private Engine Engine => _scene.Engine;

    /// <summary>
    /// Alpha is 1 less the time past the fade time, multiplied by the speed: at 1.5 seconds that is
    /// 1 - 0.5 = 0.5, and at 2 seconds 0. Before the fade time, as at 0.9, it stays at 1 and does
    /// not rise above it.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.5f)]
    [InlineData(2f, 0f)]
    [InlineData(0.9f, 1f)]
    public void The_hit_texts_fade_follows_the_time_past_its_fade_time(float seconds, float alpha) =>
        Assert.Equal(alpha, FloatingHitText.AlphaAt(seconds, fadeTime: 1f, fadeSpeed: 1f), 1e-5f);

    [Fact]
    public void A_floating_hit_text_rises_turns_to_the_camera_fades_and_goes()
    {
        var camera = Engine.CreateObject("Camera");
        camera.AddBehaviour<CameraView>();
        camera.Position = new Vector3(0f, 2f, 6f);
        var hit = Engine.Spawn(HitEffects.Text, new Vector3(0f, 1f, 0f), Quaternion.Identity);
        var text = hit.GetBehaviour<FloatingHitText>()!;
        // These values are set after spawning, so that the fade runs from 1 to 2 seconds and the
        // text goes at 2.5, whatever its own settings are.
        text.FadeTime = 1f;
        text.FadeSpeed = 1f;
        text.Lifespan = 2.5f;
        text.Text = "-5";

        RunUntil(text, 1.5f);
        Assert.Equal(0.5f, text.Alpha, 0.02f);
        // Half of 255 is about 127; the range leaves room for the frame on which the clock passes
        // 1.5 seconds.
        Assert.InRange(text.Yellow!.Color.A, 124, 132);
        Assert.Equal("-5", text.Yellow.Text);
        Assert.Equal("-5", text.Black!.Text);
        Assert.True(hit.Position.Y > 2f, $"risen to {hit.Position}");
        Assert.True(Vector3.Dot(hit.Forward, Vector3.Normalize(camera.Position - hit.Position)) > 0.99f);
        RunUntil(text, 2f);
        Assert.Equal(0f, text.Alpha, 0.02f);
        // The clock is at about 2.0 here, so another 0.6 seconds takes it past the lifespan of
        // 2.5. The object is switched off and not destroyed, which lets the pool hand it out
        // again.
        _scene.Seconds(0.6f);
        Assert.False(hit.ActiveInHierarchy, "put back in its pool");
    }

    /// <summary>
    /// Checks that nothing is left over from an object's first use: scale, fade, clock and height
    /// must all start afresh. Assert.Same comes first, because with a new object the later checks
    /// would prove nothing about the reset.
    /// </summary>
    [Fact]
    public void A_floating_hit_text_handed_out_again_starts_small_unfaded_at_its_new_place()
    {
        var first = Engine.Spawn(HitEffects.Text, Vector3.Zero, Quaternion.Identity);
        var text = first.GetBehaviour<FloatingHitText>()!;
        _scene.Frames(1);
        var startScale = first.LocalScale;
        _scene.Seconds(2f);
        Assert.False(first.ActiveInHierarchy);
        var at = new Vector3(3f, 1f, 0f);
        var again = Engine.Spawn(HitEffects.Text, at, Quaternion.Identity);
        Assert.Same(first, again);
        // Scale and alpha are read before any frame runs, so the reset must happen while spawning
        // and not in the first update.
        Assert.Equal(startScale, again.LocalScale);
        Assert.Equal(1f, text.Alpha);
        Assert.Equal(255, text.Yellow!.Color.A);
        _scene.Frames(1);
        Assert.InRange(text.CurrentTime, 0f, 0.05f);
        // Measured from the new place, the text may have risen only by one frame's worth. A height
        // kept from the first use would show up here.
        Assert.InRange(again.Position.Y - at.Y, 0f, 0.05f);
    }

    [Fact]
    public void A_range_indicator_of_180_degrees_shifts_its_sector_mask_to_a_quarter()
    {
        var marker = LockMarker.Build(Engine.CreateObject("Root"), Rgba.White);
        var angler = marker.GetBehaviour<RadialAngler>()!;
        _scene.Frames(1);

        angler.Angle = 180f;
        angler.Range = 2f;
        _scene.Frames(1);

        Assert.Equal(new Vector2(0f, 0.25f), angler.Helper!.Material.TextureOffset);
        Assert.Equal(new Vector2(0f, 0.25f), RadialAngler.OffsetFor(180f));
        // A range of 2 is a radius, so the disc is scaled to the diameter, 4. The frame run after
        // setting the two values is what carries them over to the material and the scale.
        Assert.Equal(Vector3.One * 4f, angler.Diameter!.LocalScale);
    }

    /// <summary>
    /// Both handlers sit on the same state. On entry the empty start message is skipped and only
    /// Timed arrives, with its Time of 2.5 as the argument; leaving for "Other" then adds "Left".
    /// </summary>
    [Fact]
    public void A_state_message_is_sent_on_entering_and_leaving_and_an_empty_one_is_not()
    {
        var (machine, heard) = Animated("Fighter", new StateMessage { StartMessage = "", ExitMessage = "Left" }, new StateTimedMessage { Function = "Timed", Time = 2.5f });

        machine.Play("Watched");
        Assert.Equal(["Timed 2.5"], heard.Calls);
        machine.Play("Other");

        Assert.Equal(["Timed 2.5", "Left"], heard.Calls);
    }

    /// <summary>
    /// The voice is chosen from the object's name: with two clips, Bram gets the first and
    /// scifi_Vela the second. With only one clip there is no second to play, so scifi_Vela stays
    /// silent, which the null expresses, while Bram still has his.
    /// </summary>
    [Theory]
    [InlineData("Bram", 2, "male")]
    [InlineData("scifi_Vela", 2, "female")]
    [InlineData("scifi_Vela", 1, null)]
    [InlineData("Bram", 1, "male")]
    public void A_states_sound_speaks_with_the_characters_voice(string name, int clips, string? expected)
    {
        var male = new AudioClip("male", [0.1f, 0.2f, 0.1f], 10);
        var female = new AudioClip("female", [0.1f, 0.2f, 0.1f], 10);
        var (machine, _) = Animated(name, new StateSound { Sounds = clips == 2 ? [male, female] : [male], Choose = VoiceChoice.For });

        machine.Play("Watched");

        var played = PlayedClips();
        Assert.Equal(expected is null ? [] : [expected], played);
    }

    /// <summary>
    /// Entering the state twice must reuse one audio object. Single throws when there is no active
    /// player or more than one, so both lookups also check the count.
    /// </summary>
    [Fact]
    public void A_states_sound_entered_again_after_it_ended_plays_from_the_same_kept_player_at_the_new_place()
    {
        var clip = new AudioClip("male", [0.1f, 0.2f, 0.1f], 10);
        var (machine, _) = Animated("Bram", new StateSound { Sounds = [clip] });
        machine.Play("Watched");
        var first = Engine.RootObjects.Single(o => o.Name == StateSound.AudioObjectName && o.ActiveInHierarchy);
        _scene.Seconds(1f);
        Assert.False(first.ActiveInHierarchy, "put away when its sound ended");

        // The fighter moves before entering again, so a player left at its old place would be
        // caught. Going through "Other" is what makes the second Play a fresh entry into
        // "Watched".
        machine.Object.Position = new Vector3(4f, 0f, 2f);
        machine.Play("Other");
        machine.Play("Watched");

        var again = Engine.RootObjects.Single(o => o.Name == StateSound.AudioObjectName && o.ActiveInHierarchy);
        Assert.Same(first, again);
        Assert.Equal(new Vector3(4f, 0f, 2f), again.Position);
        Assert.True(again.GetBehaviour<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void A_dragged_object_turns_and_snaps_back_the_moment_the_button_is_let_go()
    {
        var turned = Engine.CreateObject("Turned").AddBehaviour<RotateObject>(r => r.Sensitivity = 60f);
        Engine.Input.SetTouchButton(ControllerInputs.WeakAttack, true);
        Engine.Input.SetTouchAxis(ControllerInputs.LookX, 1f);
        // Ten frames of dragging build up a rotation that clearly differs from the identity. The
        // look axis stays at 1 after the button is released, so the object must snap back in spite
        // of continuing input.
        _scene.Frames(10);
        Assert.True(turned.IsRotating);
        Assert.NotEqual(Quaternion.Identity, turned.Object.Rotation);
        Assert.True(Engine.Input.CursorCaptured);

        Engine.Input.SetTouchButton(ControllerInputs.WeakAttack, false);
        _scene.Frames(1);

        Assert.False(turned.IsRotating);
        Assert.Equal(Quaternion.Identity, turned.Object.Rotation);
    }

    [Fact]
    public void The_L_key_switches_the_light_one_frame_later()
    {
        var light = Engine.CreateObject("Spotlight");
        var toggle = Engine.CreateObject("Switch").AddBehaviour<ToggleLight>(t => t.Light = light);
        var keys = new ScriptedInput();
        Engine.Input.AddDevice(keys);
        _scene.Frames(1);
        // The light object is off after the first frame although nothing here switched it off: the
        // toggle applies its own state, which starts as off.
        Assert.False(light.ActiveSelf);

        keys.Tap(Key.L);
        _scene.Frames(1);
        // The key press changes On in this frame, but the light follows only in the next one.
        // Swapping those two steps inside the toggle would make the following assertion fail.
        Assert.True(toggle.On);
        Assert.False(light.ActiveSelf);
        _scene.Frames(1);

        Assert.True(light.ActiveSelf);
    }

    /// <summary>
    /// The first row uses odd picture sizes to pin the rounding: 640 - 50 = 590 across and 360 - 25
    /// = 335 down, where halving 1280 - 101 = 1179 and cutting off would give 589. The bar's Y is
    /// the screen height less the picture height less 5: 720 - 51 - 5 = 664.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 101, 51, 590, 335, 664)]
    [InlineData(1920, 1080, 400, 80, 760, 500, 995)]
    public void The_portrait_is_centred_and_the_power_bar_sits_5_pixels_over_the_bottom(int w, int h, int iw, int ih, int x, int portraitY, int barY)
    {
        Assert.Equal((x, portraitY), DialoguePortrait.Place(w, h, iw, ih));
        Assert.Equal((x, barY), PowerBar.Place(w, h, iw, ih));
    }

    [Fact]
    public void The_overlays_draw_their_pictures_where_they_go()
    {
        var portrait = new ImageAsset("Portrait", 100, 50);
        var bar = new ImageAsset("Bar", 300, 20);
        var host = Engine.CreateObject("Overlays");
        host.AddBehaviour<DialoguePortrait>(d => d.Portrait = portrait);
        host.AddBehaviour<PowerBar>(p => p.Graphic = bar);
        // On an 800 by 600 canvas the portrait goes to (700 / 2, 550 / 2) = (350, 275), and the
        // bar to (500 / 2, 600 - 20 - 5) = (250, 575).
        var canvas = new RecordingCanvas(800, 600);
        _scene.Frames(1);

        Engine.RunOverlayPass(canvas);

        Assert.Contains(("Portrait", 350, 275), canvas.Drawn);
        Assert.Contains(("Bar", 250, 575), canvas.Drawn);
    }

    [Fact]
    public void The_circling_camera_turns_20_degrees_a_second_round_where_its_target_stood()
    {
        var target = Engine.CreateObject("Centre");
        target.Position = new Vector3(2f, 0f, 0f);
        var camera = Engine.CreateObject("Circling");
        camera.Position = new Vector3(2f, 3f, 10f);
        camera.AddBehaviour<MovementCamera>(m => m.Target = target);
        _scene.Frames(1);
        // The start is taken after the first frame, so the angle measured covers just the 1.5
        // seconds that follow: 1.5 × 20 = 30 degrees.
        var start = camera.Position;

        _scene.Seconds(1.5f);

        var before = Orientation.Flat(start - target.Position);
        var after = Orientation.Flat(camera.Position - target.Position);
        // Rounding can push the dot product of two unit vectors just past 1, where Acos returns
        // NaN, hence the clamp. Height is left out by Flat and checked separately below.
        var degrees = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(before), Vector3.Normalize(after)), -1f, 1f)) * Orientation.Rad2Deg;
        Assert.Equal(30f, degrees, 1f);
        Assert.Equal(before.Length(), after.Length(), 0.01f);
        Assert.Equal(3f, camera.Position.Y, 0.001f);
    }

    [Fact]
    public void A_timed_effect_goes_once_its_lifespan_of_physics_time_has_passed()
    {
        var effect = Engine.CreateObject("Effect").AddBehaviour<TimedObject>(t => t.Lifespan = 0.5f).Object;
        // The two waits lie on either side of the lifespan of 0.5: 0.4 seconds is too early and
        // 0.7 in total is past it. The gaps leave room for the step at which physics time
        // advances.
        _scene.Seconds(0.4f);
        Assert.False(effect.IsDestroyed);

        _scene.Seconds(0.3f);

        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void The_animation_events_switch_their_object_off_and_show_its_text()
    {
        var text = Engine.CreateObject("Text");
        text.SetActive(false);
        var host = Engine.CreateObject("Banner");
        host.AddBehaviour<AnimationEvents>(a => a.Text = text);

        // Both calls go by method name, as an animation event would make them, so renaming either
        // method breaks this. The text is a separate object from the host, so it can stay on when
        // the host goes off.
        host.Send("ActiveText");
        host.Send("DisableObject");

        Assert.True(text.ActiveSelf);
        Assert.False(host.ActiveSelf);
    }

    [Fact]
    public void A_spinner_turns_by_its_rate_about_its_own_axes()
    {
        var spun = Engine.CreateObject("Spun").AddBehaviour<Spinner>(s => s.DegreesPerSecond = new Vector3(0f, 90f, 0f));

        _scene.Seconds(1f);

        // One second at 90 degrees a second gives 90; the tolerance of 2 allows for about one
        // frame more or less.
        Assert.Equal(90f, Orientation.ToEulerDegrees(spun.Object.Rotation).Y, 2f);
    }

    /// <summary>
    /// Runs frame by frame until the text's own clock reaches the given time. The small margin
    /// avoids an extra frame when the summed steps end a hair short. The limit of 600 frames stops
    /// a text whose clock stands still from hanging the test; the method then returns quietly and
    /// leaves the failure to the caller's assertions.
    /// </summary>
    private void RunUntil(FloatingHitText text, float seconds)
    {
        for (var i = 0; i < 600 && text.CurrentTime < seconds - 1e-4f; i++)
        {
            _scene.Frames(1);
        }
    }

    /// <summary>
    /// Counts only active audio objects, since players that have finished are kept but switched
    /// off. An empty list therefore means that no sound is playing.
    /// </summary>
    private List<string> PlayedClips()
    {
        var played = new List<string>();
        foreach (var root in Engine.RootObjects)
        {
            if (root.Name == StateSound.AudioObjectName && root.ActiveInHierarchy && root.GetBehaviour<AudioSource>() is { Clip: { } clip })
            {
                played.Add(clip.Name);
            }
        }
        return played;
    }

    /// <summary>
    /// Builds an object with the given name, which the voice choice depends on, and a machine with
    /// the states "Other" and "Watched". The handlers go on "Watched" only, and before the machine
    /// gets the controller. One frame runs before returning, so the caller's first Play acts on a
    /// machine already under way.
    /// </summary>
    private (AnimationStateMachine Machine, Heard Heard) Animated(string name, params AnimationStateHandler[] handlers)
    {
        var controller = new AnimationController("Handlers");
        var layer = controller.AddLayer("Base Layer");
        layer.AddState("Other", FighterClips.Get("Idle"));
        var watched = layer.AddState("Watched", FighterClips.Get("Idle"));
        foreach (var handler in handlers)
        {
            watched.AddHandler(handler);
        }
        var obj = Engine.CreateObject(name);
        var heard = obj.AddBehaviour<Heard>();
        var machine = obj.AddBehaviour<AnimationStateMachine>(m => m.Controller = controller);
        _scene.Frames(1);
        return (machine, heard);
    }

    /// <summary>Records the messages it hears.</summary>
    public sealed class Heard : Behaviour
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Called by name through the exit message, so the method name must equal the string "Left"
        /// given to the handler.
        /// </summary>
        public void Left() => Calls.Add("Left");

        public void Started() => Calls.Add("Started");

        /// <summary>
        /// The invariant culture keeps the text at "2.5" on machines whose language writes a
        /// decimal comma.
        /// </summary>
        public void Timed(float value) => Calls.Add("Timed " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Stands in for the screen with a fixed size, from which the overlays work out their places.
    /// Both drawing methods record only the name and the corner, so a drawn size or tint goes
    /// unnoticed here.
    /// </summary>
    private sealed class RecordingCanvas(int width, int height) : IOverlayCanvas
    {
        public List<(string Name, int X, int Y)> Drawn { get; } = [];

        public int Width { get; } = width;

        public int Height { get; } = height;

        public void DrawImage(ImageAsset image, int x, int y) => Drawn.Add((image.Name, x, y));

        public void DrawImage(ImageAsset image, int x, int y, int width, int height, Rgba tint) => Drawn.Add((image.Name, x, y));
    }
}
