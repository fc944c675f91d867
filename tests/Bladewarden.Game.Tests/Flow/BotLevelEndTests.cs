/*
 * Lets the bot play levels 1 to 3 in full, from loading the scene to its request to quit, then
 * checks the outcome, the saved rewards and that no exception was counted. The level number
 * doubles as the seed.
 */
using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Services;

namespace Bladewarden.Game.Tests.Flow;

public sealed class BotLevelEndTests
{
    // The real enemies of the first three levels, with the seed the command line would give.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bot_wins_the_first_levels_knocks_out_the_last_enemy_and_claims(int level)
    {
        var run = new SceneRun(autoplay: true, seed: (ulong)level);
        var e = run.Engine;
        // Stored before the scene is loaded, so that the level is already chosen when loading
        // starts.
        e.Prefs.SetInt(GameNames.Prefs.Level, level);
        e.Scenes.LoadNow(LevelScene.Name);
        for (var i = 0; i < 12_000 && !e.App.QuitRequested; i++)
        {
            run.Frames(1);
        }
        var end = e.Level().End!;
        Assert.True(e.App.QuitRequested, "the bot quits after claiming");
        Assert.Equal("won", end.Outcome);
        Assert.True(e.Level().Waves!.FinishingMoveMade, "the last enemy fell to the knock-out");
        Assert.InRange(end.StarsAwarded, 1, 3);
        var definitions = e.Level().Definitions!;
        // Comparing the whole balance with the level's own numbers exposes a reward paid twice as
        // well as one not paid.
        Assert.Equal(definitions.Numbers.Cash, e.Prefs.GetInt(GameNames.Prefs.Cash));
        Assert.Equal(definitions.Numbers.Gold, e.Prefs.GetInt(GameNames.Prefs.Gold));
        Assert.Equal(1, e.Prefs.GetInt(GameNames.Prefs.LevelUnlockPrefix + level));
        Assert.Equal(0, e.ExceptionCount);
    }
}
