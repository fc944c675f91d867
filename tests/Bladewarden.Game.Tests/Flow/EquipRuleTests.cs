/*
 * Checks the controller's test for a nearby enemy and how a scheduled weapon draw holds back the
 * next wave. The tests set up a FlowScene, move or place its actors, and read the controller's
 * flag, pending call and wave number after single frames.
 */
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Controller;

namespace Bladewarden.Game.Tests.Flow;

public sealed class EquipRuleTests
{
    [Theory]
    [InlineData(7.99f, true)]
    [InlineData(8f, false)]
    [InlineData(8.01f, false)]
    public void An_enemy_is_in_range_only_strictly_nearer_than_8(float distance, bool inRange)
    {
        var s = new FlowScene();
        s.Player();
        s.Enemy(null, new Vector3(distance, 0f, 0f));
        Assert.Equal(inRange, s.Controller.EnemyInRange());
    }

    [Fact]
    public void Enemies_out_of_sight_do_not_count_as_in_range()
    {
        var s = new FlowScene();
        s.Player();
        // At 3 units it would be well within range, so being inactive is what rules it out.
        s.Enemy(null, new Vector3(3f, 0f, 0f)).SetActive(false);
        Assert.False(s.Controller.EnemyInRange());
    }

    [Theory]
    [InlineData(true, 0)] // strafing fast with a draw already scheduled: the wave logic waits this frame
    [InlineData(false, 1)] // not strafing: the rule does not apply and the wave opens
    public void A_scheduled_draw_while_strafing_fast_with_no_enemy_skips_the_wave_logic(bool strafing, int waveAfter)
    {
        var s = new FlowScene(waves: 1);
        var mover = s.Player();
        s.Root(waves: 1);
        s.Frames(2);
        s.KnockOutAll();
        mover.SetStrafing(strafing);
        s.Engine.Input.SetTouchAxis(ControllerInputs.Horizontal, 1f);
        // Input is given again before each frame until the body passes 2 units a second; the
        // assert after the loop catches a player who did not get there in 120 frames.
        for (var i = 0; i < 120 && GameManager.BodySpeed(mover) <= 2f; i++)
        {
            mover.SetInput(Vector2.UnitX, sprint: true, walk: false);
            s.Frames(1);
        }
        Assert.True(GameManager.BodySpeed(mover) > 2f, "the player runs faster than 2 units/s");
        s.Frames(1);
        Assert.Equal(strafing, s.Controller.executeOnceEquipWeapon);
        Assert.Equal(strafing, s.Controller.HasPendingCall("Equip"));

        // Switched on only once the speed and the pending draw are settled. The enemies are
        // already down, so the wave is due: it opens as 1 without strafing and stays 0 with it.
        s.Controller.isGame = true;
        mover.SetInput(Vector2.UnitX, sprint: true, walk: false);
        s.Frames(1);

        Assert.Equal(waveAfter, s.Controller.wave);
    }

    [Fact]
    public void Slowing_down_with_no_enemy_clears_the_scheduled_draw_flag()
    {
        var s = new FlowScene();
        var mover = s.Player();
        s.Frames(1);
        mover.SetStrafing(true);
        // The flag is set by hand on a player who is standing still, so a single frame is enough
        // to show it being cleared.
        s.Controller.executeOnceEquipWeapon = true;
        s.Frames(1);
        Assert.False(s.Controller.executeOnceEquipWeapon);
    }
}
