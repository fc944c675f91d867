using Bladewarden.Game.Flow;

namespace Bladewarden.Game.Tests.Menu;

/// <summary>Runs the menu frame by frame until something holds, for flows that load a scene.</summary>
internal static class MenuRuns
{
    /// <summary>Frames from a level's choice to its player in the scene: the load, and a story level's opening watched.</summary>
    public const int LevelStartFrames = 3000;

    public static bool Until(MenuHarness menu, Func<bool> done, int limit)
    {
        for (var i = 0; i < limit && !done(); i++)
        {
            menu.Frames(1);
        }
        return done();
    }

    /// <summary>The level scene of this run is up and its player stands in it.</summary>
    public static bool LevelStarted(MenuHarness menu) =>
        menu.Engine.Scenes.ActiveName == GameNames.Scenes.Level && menu.Engine.Level().Controller is { Player: not null };
}
