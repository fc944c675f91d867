/*
 * Lets the bot play whole levels against sword fighters and checks that it wins, parries at least
 * one cut and picks a weapon up. The test steps one frame at a time and notes each fighter's
 * stroke counts as it goes, then judges the totals once the level has an outcome.
 */
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Content;

public sealed class ArmedBotTests
{
    // The level bot against the sword fighters: it wins, gets hurt, parries cuts with its guard and takes a weapon up.
    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void The_bot_parries_sword_cuts_takes_a_weapon_up_and_wins(int level)
    {
        var h = new LevelHarness(level, closeIntro: true, autoplay: true);
        // Holds the last count seen for each fighter, so one that is no longer found under the
        // enemy tag still adds to the totals at the end.
        var parried = new Dictionary<SwordFighter, int>();
        var cut = new Dictionary<SwordFighter, int>();
        var enemies = new List<SceneObject>();
        // The limit keeps a stuck fight from running for ever. Reaching it leaves the outcome at
        // "none", which fails the first check below.
        for (var frame = 0; frame < 20000 && h.End.Outcome == "none"; frame++)
        {
            h.Frames(1);
            h.Engine.Tags.Collect(GameNames.Tags.Enemy, enemies);
            foreach (var enemy in enemies)
            {
                if (enemy.GetBehaviour<SwordFighter>() is { } fighter)
                {
                    // The counts are running totals, so they replace the stored value. Adding them
                    // each frame would count one parry again and again.
                    parried[fighter] = fighter.Strokes.Parried;
                    cut[fighter] = fighter.Strokes.Unparried;
                }
            }
        }
        Assert.Equal("won", h.End.Outcome);
        Assert.True(parried.Values.Sum() >= 1, $"parried {parried.Values.Sum()} of {parried.Values.Sum() + cut.Values.Sum()} cuts");
        Assert.True(h.Engine.Level().Pickups!.Taken >= 1);
        Assert.Equal(0, h.Engine.ExceptionCount);
    }
}
