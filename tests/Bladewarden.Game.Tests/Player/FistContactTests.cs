/*
 * Feeds a fist contact by hand into the hit box of the player's right weapon and checks what it
 * costs an enemy of the first wave. The level runs for a second first, the enemy is taken by its
 * place among the tagged ones, and the strike window is opened before the contact is reported.
 */
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Tests.Player;

public sealed class FistContactTests
{
    // Level, enemy of the first wave → what the layout says the player's weapon takes from it on foot.
    [Theory]
    [InlineData(1, 0, 12)]
    [InlineData(1, 1, 12)]
    [InlineData(2, 0, 12)]
    [InlineData(2, 1, 10)]
    public void A_fist_contact_takes_what_the_layout_gives_the_enemy(int level, int index, int damage)
    {
        var h = new LevelHarness(level, closeIntro: true);
        h.Seconds(1f);
        var enemies = new List<SceneObject>();
        h.Engine.Tags.Collect(GameNames.Tags.Enemy, enemies);
        var enemy = enemies[index];
        var health = enemy.GetBehaviour<EnemyHealth>()!;
        // Checked before the strike, so a wrong layout value fails here and not as a wrong
        // remainder; level 2, enemy 1 ends at 100 - 10 = 90.
        Assert.Equal(damage, health.OnFootContactDamage);

        var player = h.Controller.player!;
        var fists = player.GetBehaviour<MeleeManager>()!.RightWeapon!;
        player.GetBehaviour<MeleeManager>()!.SetWindow(WeaponHand.Right, AnimationHash.Of("Test.Strike"), open: true);
        var box = fists.HitBoxes[0];
        box.OnTriggerBegan(box.Collider!, enemy.GetBehaviour<CapsuleCollider>()!);

        Assert.Equal(100 - damage, health.Health);
    }
}
