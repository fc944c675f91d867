using Bladewarden.Game.Ads;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Flow;

/// <summary>
/// The level end: victory, the scheduled completion with its stars, stored best and unlock and the
/// result panel; the failure; and the buttons of the level-complete and level-failed panels.
/// </summary>
public sealed class LevelEnd : Behaviour
{
    /// <summary>The content's name of <see cref="Complete"/>; the level's victory and knock-out schedule it by this name.</summary>
    public const string CompleteName = "LevelComplete";

    /// <summary>The content's name of <see cref="Fail"/>.</summary>
    public const string FailName = "LevelFailed";

    /// <summary>The content's name of <see cref="PressCompleteButton"/>.</summary>
    public const string CompleteButtonName = "LevelCompletePanel";

    /// <summary>The content's name of <see cref="PressFailedButton"/>.</summary>
    public const string FailedButtonName = "LevelFailedPanel";

    /// <summary>Seconds from the last knock-out to the completion.</summary>
    public const float KnockoutCompleteDelay = 5f;

    private const int ArenaBuildIndex = 2;

    // One interstitial may still be shown at the end of this level, won or lost.
    private bool _interstitialLeft = true;

    /// <summary>The level has ended, won or lost; the music fades. Never cleared within the scene.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>The level was won: victory is declared, the completion then runs its course.</summary>
    public bool Won { get; private set; }

    /// <summary>The stars the completion awarded (0 until the level is complete).</summary>
    public int StarsAwarded { get; private set; }

    /// <summary>How the level has ended so far: "won" once victory is declared, "lost" after a failure, else "none".</summary>
    public string Outcome => Won ? "won" : HasEnded ? "lost" : "none";

    /// <summary>The knock-out that ends the level: the completion 5 s later (a last cutscene 2 s later), unless the level was no longer running.</summary>
    public void ScheduleCompletion()
    {
        if (Engine.Scenes.ActiveIndex == ArenaBuildIndex)
        {
            return;
        }
        if (Engine.Level().Controller is { IsRunning: true } controller)
        {
            // A level that ends with a last cutscene ends through it, knock-out or not.
            if (Engine.Level().StoryFlow is { EndsThroughCutscene: true } story)
            {
                story.EndThroughLastCutscene();
                return;
            }
            CallAfter(CompleteName, KnockoutCompleteDelay);
            controller.StopRunning();
        }
    }

    [CalledAs(CompleteName)]
    public void Complete()
    {
        var ads = AdManager.Of(Engine);
        ads?.HideBanner();
        Won = true;
        HasEnded = true;
        var controller = Engine.Level().Controller;
        controller?.StopRunning();
        if (_interstitialLeft)
        {
            _interstitialLeft = false;
            ads?.ShowInterstitialVideoFirst();
        }
        var screens = controller?.Wiring.Screens ?? LevelScreens.None;
        controller?.Services.PlayAtCamera(controller.Wiring.CompleteSound);
        screens.Gameplay?.SetActive(false);
        var definitions = Engine.Level().Definitions;
        screens.GoldCounter?.SetTarget(definitions?.Numbers.Gold ?? 0);
        screens.CashCounter?.SetTarget(definitions?.Numbers.Cash ?? 0);
        StarsAwarded = ShowStars(screens.Stars, PlayerHealthLeft(controller), definitions?.ThreeStars ?? 0, definitions?.TwoStars ?? 0);
        StoreBestStars();
        screens.Result?.SetActive(true);
        OpenNextLevel();
    }

    [CalledAs(FailName)]
    public void Fail()
    {
        HasEnded = true;
        var controller = Engine.Level().Controller;
        // Stopped first: an interstitial never comes while the fight is still running.
        controller?.StopRunning();
        if (_interstitialLeft)
        {
            _interstitialLeft = false;
            AdManager.Of(Engine)?.ShowInterstitialVideoFirst();
        }
        controller?.Services.PlayAtCamera(controller.Wiring.FailedSound);
        controller?.Music.Stop();
        controller?.Wiring.Screens.Gameplay?.SetActive(false);
        controller?.Wiring.Screens.Failed?.SetActive(true);
        controller?.Services.StopEnemies();
    }

    /// <summary>The level-complete panel: 1 main menu, 2 replay, 3 the menu at the selection panel, 4 another title.</summary>
    [CalledAs(CompleteButtonName)]
    public void PressCompleteButton(int code)
    {
        var controller = Engine.Level().Controller;
        controller?.ClickSound?.Play();
        if (code == 4)
        {
            Engine.Urls.Open(controller?.Wiring.Links.OtherTitle ?? "");
            return;
        }
        if (code is < 1 or > 3)
        {
            return;
        }
        AdManager.Of(Engine)?.ShowInterstitialMobileFirst();
        if (code == 3)
        {
            Engine.Session().ReturnPanel = Engine.Session().StoryMode ? GameNames.Panels.StoryLevels : GameNames.Panels.CharacterSelection;
        }
        Load(controller?.Wiring.Screens.Complete, code == 2 ? Engine.Scenes.ActiveIndex : LevelPanelHandlers.MainMenuBuildIndex);
    }

    /// <summary>The level-failed panel: 1 main menu, 2 retry.</summary>
    [CalledAs(FailedButtonName)]
    public void PressFailedButton(int code)
    {
        var controller = Engine.Level().Controller;
        controller?.ClickSound?.Play();
        if (code is 1 or 2)
        {
            AdManager.Of(Engine)?.ShowInterstitialMobileFirst();
            Load(controller?.Wiring.Screens.Failed, code == 1 ? LevelPanelHandlers.MainMenuBuildIndex : Engine.Scenes.ActiveIndex);
        }
    }

    /// <summary>The wave logic's victory: won now, complete after the delay.</summary>
    internal void DeclareVictory(float completeAfter)
    {
        Won = true;
        CallAfter(CompleteName, completeAfter);
    }

    protected override void OnCreated() => Engine.Level().Join(this);

    protected override void OnDestroyed() => Engine.Level().Leave(this);

    private static int PlayerHealthLeft(LevelController? controller) =>
        controller?.Player?.GetBehaviour<Player.PlayerHealth>()?.Health ?? 0;

    // A normal level keeps its best stars.
    private void StoreBestStars()
    {
        var best = GameNames.Prefs.LevelStarsPrefix + (Engine.Prefs.GetInt(GameNames.Prefs.Level) - 1);
        if (!Engine.Session().StoryMode && Engine.Prefs.GetInt(best) < StarsAwarded)
        {
            Engine.Prefs.SetInt(best, StarsAwarded);
        }
    }

    private void OpenNextLevel()
    {
        var prefix = Engine.Session().StoryMode ? GameNames.Prefs.StoryUnlockPrefix : GameNames.Prefs.LevelUnlockPrefix;
        Engine.Prefs.SetInt(prefix + Engine.Prefs.GetInt(GameNames.Prefs.Level), 1);
    }

    private void Load(SceneObject? panel, int buildIndex)
    {
        if (Engine.Level().Panels is { } panels)
        {
            panels.StartRoutine(panels.LoadScene(panel, buildIndex));
        }
    }

    private static int ShowStars(IReadOnlyList<SceneObject> stars, int health, int three, int two)
    {
        if (health >= three)
        {
            foreach (var star in stars)
            {
                star.SetActive(true);
            }
            return 3;
        }
        ShowStar(stars, 0);
        if (health < two)
        {
            return 1;
        }
        ShowStar(stars, 1);
        return 2;
    }

    private static void ShowStar(IReadOnlyList<SceneObject> stars, int i)
    {
        if (i < stars.Count)
        {
            stars[i].SetActive(true);
        }
    }
}
