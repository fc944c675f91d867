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
        var e = new Engine(new EngineServices { Log = new MemoryLog(), Random = new SeededRandom((ulong)level) });
        GameSetup.Configure(e);
        e.Prefs.SetInt(GameNames.Prefs.Level, level);
        e.System<GameOptions>().Autoplay = true;
        e.Scenes.LoadNow(LevelScene.Name);
        for (var i = 0; i < 12_000 && !e.App.QuitRequested; i++)
        {
            e.RunFrame(1f / 60f);
        }
        var controller = e.Level().Controller!;
        Assert.True(e.App.QuitRequested, "the bot quits after claiming");
        Assert.Equal("won", controller.Outcome);
        Assert.True(controller.lastMove, "the last enemy fell to the knock-out");
        Assert.InRange(controller.starsAwarded, 1, 3);
        var definitions = e.Level().Definitions!;
        Assert.Equal(definitions.levelScore, e.Prefs.GetInt(GameNames.Prefs.Cash));
        Assert.Equal(definitions.levelGold, e.Prefs.GetInt(GameNames.Prefs.Gold));
        Assert.Equal(1, e.Prefs.GetInt(GameNames.Prefs.LevelUnlockPrefix + level));
        Assert.Equal(0, e.ExceptionCount);
    }
}
