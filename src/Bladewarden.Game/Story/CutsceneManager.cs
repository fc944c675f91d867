using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Cutscenes;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Story;

/// <summary>
/// The story level's cutscenes: shows the opening of the stored level as the level starts and,
/// at its end (watched or skipped), starts the level: the story hero at the spawn point, the
/// mission panel with its typed text, the enemies, the horse of a mounted level. The end of a
/// last cutscene completes the level. Timelines call its operations by name.
/// </summary>
public sealed class CutsceneManager : Behaviour
{
    /// <summary>The content's name of <see cref="StartGame"/>, the opening's last event.</summary>
    public const string StartGameName = "StartGame";

    /// <summary>The content's name of <see cref="CompleteLevel"/>, a last cutscene's last event.</summary>
    public const string LevelCompleteName = "LevelComplete";

    /// <summary>The content's name of <see cref="PauseCutscene"/>.</summary>
    public const string PauseCutsceneName = "PauseCutScene";

    private CutsceneManagerParts _parts = new();
    private bool _completed;

    /// <summary>The level has been started after its opening (once per scene).</summary>
    public bool LevelStarted { get; private set; }

    /// <summary>The opening of the stored level, or null when the level has none.</summary>
    public StoryCutscene? Opening => OpeningObject?.GetBehaviour<StoryCutscene>();

    /// <summary>The active level's last cutscene, or null.</summary>
    public StoryCutscene? LastCutscene => Engine.Level().ActiveLevel?.LastCutscene?.GetBehaviour<StoryCutscene>();

    /// <summary>The cutscene on screen and not yet at its end, or null.</summary>
    public StoryCutscene? Showing => Opening is { IsShowing: true } opening ? opening : LastCutscene is { IsShowing: true } last ? last : null;

    /// <summary>The skip button, shown while skipping is offered.</summary>
    public SceneObject? SkipButton => _parts.SkipButton;

    /// <summary>Skipping is offered: from the second showing of this level's opening on (and then for its last cutscene too).</summary>
    public bool SkipOffered => OpeningObject?.GetBehaviour<SkipCheck>() is { Offered: true };

    private SceneObject? OpeningObject
    {
        get
        {
            var i = Engine.Prefs.GetInt(GameNames.Prefs.Level) - 1;
            return i >= 0 && i < _parts.Openings.Count ? _parts.Openings[i] : null;
        }
    }

    public void Wire(CutsceneManagerParts parts) => _parts = parts;

    /// <summary>
    /// The level starts after its opening: the fade out of black, the opening hidden, the mission
    /// panel, the story hero at the level's spawn point, the typed text, the enemies, the horse.
    /// Runs once: the opening's end and a skip may both ask for it.
    /// </summary>
    [CalledAs(StartGameName)]
    public void StartGame()
    {
        if (LevelStarted)
        {
            return;
        }
        LevelStarted = true;
        var level = Engine.Level();
        var controller = level.Controller;
        _parts.FadeFromBlack?.SetActive(true);
        OpeningObject?.SetActive(false);
        _parts.SkipButton?.SetActive(false);
        controller?.Wiring.Screens.Mission?.SetActive(true);
        SpawnHero(controller, level);
        level.Definitions?.StartTyping();
        var anchors = level.ActiveLevel;
        (anchors?.Enemies ?? anchors?.Object.Find(Level.EnemiesName))?.SetActive(true);
        PlaceHorse(anchors, controller?.Wiring.Horse);
    }

    /// <summary>A last cutscene's end: the level is complete.</summary>
    [CalledAs(LevelCompleteName)]
    public void CompleteLevel()
    {
        if (_completed)
        {
            return;
        }
        _completed = true;
        _parts.SkipButton?.SetActive(false);
        Engine.Level().End?.Complete();
    }

    /// <summary>Holds a cutscene where it stands (a last cutscene on its last shot, behind the result).</summary>
    [CalledAs(PauseCutsceneName)]
    public void PauseCutscene(CutscenePlayer player) => player?.Pause();

    /// <summary>The cutscene on screen jumps to its end state, whose events start or complete the level.</summary>
    public void Skip()
    {
        var showing = Showing;
        showing?.Player?.Skip();
        if (showing is null || showing.IsOpening)
        {
            StartGame();
        }
        else
        {
            CompleteLevel();
        }
    }

    /// <summary>
    /// The last cutscene begins: the skip shows if this level's opening offered it. The fight is
    /// over, so the banner goes now, as it goes at the win, rather than lie over the captions.
    /// </summary>
    public void ShowLastCutscene(SceneObject cutscene)
    {
        Ads.AdManager.Of(Engine)?.HideBanner();
        _parts.SkipButton?.SetActive(SkipOffered);
        if (cutscene.GetBehaviour<StoryCutscene>() is { } story)
        {
            story.Show();
        }
        else
        {
            cutscene.SetActive(true);
        }
    }

    /// <summary>A cutscene that cannot play: the level goes on, in the next frame, as its end would have.</summary>
    internal void GoOnWithout(StoryCutscene cutscene) => CallAfter(cutscene.IsOpening ? StartGameName : LevelCompleteName, 0f);

    // The skip shows while a cutscene it may skip is on screen, and goes under the pause panel's dim
    // (it would stand over the panel and take its back key).
    protected override void OnFrame()
    {
        if (_parts.SkipButton is not { } button)
        {
            return;
        }
        var offer = SkipOffered && Showing is not null && Engine.Level().Screens?.Pause is not { ActiveSelf: true };
        if (button.ActiveSelf != offer)
        {
            button.SetActive(offer);
        }
    }

    protected override void OnCreated() => Engine.Level().Join(this);

    protected override void OnDestroyed() => Engine.Level().Leave(this);

    // The level's root is active by now: the controller's start, before this one, chose it.
    protected override void OnStarted()
    {
        if (Opening is { } opening)
        {
            opening.Show();
        }
        else
        {
            Engine.Log.Warn("story: this story level has no opening cutscene; it starts at once");
            CallAfter(StartGameName, 0f);
        }
    }

    private static void SpawnHero(LevelController? controller, LevelContext level)
    {
        var players = level.Assets?.PlayerTemplates;
        if (controller is null || level.ActiveLevel?.Object is not { ChildCount: > 0 } root || players is not { Count: > 0 })
        {
            return;
        }
        controller.SpawnPlayer(players[Math.Min(GameNames.StoryHeroIndex, players.Count - 1)], root.GetChild(0));
    }

    // The cutscene manager places the horse of a mounted story level, not the level's anchors.
    private static void PlaceHorse(Level? anchors, SceneObject? horse)
    {
        var at = anchors?.HorsePosition ?? anchors?.Object.Find(Level.HorsePositionName);
        if (anchors is not { IsMounted: true } || horse is null || at is null)
        {
            return;
        }
        horse.SetPositionAndRotation(at.Position, at.Rotation);
        horse.SetActive(true);
    }
}
