using System.Collections;
using Bladewarden.Game.Content.Levels;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Flow;

/// <summary>
/// The level definitions: activates the root of the chosen level, spawns the player on it,
/// sets the level's numbers from the fixed table and types the mission text.
/// </summary>
public sealed class LevelDefinitions : Behaviour
{
    /// <summary>The content's name of <see cref="ActivateLevel"/>.</summary>
    public const string ActivateLevelName = "levelManger_Function";

    /// <summary>The content's name of <see cref="StartTyping"/>.</summary>
    public const string StartTypingName = "TextEffect";

    /// <summary>The content's name of <see cref="TypeMission"/>.</summary>
    public const string TypeMissionName = "MainText";

    private const float TypeStep = 0.02f;

    private LevelDefinitionsParts _parts = new();
    private LevelTable? _table;

    /// <summary>The level's numbers: its pay, its waves after the first, its clock and its mission text.</summary>
    public LevelNumbers Numbers { get; private set; } = LevelNumbers.None;

    /// <summary>Player health at or above which the level earns 3 stars.</summary>
    public int ThreeStars { get; private set; }

    /// <summary>Player health at or above which it earns 2 stars.</summary>
    public int TwoStars { get; private set; }

    /// <summary>The typewriter's position: how many characters it shows next.</summary>
    public int TypedCount { get; private set; }

    /// <summary>The typewriter has finished; it runs once per scene.</summary>
    public bool TypingDone { get; private set; }

    /// <summary>The typing sound has been started.</summary>
    public bool TypingSoundStarted { get; private set; }

    public void Wire(LevelDefinitionsParts parts)
    {
        _parts = parts;
        _table = parts.Table;
    }

    /// <summary>Sets the level's numbers, as the fixed table does for the levels it holds.</summary>
    public void SetNumbers(LevelNumbers numbers) => Numbers = numbers;

    /// <summary>Sets the health thresholds of three and of two stars.</summary>
    public void SetStars(int threeStars, int twoStars)
    {
        ThreeStars = threeStars;
        TwoStars = twoStars;
    }

    /// <summary>
    /// Called once by the level's start: activates the chosen root. A normal level also spawns the
    /// player on it, shows the mission panel, takes its numbers and starts the typewriter; a story
    /// level only takes its numbers (its start spawns the player and types the text).
    /// </summary>
    [CalledAs(ActivateLevelName)]
    public void ActivateLevel()
    {
        var story = Engine.Session().StoryMode;
        var roots = story ? _parts.StoryRoots : _parts.NormalRoots;
        if (roots.Count == 0)
        {
            Engine.Log.Error("LevelDefinitions: the scene has no level roots for this mode");
            return;
        }
        var i = LevelIndex(roots.Count);
        var controller = Engine.Level().Controller;
        var root = roots[i];
        root.SetActive(true);
        if (story)
        {
            ApplyTable(story, i);
            return;
        }
        SpawnPlayer(controller, root);
        controller?.Wiring.Screens.Mission?.SetActive(true);
        ApplyTable(story, i);
        StartRoutine(TypeMission());
    }

    /// <summary>Starts the typewriter; a story level calls it after its opening cutscene.</summary>
    [CalledAs(StartTypingName)]
    public void StartTyping() => StartRoutine(TypeMission());

    /// <summary>The typewriter: one more character of the mission text every 0.02 s, with its ticking from the second step.</summary>
    [CalledAs(TypeMissionName)]
    public IEnumerator TypeMission()
    {
        var shown = Engine.Level().Screens?.MissionText;
        shown?.Reserve(Numbers.MissionText.Length);
        var typing = shown?.Object.GetBehaviour<AudioSource>();
        while (!TypingDone)
        {
            yield return WaitSeconds(TypeStep);
            var text = Numbers.MissionText;
            if (shown is not null)
            {
                shown.SetChars(text.AsSpan(0, Math.Min(TypedCount, text.Length)));
            }
            TypedCount++;
            if (TypedCount > 1 && !TypingSoundStarted)
            {
                TypingSoundStarted = true;
                typing?.Play();
            }
            if (TypedCount > text.Length)
            {
                TypingDone = true;
                typing?.Stop();
            }
        }
    }

    protected override void OnCreated() => Engine.Level().Join(this);

    protected override void OnDestroyed() => Engine.Level().Leave(this);

    // The stored level number must name a root; anything else plays the nearest one, says so,
    // and stores the number played, so the keys its win writes name the level actually played.
    private int LevelIndex(int count)
    {
        var stored = Engine.Prefs.GetInt(GameNames.Prefs.Level);
        var i = Math.Clamp(stored - 1, 0, count - 1);
        if (i != stored - 1)
        {
            Engine.Log.Warn($"LevelDefinitions: stored level {stored} has no level root (1 to {count}); playing level {i + 1}");
            Engine.Prefs.SetInt(GameNames.Prefs.Level, i + 1);
        }
        return i;
    }

    private void SpawnPlayer(LevelController? controller, SceneObject root)
    {
        var players = Engine.Level().Assets?.PlayerTemplates;
        if (players is null || players.Count == 0 || root.ChildCount == 0 || controller is null)
        {
            return;
        }
        controller.SpawnPlayer(players[FighterChoice.InPlay(Engine, players.Count)], root.GetChild(0));
    }

    private void ApplyTable(bool story, int index)
    {
        _table ??= LevelTable.Load();
        if (_table.Find(story, index) is not { } numbers)
        {
            return;
        }
        SetNumbers(numbers);
        SetStars(_table.ThreeStars, _table.TwoStars);
    }
}
