using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// Starts a story level while it has no opening cutscene: spawns the story hero at the
/// level's spawn point and starts the level, as the end of a cutscene would.
/// </summary>
public sealed class StoryStart : Behaviour
{
    private bool _done;

    protected override void OnFrame()
    {
        if (_done || Engine.Level().Controller is not { } controller || Engine.Level().ActiveLevel?.Object is not { ChildCount: > 0 } root)
        {
            return;
        }
        _done = true;
        var players = Engine.Level().Assets?.PlayerTemplates;
        if (players is { Count: > 0 })
        {
            controller.SpawnPlayer(players[FighterChoice.InPlay(Engine, players.Count)], root.GetChild(0));
        }
        controller.StartLevel();
    }
}
