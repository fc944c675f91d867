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
        if (_done || Engine.Level().Controller is not { levelObject: { ChildCount: > 0 } root } controller)
        {
            return;
        }
        _done = true;
        var players = Engine.Level().Registry?.players;
        if (players is { Count: > 0 })
        {
            var spawn = root.GetChild(0);
            controller.player = Engine.Spawn(players[FighterChoice.InPlay(Engine, players.Count)], spawn.Position, spawn.Rotation);
        }
        controller.StartLevel();
    }
}
