using System.Collections;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>
/// The player bot from the menu (`--autoplay` without `--level`): claims the daily reward and
/// spins the wheel when they are offered, picks level mode, a fighter it owns and the furthest
/// open level (or, with `--story`, the story list's furthest open chapter), lets the level's bot
/// fight, claims the reward, comes back to the menu and quits there. It presses buttons by name, as a click would.
/// </summary>
public sealed class MenuAutoplay : Behaviour
{
    /// <summary>The level-end buttons it presses once each, first to last: the claim, "later" on the rate prompt, back to the menu.</summary>
    public static IReadOnlyList<string> AfterWin { get; } = ["ClaimButton", "LaterButton", "MenuButton"];

    /// <summary>After a story chapter's win it goes back to the story list, where the next chapter shows open.</summary>
    public static IReadOnlyList<string> AfterStoryWin { get; } = ["ClaimButton", "LaterButton", "NextButton"];

    public static IReadOnlyList<string> AfterLoss { get; } = ["MenuButton"];

    /// <summary>Frames it looks at each screen before pressing (0.6 s at 60 Hz); counted in frames so windowed runs repeat too.</summary>
    public const int ThinkFrames = 36;

    private const int GiveUpFrames = 30 * 60;
    private const int BrowseFrames = 15;

    private UiSystem _ui = null!;

    /// <summary>What the bot did, step by step, for the log and for tests.</summary>
    public List<string> Steps { get; } = [];

    protected override void OnCreated()
    {
        Engine.KeepAcrossScenes(Object);
        Engine.System<GameOptions>().AutoplayReturnsToMenu = true;
    }

    protected override void OnStarted()
    {
        _ui = Engine.System<UiSystem>();
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        yield return StartRoutine(PickLevel());
        while (Engine.Scenes.ActiveName != GameNames.Scenes.Level)
        {
            yield return null;
        }
        yield return StartRoutine(FinishLevel());
        while (Engine.Scenes.ActiveName != GameNames.Scenes.MainMenu)
        {
            yield return null;
        }
        yield return Think(2 * ThinkFrames);
        Note("back in the menu; quitting");
        Engine.App.Quit();
    }

    private IEnumerator PickLevel()
    {
        yield return Think();
        yield return StartRoutine(ClaimDailyReward());
        yield return StartRoutine(SpinTheWheel());
        yield return Press(MenuPanels.PlayName);
        if (Engine.System<GameOptions>().AutoplayStory)
        {
            yield return Press(MenuPanels.StoryModeName);
            yield return Press(MenuPanels.StoryButtonName(FurthestOpenChapter()));
            yield break;
        }
        yield return Press(MenuPanels.LevelModeName);
        yield return StartRoutine(PickFighter());
        yield return Press(MenuPanels.SelectName);
        yield return Think();
        yield return Press(MenuPanels.LevelPlayName);
    }

    // The daily reward pops up by itself when today's can be claimed.
    private IEnumerator ClaimDailyReward()
    {
        if (_ui.Find<UiButton>(DailyRewardScreen.ClaimName) is not { Interactable: true })
        {
            yield break;
        }
        yield return Press(DailyRewardScreen.ClaimName);
        yield return Press(DailyRewardScreen.CloseName);
    }

    // A free spin is offered when the spin button's badge reads ready; the bot collects once the wheel stops.
    private IEnumerator SpinTheWheel()
    {
        if (_ui.ReadText(MainScreen.SpinBadgeName) != Menu.NotificationManager.ReadyText)
        {
            yield break;
        }
        yield return Press(MainScreen.SpinName);
        yield return Press(SpinWheelScreen.SpinName);
        var left = GiveUpFrames;
        while (_ui.Find<UiButton>(SpinWheelScreen.CollectName) is null && left-- > 0)
        {
            yield return null;
        }
        yield return Press(_ui.Find<UiButton>(SpinWheelScreen.CollectName) is null ? SpinWheelScreen.CloseName : SpinWheelScreen.CollectName);
    }

    // Looks along the whole row, then walks back to the furthest fighter it owns.
    private IEnumerator PickFighter()
    {
        var at = 0;
        var best = 0;
        while (_ui.Find<UiButton>(MenuPanels.NextName) is { Interactable: true } next)
        {
            yield return Think(BrowseFrames);
            next.Click();
            at++;
            best = _ui.Find<UiButton>(MenuPanels.SelectName) is null ? best : at;
        }
        while (at > best && _ui.Find<UiButton>(MenuPanels.PreviousName) is { Interactable: true } previous)
        {
            yield return Think(BrowseFrames);
            previous.Click();
            at--;
        }
        Note("picked fighter " + (best + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    // The last chapter of the story list whose play button is open (the first always is).
    private int FurthestOpenChapter()
    {
        for (var n = MenuPanels.StoryCount; n > 1; n--)
        {
            if (_ui.Find<UiButton>(MenuPanels.StoryButtonName(n)) is { Interactable: true })
            {
                return n;
            }
        }
        return 1;
    }

    private IEnumerator FinishLevel()
    {
        while (Engine.Level().End is not { } playing || playing.Outcome == "none")
        {
            yield return null;
        }
        var won = Engine.Level().End!.Outcome == "won";
        Note(won ? "level won" : "level lost");
        if (won)
        {
            yield return StartRoutine(WaitForTheCount(Engine.Level().Screens!));
        }
        var left = GiveUpFrames;
        var order = !won ? AfterLoss : Engine.System<GameOptions>().AutoplayStory ? AfterStoryWin : AfterWin;
        var next = 0;
        while (Engine.Scenes.ActiveName == GameNames.Scenes.Level && left > 0)
        {
            for (var i = next; i < order.Count; i++)
            {
                if (_ui.TryPress(order[i]))
                {
                    Note("pressed " + order[i]);
                    next = i + 1;
                    break;
                }
            }
            yield return Think();
            left -= ThinkFrames;
        }
        if (Engine.Scenes.ActiveName == GameNames.Scenes.Level)
        {
            Note("no way back to the menu was shown after the level ended; quitting in the level");
            Engine.App.Quit();
        }
    }

    // The claim pays what the counters show, so let them run to the level's full amounts.
    private IEnumerator WaitForTheCount(LevelScreens screens)
    {
        var left = GiveUpFrames;
        while (screens.Result is not { ActiveInHierarchy: true } && left-- > 0)
        {
            yield return null;
        }
        yield return WaitSeconds(LevelScene.LevelPanels.CountSeconds + 0.5f);
    }

    private static IEnumerator Think(int frames = ThinkFrames)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }
    }

    private IEnumerator Press(string button)
    {
        yield return Think();
        if (_ui.TryPress(button))
        {
            Note("pressed " + button);
        }
        else
        {
            Note("could not press " + button);
        }
    }

    private void Note(string step)
    {
        Steps.Add(step);
        Engine.Log.Info("menu bot: " + step);
    }
}
