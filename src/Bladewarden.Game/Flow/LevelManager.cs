#pragma warning disable IDE1006 // field and operation names are the content's contract names
using System.Collections;
using Bladewarden.Game.Content.Levels;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>
/// The level definitions: activates the root of the chosen level, spawns the player on it,
/// sets the level's numbers from the fixed tables and types the mission text.
/// </summary>
public sealed class LevelManager : Behaviour
{
    private const float TypeStep = 0.02f;

    public List<SceneObject> levels = [];
    public List<SceneObject> storyLevels = [];
    public int levelScore;
    public int levelGold;
    public int waves;
    public int time;
    public string mainString = "";
    public int stringIndex;
    public bool t;
    public bool x;
    public int threeStars;
    public int twoStars;

    /// <summary>The fixed numbers and texts; read from the packed levels file when not set.</summary>
    public LevelTable? table;

    protected override void OnCreated() => Engine.System<LevelContext>().Join(this);

    protected override void OnDestroyed() => Engine.System<LevelContext>().Leave(this);

    public void levelManger_Function()
    {
        var story = Engine.Session().StoryMode;
        var roots = story ? storyLevels : levels;
        if (roots.Count == 0)
        {
            Engine.Log.Error("LevelManager: the scene has no level roots for this mode");
            return;
        }
        var i = LevelIndex(roots.Count);
        var controller = Engine.Level().Controller;
        var root = roots[i];
        root.SetActive(true);
        if (controller is not null)
        {
            controller.levelObject = root;
        }
        if (story)
        {
            ApplyTable(story, i);
            return;
        }
        SpawnPlayer(controller, root);
        controller?.introductionPanel?.SetActive(true);
        ApplyTable(story, i);
        StartRoutine(MainText());
    }

    /// <summary>Starts the typewriter; a story level calls it after its opening cutscene.</summary>
    public void TextEffect() => StartRoutine(MainText());

    public IEnumerator MainText()
    {
        var shown = Engine.Level().Controller?.introductionTxt;
        var typing = shown?.Object.GetBehaviour<AudioSource>();
        while (!t)
        {
            yield return WaitSeconds(TypeStep);
            if (shown is not null)
            {
                shown.Text = mainString[..Math.Min(stringIndex, mainString.Length)];
            }
            stringIndex++;
            if (stringIndex > 1 && !x)
            {
                x = true;
                typing?.Play();
            }
            if (stringIndex > mainString.Length)
            {
                t = true;
                typing?.Stop();
            }
        }
    }

    // The stored level number must name a root; anything else plays the nearest one, says so,
    // and stores the number played, so the keys its win writes name the level actually played.
    private int LevelIndex(int count)
    {
        var stored = Engine.Prefs.GetInt(GameNames.Prefs.Level);
        var i = Math.Clamp(stored - 1, 0, count - 1);
        if (i != stored - 1)
        {
            Engine.Log.Warn($"LevelManager: stored level {stored} has no level root (1 to {count}); playing level {i + 1}");
            Engine.Prefs.SetInt(GameNames.Prefs.Level, i + 1);
        }
        return i;
    }

    private void SpawnPlayer(GameManager? controller, SceneObject root)
    {
        var players = Engine.Level().Registry?.players;
        if (players is null || players.Count == 0 || root.ChildCount == 0)
        {
            return;
        }
        var template = players[FighterChoice.InPlay(Engine, players.Count)];
        var spawn = root.GetChild(0);
        var player = Engine.Spawn(template, spawn.Position, spawn.Rotation);
        if (controller is not null)
        {
            controller.player = player;
        }
    }

    private void ApplyTable(bool story, int index)
    {
        table ??= LevelTable.Load();
        if (table.Find(story, index) is not { } numbers)
        {
            return;
        }
        levelScore = numbers.LevelScore;
        levelGold = numbers.LevelGold;
        waves = numbers.Waves;
        time = numbers.Time;
        mainString = numbers.MainString;
        threeStars = table.ThreeStars;
        twoStars = table.TwoStars;
    }
}
