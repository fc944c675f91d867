/*
 * Lets the seeded monkey play on small hand-built dialogs and watches whether it finds ways out,
 * gets reported as stuck, or avoids the quit button. The driver is an input device of the engine
 * and shares the Screen object of the checks. Each step goes in the same order: the driver chooses
 * its input, the engine runs a frame with it, and the checks look at the result. Hand repeats the
 * first two parts on a fresh engine to compare seeds.
 */
using Bladewarden.Monkey;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Tests.Monkey;

public sealed class MonkeyDriverTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bladewarden-driver-").FullName;
    private readonly Engine _engine = new();
    private readonly SceneObject _canvas;
    private readonly MonkeyChecks _checks;
    private readonly MonkeyDriver _driver;

    public MonkeyDriverTests()
    {
        _canvas = UiFactory.Canvas(_engine, "Canvas");
        _checks = new MonkeyChecks(_engine, Path.Combine(_folder, "preferences.json"));
        _driver = new MonkeyDriver(_engine, _checks.Screen, seed: 4);
        _engine.Input.AddDevice(_driver);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The driver is told the number of the frame about to run, hence the + 1. The loop stops at
    /// the first failure, so FailedAtStep and the engine's state belong to that moment.
    /// </summary>
    private void Steps(long count)
    {
        for (var i = 0; i < count && !_checks.Failed; i++)
        {
            _driver.BeginStep(_engine.Time.FrameCount + 1);
            _engine.RunFrame(1f / 60f);
            _checks.AfterStep();
        }
    }

    private SceneObject Dialog(string name, params string[] buttons)
    {
        var panel = UiFactory.Panel(_canvas, name, UiPlace.At(UiAnchor.Center, 0f, 0f, 1400f, 700f)).Object;
        for (var i = 0; i < buttons.Length; i++)
        {
            // Three buttons stand at -420, 0 and 420; a single one stands at -420, left of the
            // middle.
            UiFactory.Button(panel, buttons[i], UiPlace.At(UiAnchor.Bottom, (i - 1) * 420f, -60f, 380f, 110f), buttons[i], ButtonLook.Primary);
        }
        return panel;
    }

    private static void Swap(SceneObject shown, SceneObject hidden)
    {
        hidden.SetActive(false);
        shown.SetActive(true);
    }

    private static UiButton Button(SceneObject panel, string name) => panel.Find(name)!.GetBehaviour<UiButton>()!;

    [Fact]
    public void A_panel_that_no_shown_button_and_not_Esc_leaves_is_reported_as_stuck()
    {
        // None of these buttons has a click handler, so pressing them changes nothing.
        Dialog("Trap", "Nothing", "Nowhere", "Still");
        Steps(MonkeyChecks.StuckSteps + 120);

        Assert.StartsWith("stuck for 90 s on  (Canvas/Trap)", _checks.Failure);
        // Staying for exactly StuckSteps is still allowed; the next step fails. The 120 steps to
        // spare above are therefore never used up.
        Assert.Equal(MonkeyChecks.StuckSteps + 1, _checks.FailedAtStep);
    }

    [Fact]
    public void A_way_out_behind_one_button_among_many_is_found_in_time()
    {
        var first = Dialog("First", "Dead1", "Dead2", "Dead3");
        var second = Dialog("Second", "Back");
        second.SetActive(false);
        var onward = UiFactory.Button(first, "Onward", UiPlace.At(UiAnchor.Top, 0f, 60f, 380f, 110f), "Onward", ButtonLook.Primary);
        onward.Clicked.Add(() => Swap(second, first));
        // Each dialog leads only to the other, so the monkey has to find the way out again and
        // again.
        Button(second, "Back").Clicked.Add(() => Swap(first, second));
        var hops = 0;
        onward.Clicked.Add(() => hops++);

        // The run is three times as long as the limit, so a monkey that missed the way out would
        // be reported before its end.
        Steps(3 * MonkeyChecks.StuckSteps);

        Assert.Null(_checks.Failure);
        Assert.True(hops > 0);
    }

    [Fact]
    public void The_monkey_never_says_yes_to_quitting_by_click_Enter_or_pad_though_nothing_else_is_shown()
    {
        // The answer fills the screen and holds the focus: every click, Enter and A would say yes.
        var question = UiFactory.Panel(_canvas, "ExitPanel", UiPlace.Fill()).Object;
        var yes = UiFactory.Button(question, MonkeyTargets.QuitGame, UiPlace.Fill(), "Quit", ButtonLook.Danger);
        yes.Clicked.Add(_engine.App.Quit);
        question.GetBehaviour<UiPanel>()!.DefaultFocus = yes;

        // With nothing else to press, the monkey would in time count as stuck; half the limit
        // keeps that check out of this test.
        Steps(MonkeyChecks.StuckSteps / 2);

        Assert.False(_engine.App.QuitRequested);
    }

    [Fact]
    public void The_same_seed_plays_the_same_hand_and_another_seed_another()
    {
        Assert.Equal(Hand(4), Hand(4));
        Assert.NotEqual(Hand(4), Hand(5));
    }

    // What the monkey presses on an empty screen over ten seconds, step by step.
    private static List<string> Hand(ulong seed)
    {
        var engine = new Engine();
        // Only the checks' Screen is needed here, and AfterStep is not called, so the path need
        // not exist.
        var checks = new MonkeyChecks(engine, "/nonexistent/preferences.json");
        var driver = new MonkeyDriver(engine, checks.Screen, seed);
        engine.Input.AddDevice(driver);
        var seen = new List<string>();
        for (var step = 1; step <= 600; step++)
        {
            driver.BeginStep(step);
            engine.RunFrame(1f / 60f);
            var input = engine.Input;
            // An entry holds the mouse position, the wheel and one digit per key. Pad input is not
            // part of it.
            seen.Add($"{input.MousePosition} {input.MouseWheel} {string.Concat(input.Current.Keys.Select(k => k ? '1' : '0'))}");
        }
        return seen;
    }
}
