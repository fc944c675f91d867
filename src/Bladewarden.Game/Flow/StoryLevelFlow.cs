using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Flow;

/// <summary>
/// The level controller's story operations: a story level started without its cutscenes (the
/// first fighter, sword drawn), and the last cutscene that ends a story level marked for one.
/// </summary>
public sealed class StoryLevelFlow : Behaviour
{
    /// <summary>The content's name of <see cref="PlayLastCutscene"/>, the wave logic's delayed call.</summary>
    public const string PlayLastCutsceneName = "PlayLastCutScene";

    /// <summary>Seconds from the start without cutscenes to the sword drawn and the level running.</summary>
    public const float StartLevelDelay = 0.5f;

    /// <summary>Seconds from the victory to the last cutscene.</summary>
    public const float LastCutsceneDelay = 2f;

    /// <summary>The level controller's operation that draws the sword and runs the level.</summary>
    public const string StartLevelName = "StartLevel";

    /// <summary>
    /// A story scene's start without the cutscene manager: the first fighter at the spawn point,
    /// switched to the sword, the level running half a second later, the first group shown.
    /// </summary>
    [CalledAs("StartStoryModeLevel")]
    public void StartStoryModeLevel()
    {
        var level = Engine.Level();
        var controller = level.Controller;
        var root = level.ActiveLevel?.Object;
        var players = level.Assets?.PlayerTemplates;
        if (controller is null || root is not { ChildCount: > 0 })
        {
            return;
        }
        if (players is { Count: > 0 })
        {
            controller.SpawnPlayer(players[0], root.GetChild(0));
        }
        level.Weapons?.UseSword();
        controller.CallAfter(StartLevelName, StartLevelDelay);
        var enemies = root.Find(Level.EnemiesName);
        enemies?.SetActive(true);
        if (enemies is { ChildCount: > 0 })
        {
            enemies.GetChild(0).SetActive(true);
        }
    }

    /// <summary>The level's last cutscene shows and the player goes (the knock-out banner with him); the cutscene's end completes the level.</summary>
    [CalledAs(PlayLastCutsceneName)]
    public void PlayLastCutscene()
    {
        var level = Engine.Level();
        level.Screens?.KnockoutBanner?.SetActive(false);
        if (level.ActiveLevel?.LastCutscene is { } cutscene)
        {
            if (level.Cutscenes is { } manager)
            {
                manager.ShowLastCutscene(cutscene);
            }
            else
            {
                cutscene.SetActive(true);
            }
        }
        level.Controller?.Player?.SetActive(false);
    }

    protected override void OnCreated() => Engine.Level().Join(this);

    protected override void OnDestroyed() => Engine.Level().Leave(this);

    /// <summary>The active level ends with a last cutscene.</summary>
    public bool EndsThroughCutscene => Engine.Level().ActiveLevel is { HasLastCutscene: true };

    /// <summary>
    /// The victory of a level with a last cutscene, by the wave logic or the knock-out, whichever
    /// comes first: the level stops, the fight's panel goes and the cutscene shows 2 s later.
    /// </summary>
    public void EndThroughLastCutscene()
    {
        var controller = Engine.Level().Controller;
        controller?.StopRunning();
        controller?.Wiring.Screens.Gameplay?.SetActive(false);
        CallAfter(PlayLastCutsceneName, LastCutsceneDelay);
    }
}
