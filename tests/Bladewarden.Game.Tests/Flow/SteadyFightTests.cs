/*
 * Runs a real fight on a full level and checks that five seconds of it allocate no managed memory.
 * The local Fight function drives the player's strikes frame by frame and refills anyone who runs
 * low, so the fight neither ends nor thins out. It runs once to warm up and once under
 * measurement, and the damage tallied in both runs shows that blows really landed.
 */
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Diagnostics;

namespace Bladewarden.Game.Tests.Flow;

public sealed class SteadyFightTests
{
    private readonly List<SceneObject> _enemies = [];

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_fight_under_way_allocates_nothing_its_strikes_falls_effects_sounds_and_display_included(int level)
    {
        // The level's first group comes at the player, who strikes three times every 2.5 s and
        // leaves the enemies their turns between; everyone is kept standing. Level 4's are armed.
        var h = new LevelHarness(level, closeIntro: true);
        var dealt = 0;
        var lowest = HealthManager.MaxHealth;
        void Fight(int frames)
        {
            var touch = h.Engine.System<TouchScript>();
            for (var i = 0; i < frames; i++)
            {
                // 150 frames are 2.5 s. Presses fall on beats 0, 27 and 54; beat 81 is shut out by
                // the upper bound, which leaves the rest of the cycle to the enemies.
                var beat = h.Engine.Time.FrameCount % 150;
                if (beat < 81 && beat % 27 == 0)
                {
                    touch.Press(ControllerInputs.WeakAttack);
                }
                h.Frames(1);
                h.Engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
                foreach (var enemy in _enemies)
                {
                    dealt += TopUp(enemy.GetBehaviour<EnemyHealth>());
                }
                var player = h.Controller.Player!.GetBehaviour<PlayerHealth>()!;
                // The low mark is read before the refill, which would otherwise hide the damage.
                lowest = Math.Min(lowest, player.Health);
                TopUp(player);
            }
        }
        // Twenty seconds of warm-up keep the allocations of first use out of the 300 measured
        // frames.
        Fight(60 * 20);
        Assert.Equal(0, SteadyAllocation.Bytes(() => Fight(60 * 5)));
        Assert.True(h.Controller.IsRunning);
        Assert.True(dealt > 0 && lowest < HealthManager.MaxHealth, $"a fight: {dealt} dealt, the player down to {lowest}");
    }

    /// <summary>
    /// Refills only below 40 and returns what was missing: at 39 it returns MaxHealth - 39, at 40
    /// it returns 0 and changes nothing. A missing health behaviour also counts as 0.
    /// </summary>
    private static int TopUp(HealthManager? health)
    {
        if (health is null || health.Health >= 40)
        {
            return 0;
        }
        var lost = HealthManager.MaxHealth - health.Health;
        health.Health = HealthManager.MaxHealth;
        return lost;
    }
}
