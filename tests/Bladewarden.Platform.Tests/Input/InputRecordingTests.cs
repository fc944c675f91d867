/*
 * Checks the replay file as a whole: its layout, its refusals, and that playing it back repeats
 * the recorded input. Recording wraps a device in an InputRecorder, which passes input on to the
 * input system while writing text; that text is parsed into an InputRecording, whose events feed a
 * ReplayInput serving as the device of a second input system. On both sides BeginStep must name
 * the step before BeginFrame polls. Steps count from 1 and must not go backwards in the file.
 */
using System.Numerics;
using Bladewarden.Platform.Input;

namespace Bladewarden.Platform.Tests.Input;

public class InputRecordingTests
{
    private static InputRecording Parse(string text) => InputRecording.Parse(text.Split('\n'));

    [Fact]
    public void A_file_holds_settings_then_events_in_step_order_then_its_end()
    {
        var recording = Parse("""
            # a comment before the first line
            bladewarden-replay 1
            launch --seed 7 --monkey
            prefs {"int":{}}

            1 screen 1280 720
            5 key Enter down
            5 key Enter up
            end 90
            """);

        Assert.Equal([new RecordingSetting("launch", "--seed 7 --monkey", 3), new RecordingSetting("prefs", "{\"int\":{}}", 4)], recording.Settings);
        Assert.Equal(3, recording.Events.Count);
        // The last event is at step 5, but the end line carries the run on to 90.
        Assert.Equal((90L, 90L), (recording.End, recording.LastStep));
    }

    [Fact]
    public void Without_an_end_a_replay_stops_at_its_last_event()
    {
        Assert.Equal(5, Parse("bladewarden-replay 1\n5 key A down").LastStep);
    }

    [Theory]
    [InlineData("", "the file is empty")]
    [InlineData("hello\n1 key A down", "line 1: this is not a replay file")]
    [InlineData("bladewarden-replay 1\n\n3 key Foo down", "line 3: unknown key name 'Foo'")]
    [InlineData("bladewarden-replay 1\n9 key A down\n4 key A up", "line 3: step 4 comes after step 9")]
    [InlineData("bladewarden-replay 1\n9 key A down\nprefs {}", "line 3: 'prefs' must come before the first event")]
    [InlineData("bladewarden-replay 1\nseed 1\nseed 2", "line 3: 'seed' is given twice")]
    [InlineData("bladewarden-replay 1\n9 key A down\nend 8", "line 3: 'end' wants the step the run stopped at, at least 9, not '8'")]
    [InlineData("bladewarden-replay 1\nend 10\n11 key A down", "line 3: nothing may follow 'end'")]
    [InlineData("bladewarden-replay 1\n-4 key A down", "line 2: the step '-4'")]
    public void A_bad_line_is_refused_naming_its_number(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => Parse(text));
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void A_recording_played_back_gives_the_input_layer_what_the_device_gave_it_step_by_step()
    {
        var script = new ScriptedInput();
        var text = new StringWriter();
        var recorder = new InputRecorder(script, text, [("launch", "--seed 3")]);
        var live = new InputSystem();
        live.AddDevice(recorder);
        var seen = new List<string>();
        for (var step = 1L; step <= 12; step++)
        {
            // The script changes before the step begins, so the change is recorded under this step
            // and not the next.
            Act(script, step);
            recorder.BeginStep(step);
            live.BeginFrame();
            seen.Add(Describe(live));
        }
        // Act does nothing after step 9, so the recorded end is what makes the replay run 12 steps
        // too.
        recorder.Finish(12);

        var recording = InputRecording.Parse(text.ToString().Split('\n'));
        var replay = new ReplayInput(recording.Events);
        var played = new InputSystem();
        played.AddDevice(replay);
        var replayed = new List<string>();
        for (var step = 1L; step <= recording.LastStep; step++)
        {
            replay.BeginStep(step);
            played.BeginFrame();
            replayed.Add(Describe(played));
        }
        // One text per step, so an event played a step early or late shows up as well as a lost
        // one.
        Assert.Equal(seen, replayed);
        // No event may be left over once the last step has been played.
        Assert.Equal(0, replay.Pending);
        Assert.Contains("4 delta 3 -1.5", text.ToString());
    }

    [Fact]
    public void A_focus_change_is_recorded_once_and_played_at_its_step()
    {
        var focus = new FocusDevice();
        var text = new StringWriter();
        var recorder = new InputRecorder(focus, text, []);
        // The second true repeats the first and is not written. The null at step 4 reports
        // nothing, so the true at step 5 is a change from the false at step 3.
        bool?[] reported = [true, true, false, null, true];
        for (var i = 0; i < reported.Length; i++)
        {
            focus.Next = reported[i];
            recorder.BeginStep(i + 1);
        }
        var replay = new ReplayInput(InputRecording.Parse(text.ToString().Split('\n')).Events);
        // ToArray runs the steps at once and in order, 1 to 5, as the replay expects.
        var played = Enumerable.Range(1, 5).Select(step => replay.BeginStep(step)).ToArray();
        Assert.Equal([true, null, false, null, true], played);
    }

    /// <summary>
    /// The steps left out change nothing, which tests that held state carries over: the left button
    /// goes down at step 4 and is let go only at step 9.
    /// </summary>
    private static void Act(ScriptedInput script, long step)
    {
        switch (step)
        {
            case 2:
                script.Tap(Key.Enter);
                script.MovePointerTo(new Vector2(100f, 50f));
                break;
            case 4:
                script.Hold(MouseButton.Left);
                script.MovePointerBy(new Vector2(3f, -1.5f));
                script.Scroll(2f);
                break;
            case 6:
                script.SetAxis(PadAxis.LeftX, -0.25f);
                script.Tap(PadButton.South);
                script.SetScreenSize(new Vector2(800f, 600f));
                break;
            case 9:
                script.ReleaseAll();
                break;
        }
    }

    /// <summary>
    /// Puts what the two input systems are compared on into one text; input not named here could
    /// differ unnoticed.
    /// </summary>
    private static string Describe(InputSystem input) =>
        $"{input.GetKey(Key.Enter)} {input.GetMouseButton(MouseButton.Left)} {input.GetPadButton(PadButton.South)} {input.GetPadAxis(PadAxis.LeftX)} "
        + $"{input.PadConnected} {input.MousePosition} {input.MouseDelta} {input.MouseWheel} {input.ScreenSize}";

    /// <summary>
    /// Reports only focus, through BeginStep's return value; its empty Poll leaves the snapshot
    /// alone, so no other events are recorded.
    /// </summary>
    private sealed class FocusDevice : IStepInput
    {
        public bool? Next { get; set; }

        public bool? BeginStep(long step) => Next;

        public void Poll(InputSnapshot into)
        {
        }
    }
}
