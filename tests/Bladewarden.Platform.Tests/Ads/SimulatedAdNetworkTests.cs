/*
 * Plays simulated ads through their whole life: loading, showing, skipping, closing, failing, and
 * standing as a banner. Each test builds an AdRig, asks a unit to load or show, runs frames, and
 * compares the callbacks heard with an exact list. Times are chosen around the rig's profile,
 * where a rewarded ad runs 3 s and an interstitial 2 s with skipping offered after 1 s. Further
 * tests bend the callbacks with injected faults or replace them with a script. The ad's hold on
 * time scale, sound and input is checked as well.
 */
using Bladewarden.Platform.Ads;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Services;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Platform.Tests.Ads;

public sealed class SimulatedAdNetworkTests
{
    [Fact]
    public void A_load_fills_after_its_delay_and_says_so_in_a_later_frame()
    {
        var rig = new AdRig();
        var unit = rig.Unit(AdFormat.Rewarded);
        unit.Load();
        // Load has returned but no frame has run, so a callback here would mean it was raised from
        // inside Load.
        Assert.Empty(rig.Heard);
        rig.Seconds(0.3f);
        Assert.False(unit.IsLoaded, "a load takes 0.4 to 0.6 s");
        // This makes 0.7 s in all, past the longest load of 0.6 s; the 0.3 s before it was short
        // of the shortest.
        rig.Seconds(0.4f);
        Assert.True(unit.IsLoaded);
        Assert.Equal(["loaded"], rig.Heard);
    }

    [Fact]
    public void A_format_that_never_fills_fails_its_loads_with_no_fill()
    {
        // A fill rate of 0 makes the failure certain whatever the seed draws.
        var rig = new AdRig(profile: AdRig.Profile.With(AdFormat.Rewarded, AdRig.Rewarded with { FillRate = 0f }));
        var unit = rig.Unit(AdFormat.Rewarded);
        unit.Load();
        rig.Seconds(1f);
        Assert.False(unit.IsLoaded);
        Assert.Equal(["load-failed no fill"], rig.Heard);
    }

    [Fact]
    public void Injected_load_failures_hit_the_first_loads_of_each_ad_and_then_let_it_fill()
    {
        var rig = new AdRig(Faults("load:2"));
        var unit = rig.Unit(AdFormat.Rewarded);
        // With two failures injected, loads one and two fail and the third fills. Each load gets a
        // second to finish before the next is asked for.
        for (var i = 0; i < 3; i++)
        {
            unit.Load();
            rig.Seconds(1f);
        }
        Assert.Equal(["load-failed load failure injected", "load-failed load failure injected", "loaded"], rig.Heard);
        // Both units have the default id "unit", and the spent failures count for that name and
        // not for the object, so this first load fills.
        var replacement = rig.Unit(AdFormat.Rewarded);
        replacement.Load();
        rig.Seconds(1f);
        Assert.True(replacement.IsLoaded, "a new ad object under the same name has used up the faults");
    }

    [Fact]
    public void A_shown_ad_stops_time_and_sound_takes_the_input_and_gives_the_time_scale_back()
    {
        var rig = new AdRig();
        var keys = new ScriptedInput();
        rig.Engine.Input.AddDevice(keys);
        var unit = rig.Loaded(AdFormat.Rewarded);
        // A scale other than 1 tells giving the old value back apart from resetting it to normal.
        rig.Engine.Time.Scale = 0.5f;
        unit.Show();
        rig.Frames(2);
        Assert.True(rig.Simulation.AdOnScreen);
        Assert.Equal(0f, rig.Engine.Time.Scale);
        Assert.True(rig.Engine.System<AudioSystem>().Paused);
        // The key stays held from here on. The engine hides it while the ad is up and reports it
        // again afterwards, without a new press.
        keys.Hold(Key.W);
        rig.Frames(1);
        Assert.False(rig.Engine.Input.GetKey(Key.W));
        Assert.NotNull(rig.Simulation.CreativeOnScreen);
        // Covers the 3 s video and the moment the simulated viewer takes to close it.
        rig.Seconds(3.7f);
        Assert.False(rig.Simulation.AdOnScreen);
        Assert.Equal(0.5f, rig.Engine.Time.Scale);
        Assert.False(rig.Engine.System<AudioSystem>().Paused);
        Assert.True(rig.Engine.Input.GetKey(Key.W));
        Assert.Equal(["started", "earned", "completed completed"], rig.Heard);
    }

    [Fact]
    public void A_time_scale_the_game_sets_during_the_ad_is_the_one_it_gets_after()
    {
        var rig = new AdRig();
        rig.Loaded(AdFormat.Interstitial).Show();
        rig.Frames(2);
        // The next frame forces the scale back to 0 for the ad, yet 0.25 is remembered and comes
        // back at the end in place of the scale from before the ad.
        rig.Engine.Time.Scale = 0.25f;
        rig.Frames(1);
        Assert.Equal(0f, rig.Engine.Time.Scale);
        rig.Seconds(3f);
        Assert.Equal(0.25f, rig.Engine.Time.Scale);
    }

    [Theory]
    [InlineData(AdFormat.Rewarded, "started,completed skipped")]
    [InlineData(AdFormat.Interstitial, "started,completed skipped")]
    public void A_viewer_who_skips_leaves_as_soon_as_skipping_is_offered_and_earns_nothing(AdFormat format, string heard)
    {
        var rig = new AdRig(viewer: AdViewer.Skips);
        rig.Loaded(format).Show();
        rig.Seconds(0.4f);
        Assert.True(rig.Simulation.AdOnScreen);
        // At 1.7 s neither format has run its length (3 s and 2 s), so an ad that has gone by now
        // was skipped. The expected list has no "earned" for that reason.
        rig.Seconds(1.3f);
        Assert.False(rig.Simulation.AdOnScreen);
        Assert.Equal(heard.Split(','), rig.Heard);
    }

    [Fact]
    public void A_person_can_skip_only_once_it_is_offered_and_close_only_at_the_end()
    {
        var (rig, keys) = PersonWatching(AdFormat.Interstitial);
        rig.Frames(2);
        // This Escape comes a few frames in, before the 1 s mark, and must have no effect. The
        // second one, after about 1.07 s, finds the skip button there and ends the ad as skipped.
        keys.Tap(Key.Escape);
        rig.Frames(2);
        Assert.True(rig.Simulation.AdOnScreen, "skipping is offered after a second");
        rig.Seconds(1f);
        Assert.NotNull(rig.Engine.System<UiSystem>().Find<UiButton>("AdSkipButton"));
        keys.Tap(Key.Escape);
        rig.Frames(2);
        Assert.False(rig.Simulation.AdOnScreen);
        Assert.Equal(["started", "completed skipped"], rig.Heard);
    }

    [Fact]
    public void Enter_never_skips_a_rewarded_video_and_closes_it_once_finished()
    {
        var (rig, keys) = PersonWatching(AdFormat.Rewarded);
        rig.Frames(2);
        // Enter does nothing while the video runs. After 3.2 s the video is over and the same key
        // closes it, with the reward already earned.
        keys.Tap(Key.Enter);
        rig.Frames(2);
        Assert.True(rig.Simulation.AdOnScreen, "a stray Enter costs no reward");
        rig.Seconds(3.2f);
        keys.Tap(Key.Enter);
        rig.Frames(2);
        Assert.False(rig.Simulation.AdOnScreen);
        Assert.Equal(["started", "earned", "completed completed"], rig.Heard);
    }

    [Fact]
    public void A_person_closes_a_finished_ad_with_a_click_on_close()
    {
        var (rig, keys) = PersonWatching(AdFormat.Rewarded);
        rig.Seconds(3.2f);
        Assert.True(rig.Simulation.AdOnScreen, "a person is never closed for");
        var close = rig.Engine.System<UiSystem>().Find<UiButton>("AdCloseButton")!;
        // The pointer goes to the button's centre as laid out on screen. Press and release are
        // split by a frame, so the interface sees the button down in one frame and up in a later
        // one.
        keys.MovePointerTo(close.Rect.ScreenBox.Center);
        keys.Hold(MouseButton.Left);
        rig.Frames(1);
        keys.Release(MouseButton.Left);
        rig.Frames(2);
        Assert.False(rig.Simulation.AdOnScreen);
        Assert.Equal(["started", "earned", "completed completed"], rig.Heard);
    }

    [Fact]
    public void Nothing_shows_without_a_loaded_ad_or_while_another_is_on_screen()
    {
        var rig = new AdRig();
        var unloaded = rig.Unit(AdFormat.Rewarded, "first");
        unloaded.Show();
        rig.Frames(1);
        var other = rig.Loaded(AdFormat.Interstitial, "second");
        var third = rig.Loaded(AdFormat.Rewarded, "third");
        rig.Heard.Clear();
        // Both shows are asked for before a frame runs. The first takes the screen; the other is
        // refused and keeps its loaded ad.
        other.Show();
        third.Show();
        rig.Frames(1);
        Assert.Equal(["started", "show-failed another ad is on screen"], rig.Heard);
        Assert.True(third.IsLoaded, "an ad that could not show is still there to show");
    }

    [Fact]
    public void Injected_show_failures_fail_the_first_shows_and_leave_the_ad_loaded()
    {
        // "show" without a count means one failure, so the second Show succeeds, and it needs no
        // new Load in between.
        var rig = new AdRig(Faults("show"));
        var unit = rig.Loaded(AdFormat.Rewarded);
        unit.Show();
        rig.Frames(1);
        Assert.Equal(["show-failed show failure injected"], rig.Heard);
        unit.Show();
        rig.Frames(1);
        Assert.True(rig.Simulation.AdOnScreen);
    }

    /// <summary>
    /// Each row is the fault list and the whole sequence heard. In the third, "started" comes twice
    /// and "earned" is missing, while the closing callback is untouched.
    /// </summary>
    [Theory]
    [InlineData("dup:completed", "started,earned,completed completed,completed completed")]
    [InlineData("drop:completed", "started,earned")]
    [InlineData("drop:earned,dup:started", "started,started,completed completed")]
    [InlineData("unknown", "started,earned,completed unknown")]
    public void Faults_bend_the_callbacks_of_a_show(string faults, string heard)
    {
        var rig = new AdRig(Faults(faults));
        rig.Loaded(AdFormat.Rewarded).Show();
        // Five seconds leave room after the 3 s video, so the screen must be free even where the
        // closing callback was dropped.
        rig.Seconds(5f);
        Assert.False(rig.Simulation.AdOnScreen, "the ad leaves the screen whatever its callbacks do");
        Assert.Equal(heard.Split(','), rig.Heard);
    }

    [Fact]
    public void Reordered_callbacks_of_a_show_come_together_at_its_end_in_another_order()
    {
        var rig = new AdRig(Faults("reorder"));
        rig.Loaded(AdFormat.Rewarded).Show();
        // By now the ad has started and its 3 s have run, but both callbacks are still held back
        // for the end of the show.
        rig.Seconds(3.4f);
        Assert.Empty(rig.Heard);
        rig.Seconds(0.5f);
        // Sorting the texts proves that the same three callbacks came, none lost or doubled; the
        // next assertion proves that their order changed.
        Assert.Equal(["completed completed", "earned", "started"], rig.Heard.Order());
        Assert.NotEqual(["started", "earned", "completed completed"], rig.Heard);
    }

    [Fact]
    public void With_the_thread_fault_every_callback_comes_from_another_thread_and_the_run_stays_in_step()
    {
        var rig = new AdRig(Faults("thread"));
        var main = Environment.CurrentManagedThreadId;
        rig.Loaded(AdFormat.Rewarded).Show();
        rig.Seconds(4f);
        Assert.Equal(["started", "earned", "completed completed"], rig.Heard);
        // Threads also holds the "loaded" callback from the rig's set-up, so loading is covered as
        // well as the show.
        Assert.DoesNotContain(main, rig.Threads);
    }

    [Fact]
    public void The_same_seed_serves_the_same_ads_at_the_same_moments_and_leaves_the_games_draws_alone()
    {
        // One complete run from a fresh rig. It returns the callbacks with their frames, the
        // product shown, and the next draw of the game's own random numbers.
        static (List<string> Heard, string? Product, float GameDraw) Run(ulong seed)
        {
            // A half fill rate, a duplicate and a reorder make the run depend on random draws, so
            // equal results say something about the seed.
            var rig = new AdRig(Faults("dup:completed,reorder"), seed: seed, profile: AdRig.Profile.With(AdFormat.Rewarded, AdRig.Rewarded with { FillRate = 0.5f }));
            var unit = rig.Unit(AdFormat.Rewarded);
            var timed = new List<string>();
            void Step(int frames)
            {
                for (var f = 0; f < frames; f++)
                {
                    var before = rig.Heard.Count;
                    rig.Frames(1);
                    // The frame number is joined to each text, so comparing the lists compares the
                    // moments too. Skip(before) takes just what this frame added.
                    timed.AddRange(rig.Heard.Skip(before).Select(h => $"{h}@{rig.Engine.Time.FrameCount}"));
                }
            }
            // Loads are retried up to six times, a second apart, because each can come back
            // without a fill.
            for (var i = 0; i < 6 && !unit.IsLoaded; i++)
            {
                unit.Load();
                Step(60);
            }
            unit.Show();
            Step(2);
            var product = rig.Simulation.CreativeOnScreen?.Product;
            Step(300);
            return (timed, product, rig.Engine.Random.Value);
        }
        var a = Run(4);
        var b = Run(4);
        Assert.Equal(a.Heard, b.Heard);
        Assert.Equal(a.Product, b.Product);
        // The ads ran on seed 4, yet the engine's generator still gives the first value of seed 1.
        // A draw taken from it by the ads would have moved it on.
        Assert.Equal(new SeededRandom(1).Value, a.GameDraw);
    }

    [Fact]
    public void A_loaded_banner_stands_at_its_edge_until_it_is_thrown_away_and_a_click_opens_its_page()
    {
        var rig = new AdRig();
        var banner = rig.Unit(AdFormat.Banner, "banner", BannerPosition.Bottom);
        banner.Load();
        rig.Seconds(1f);
        var box = Assert.Single(rig.Simulation.BannerBoxes);
        // Screen y grows downwards, so a large Bottom means the lower edge.
        Assert.True(box.Bottom > 1000f && box.Width > 600f, $"bottom centre, not {box}");
        rig.Engine.System<UiSystem>().Press("AdBanner");
        rig.Frames(1);
        // The click is reported first, and the page it opens then starts and completes like a
        // show, within the one frame.
        Assert.Equal(["loaded", "clicked", "started", "completed completed"], rig.Heard);
        banner.Destroy();
        // No frame runs after Destroy, so the box and the scene object must go at once.
        Assert.Empty(rig.Simulation.BannerBoxes);
        Assert.Null(rig.Engine.FindObject("AdBanner"));
    }

    [Fact]
    public void A_scripted_show_makes_exactly_its_callbacks_one_a_frame_with_nothing_on_screen()
    {
        var rig = new AdRig();
        var unit = rig.Unit(AdFormat.Rewarded);
        // The script holds an order a real show would not give: a skip, then a reward, then a
        // second closing. The unit was not loaded either, as a scripted show needs no ad.
        rig.Network.PlayNextShowAs([new(AdCallback.Completed, AdCompletion.Skipped), new(AdCallback.Earned), new(AdCallback.Completed)]);
        unit.Show();
        Assert.False(rig.Simulation.AdOnScreen);
        // One frame delivers one callback; the two frames further down deliver the other two.
        rig.Frames(1);
        Assert.Equal(["completed skipped"], rig.Heard);
        rig.Frames(2);
        Assert.Equal(["completed skipped", "earned", "completed completed"], rig.Heard);
    }

    // A person at the window, with keys and a mouse, and an ad of the format on screen.
    private static (AdRig Rig, ScriptedInput Keys) PersonWatching(AdFormat format)
    {
        var rig = new AdRig(viewer: AdViewer.Person);
        var keys = new ScriptedInput();
        rig.Engine.Input.AddDevice(keys);
        // Show has been asked for, but no frame has run since. Callers run frames before they
        // press keys or look for buttons.
        rig.Loaded(format).Show();
        return (rig, keys);
    }

    /// <summary>
    /// Throws with the parser's reason, so a mistyped list fails the test instead of running it
    /// without faults.
    /// </summary>
    private static AdFaults Faults(string list) => AdFaults.TryParse(list, out var f, out var error) ? f : throw new ArgumentException(error);
}
