/*
 * Plays level 1 with a player who gives no input after the mission panel closes, and checks that
 * the enemies alone can win. The loop steps one frame at a time until the level has an outcome,
 * noting on the way whether the player was knocked down and how often each enemy struck, since
 * neither can be read from the end state.
 */
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class LevelOneFightTests
{
    [Fact]
    public void A_player_who_only_closes_the_mission_panel_is_knocked_down_beaten_and_loses_level_1()
    {
        var h = new LevelHarness(1, closeIntro: true);
        h.Frames(2);
        var enemies = new List<SceneObject>();
        h.Engine.Tags.Collect(GameNames.Tags.Enemy, enemies);
        var brains = enemies.Select(e => e.GetBehaviour<EnemyBrain>()!).ToList();
        Assert.Equal(2, brains.Count);
        var start = h.Controller.player!.Position;
        var strikes = new int[brains.Count];
        var striking = new bool[brains.Count];
        var floored = false;
        var frames = 0;
        // The limit keeps a fight that never ends from hanging the run; the outcome is then still
        // "none" and the first check below fails.
        for (; frames < 12000 && h.Controller.Outcome == "none"; frames++)
        {
            h.Frames(1);
            floored |= h.Controller.PlayerMachine!.GetCurrentStateInfo(Game.Player.PlayerStrikeLayer.Index).IsName("KnockDown");
            for (var b = 0; b < brains.Count; b++)
            {
                // A strike counts only in the frame where its cooldown begins: off, on, on, off,
                // on gives 2. The last frame's value must therefore be stored after the count, not
                // before.
                strikes[b] += brains[b].Strikes.CoolingDown && !striking[b] ? 1 : 0;
                striking[b] = brains[b].Strikes.CoolingDown;
            }
        }
        Assert.Equal("lost", h.Controller.Outcome);
        Assert.Equal(0, h.Controller.player.GetBehaviour<Game.Player.PlayerHealth>()!.Health);
        Assert.True(floored, "a series end knocked the player down");
        Assert.All(strikes, s => Assert.True(s >= 3, "both enemies take turns to strike"));
        Assert.All(brains, b => Assert.False(b.Enabled));
        Assert.True(System.Numerics.Vector3.Distance(start, h.Controller.player.Position) < 6f, "shoves, not throws");
        Assert.Equal(0, h.Engine.ExceptionCount);
        Assert.Equal("lost", RunSummary.Of(h.Engine).Outcome);
    }
}
