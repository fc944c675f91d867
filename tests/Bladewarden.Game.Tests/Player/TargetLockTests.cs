/*
 * Checks the target lock: which enemy the strafe button picks, how a flick of the look axis moves
 * the lock, and what lets it go. Each test places enemies around the player, then drives the real
 * input through PressLock and Flick, which run the frames themselves. The results are read from
 * the lock and from the mover, whose strafing goes with it.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Game.Presentation;
using Bladewarden.Game.Tests.Enemies;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Player;

public sealed class TargetLockTests
{
    private readonly FightScene _fight = new();

    private TargetLock Lock => _fight.Input.Lock;

    // The player stands at the origin facing -Z, so "in front" is -Z.
    private EnemyBrain At(float x, float z, string name) => _fight.Enemy(new Vector3(x, 0f, z), name: name);

    /// <summary>
    /// The press is only queued until a frame reads it, so the frame belongs to the helper.
    /// </summary>
    private void PressLock()
    {
        _fight.Engine.System<TouchScript>().Press(ControllerInputs.Strafe);
        _fight.Frames(1);
    }

    /// <summary>
    /// Holds the axis for four frames, which must still move the lock by one enemy only. The frame
    /// at zero ends the flick, so that the next call counts as a new one.
    /// </summary>
    private void Flick(float lookX)
    {
        var input = _fight.Engine.Input;
        for (var i = 0; i < 4; i++)
        {
            input.SetTouchAxis(ControllerInputs.LookX, lookX);
            _fight.Frames(1);
        }
        input.SetTouchAxis(ControllerInputs.LookX, 0f);
        _fight.Frames(1);
    }

    [Fact]
    public void The_lock_button_picks_the_nearest_enemy_in_front_not_the_nearest_behind()
    {
        // The enemy behind is 2 away and the nearest in front about 4.1, so a choice by distance
        // alone would fail.
        At(0f, 2f, "Behind");
        var near = At(1f, -4f, "NearFront");
        At(-1f, -7f, "FarFront");

        PressLock();

        Assert.Same(near.Object, Lock.Target);
        Assert.True(_fight.Input.Mover.IsStrafing);
        Assert.Same(near.Object, _fight.Input.Mover.StrafeTarget);
    }

    [Fact]
    public void With_no_enemy_in_front_the_button_only_switches_strafing()
    {
        At(0f, 3f, "Behind");
        // In front, but about 12.9 away, beyond the lock's reach.
        At(12.5f, -3f, "TooFar");

        PressLock();

        Assert.Null(Lock.Target);
        Assert.True(_fight.Input.Mover.IsStrafing);
    }

    [Fact]
    public void The_strikes_stay_on_the_locked_enemy_while_it_is_in_reach()
    {
        var near = At(0.5f, -1.5f, "Near");
        var locked = At(-1.5f, -3.5f, "Locked");
        // The button takes the near enemy, about 1.6 away, and the flick to the left moves the
        // lock to the one about 3.8 away. Without the lock the nearer one would be struck.
        PressLock();
        Flick(-1f);
        Assert.Same(locked.Object, Lock.Target);
        foreach (var brain in (ReadOnlySpan<EnemyBrain>)[near, locked])
        {
            brain.Enabled = true;
            // Sensing measures the distances that the choice of a target below relies on.
            brain.Sense();
        }

        _fight.Input.FaceNearestEnemy();

        Assert.Same(locked.Object, _fight.Input.Target.Current);
    }

    [Fact]
    public void A_flick_moves_the_lock_to_the_next_enemy_on_that_side()
    {
        var middle = At(0f, -4f, "Middle");
        var right = At(3f, -4f, "Right");
        var left = At(-3f, -4f, "Left");
        PressLock();
        Assert.Same(middle.Object, Lock.Target);

        Flick(1f);
        Assert.Same(right.Object, Lock.Target);
        Flick(-1f);
        Assert.Same(middle.Object, Lock.Target);
        Flick(-1f);
        Assert.Same(left.Object, Lock.Target);
        // Nothing stands further left, so the lock stays and does not wrap round to the right.
        Flick(-1f);

        Assert.Same(left.Object, Lock.Target);
    }

    [Fact]
    public void A_slow_look_does_not_cycle_the_lock()
    {
        var middle = At(0f, -4f, "Middle");
        At(3f, -4f, "Right");
        PressLock();
        var input = _fight.Engine.Input;

        // Thirty frames of a small look must not add up to a flick.
        input.SetTouchAxis(ControllerInputs.LookX, 0.04f);
        _fight.Frames(30);

        Assert.Same(middle.Object, Lock.Target);
    }

    [Fact]
    public void The_lock_drops_when_its_enemy_dies_and_the_player_strafes_as_before()
    {
        var enemy = At(0f, -3f, "Enemy");
        PressLock();
        Assert.Same(enemy.Object, Lock.Target);

        enemy.GetBehaviour<EnemyHealth>()!.ApplyDamage(100);
        _fight.Frames(1);

        Assert.Null(Lock.Target);
        // Strafing was off before the lock, so it goes off again with it.
        Assert.False(_fight.Input.Mover.IsStrafing);
        Assert.Null(_fight.Input.Mover.StrafeTarget);
    }

    [Fact]
    public void The_button_again_lets_the_lock_go()
    {
        At(0f, -3f, "Enemy");
        PressLock();
        // A frame without the button separates the two presses.
        _fight.Frames(1);

        PressLock();

        Assert.Null(Lock.Target);
        Assert.False(_fight.Input.Mover.IsStrafing);
    }

    [Fact]
    public void Switched_off_the_button_only_strafes()
    {
        // Set before the press; the enemy stands where the button would otherwise lock on to it.
        _fight.Engine.System<FightReadability>().TargetLock = false;
        At(0f, -3f, "Enemy");

        PressLock();

        Assert.Null(Lock.Target);
        Assert.True(_fight.Input.Mover.IsStrafing);
    }
}
