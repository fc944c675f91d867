/*
 * Plays whole levels with the autoplay bot and checks that, sword in hand, it wins by the sword's
 * finishing move. Each frame the loop arms an unarmed player through SwordScene.ArmWithSword and
 * notes the combo state on the strike layer. The checks then read the outcome and the run summary
 * once the bot has asked to quit.
 */
using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Game.Presentation;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Tests.Player;

public sealed class SwordBotTests
{
    // The bot with a sword in the hand from the start, on the real enemies of the first levels.
    [Theory]
    [InlineData(2, 1UL)]
    [InlineData(3, 1UL)]
    [InlineData(3, 4UL)]
    public void With_a_sword_the_bot_fights_in_combos_and_ends_the_level_with_the_swords_finishing_move(int level, ulong seed)
    {
        var h = new LevelHarness(level, closeIntro: true, autoplay: true, seed: seed);
        var combos = new HashSet<string>();
        // The frame limit ends a run in which the bot never quits, and the first assertion then
        // reports it.
        for (var i = 0; i < 12_000 && !h.Engine.App.QuitRequested; i++)
        {
            h.Frames(1);
            if (h.Controller.Player is { } player && player.GetBehaviour<PlayerLoadout>() is { Kind: WeaponKind.Unarmed })
            {
                SwordScene.ArmWithSword(player);
            }
            // The set keeps each state name once, however many frames it lasts.
            if (h.Controller.PlayerMachine?.GetCurrentStateInfo(PlayerStrikeLayer.Index).State?.Name is { } state && state.Contains("_Combo", StringComparison.Ordinal))
            {
                combos.Add(state);
            }
        }

        Assert.True(h.Engine.App.QuitRequested, "the bot quits after claiming");
        Assert.Equal("won", h.End.Outcome);
        Assert.Equal(SwordFinisher.State, RunSummary.Of(h.Engine).Finish);
        Assert.True(combos.Count >= 3, $"combos played: {string.Join(", ", combos)}");
        Assert.True(RunSummary.Of(h.Engine).Strikes > 0);
        Assert.Equal(0, h.Engine.ExceptionCount);
    }
}
