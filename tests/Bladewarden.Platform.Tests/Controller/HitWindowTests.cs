/*
 * Checks when a swing hurts: a hit may land only while the attack state's window is open, and once
 * per target and swing. Each test places a fighter at the origin facing -Z with a sphere-bladed
 * weapon and a dummy in front, sets the attack trigger and lets the scene run past the clip. The
 * animation drives the window, the window enables the weapon's hit box, and the manager passes
 * contacts on as damage. Along that path the tests also try the veto, the contact listener and the
 * target's block.
 */
using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Tests.Controller;

public sealed class HitWindowTests
{
    private readonly ControllerScene _scene = new();

    private (AnimationStateMachine Machine, MeleeManager Manager, MeleeWeapon Weapon) Fighter(int damage = 10)
    {
        var obj = _scene.Engine.CreateObject("Fighter");
        // The veto test recognises the attacker by this tag.
        obj.Tag = "Player";
        var machine = obj.AddBehaviour<AnimationStateMachine>(m => m.Controller = ControllerScene.AttackController());
        obj.AddBehaviour<CharacterMover>();
        // The manager is added before the weapon because the scene's helper puts the weapon into
        // an existing manager and adds one only if there is none.
        var manager = obj.AddBehaviour<MeleeManager>();
        var weapon = _scene.Weapon(obj, damage);
        return (machine, manager, weapon);
    }

    /// <summary>
    /// Collects the value of each hit, so a test sees both how many landed and how strong they
    /// were.
    /// </summary>
    private static List<int> Record(HealthComponent target)
    {
        var hits = new List<int>();
        target.Damaged += (_, d) => hits.Add(d.Value);
        return hits;
    }

    [Fact]
    public void A_target_inside_the_reach_for_the_whole_swing_is_hit_once_per_swing()
    {
        var (machine, _, _) = Fighter();
        // The blade's centre is at z = -0.8 with radius 0.35, so it covers about -0.45 to -1.15
        // and a dummy at -1 stands in it throughout.
        var dummy = _scene.Dummy(new Vector3(0f, 0f, -1f));
        var hits = Record(dummy);

        machine.SetTrigger(ControllerParameters.WeakAttack);
        // Longer than the one-second clip, so the fighter is back in Idle before the next trigger.
        _scene.Seconds(1.3f);
        Assert.Equal([10], hits);

        machine.SetTrigger(ControllerParameters.WeakAttack);
        _scene.Seconds(1.3f);
        Assert.Equal([10, 10], hits);
        Assert.Equal(80, dummy.CurrentHealth);
    }

    [Fact]
    public void Outside_an_attack_state_a_target_in_reach_is_never_hit()
    {
        var (_, manager, weapon) = Fighter();
        var dummy = _scene.Dummy(new Vector3(0f, 0f, -1f));
        var hits = Record(dummy);

        _scene.Seconds(2f);

        Assert.Empty(hits);
        Assert.False(manager.IsWindowOpen(WeaponHand.Right));
        // Outside a window the hit box's collider itself is off, so even standing contact cannot
        // register.
        Assert.False(weapon.HitBoxes[0].Collider!.Enabled);
    }

    [Theory]
    [InlineData(0.1f, 1)]  // waiting in reach when the window opens at 0.3
    [InlineData(0.45f, 1)] // stepping in while it is open
    [InlineData(0.7f, 0)]  // stepping in after it closed at 0.6
    public void A_target_stepping_into_reach_is_hit_only_while_the_window_is_open(float entersAt, int expectedHits)
    {
        var (machine, _, _) = Fighter();
        var dummy = _scene.Dummy(new Vector3(0f, 0f, -6f));
        var hits = Record(dummy);

        machine.SetTrigger(ControllerParameters.WeakAttack);
        _scene.Seconds(entersAt);
        dummy.GetBehaviour<CharacterMover>()!.Teleport(new Vector3(0f, 0f, -1f));
        // Fills up to 1.2 s in total whatever the entry time, so each case sees the whole swing.
        _scene.Seconds(1.2f - entersAt);

        Assert.Equal(expectedHits, hits.Count);
    }

    [Fact]
    public void A_combo_fading_from_one_cut_into_the_next_hits_once_per_cut()
    {
        var c = ControllerScene.AttackController();
        var layer = c.Layers[0];
        var second = layer.AddState("Attack2", new MotionClip("Attack2", 1f)).AddHandler(new AttackWindow(0.1f, 0.5f));
        second.AddTransition("Idle", 0f).AtExitTime(1f);
        // The first cut can hand over from half its clip, at about 0.5 s. The second cut's window
        // opens 0.1 s into it, at about 0.6 s, just as the first one's closes, so the two windows
        // meet during the fade.
        layer.FindState("Attack")!.AddTransition("Attack2", 0.3f).When(ControllerParameters.WeakAttack).AtExitTime(0.5f);
        var (machine, manager, _) = Fighter();
        // Replaces the controller that Fighter assigned; no frame has run yet, so the machine has
        // played nothing from the old one.
        machine.Controller = c;
        var dummy = _scene.Dummy(new Vector3(0f, 0f, -1f));
        var hits = Record(dummy);

        machine.SetTrigger(ControllerParameters.WeakAttack);
        _scene.Seconds(0.2f);
        machine.SetTrigger(ControllerParameters.WeakAttack);
        _scene.Seconds(0.6f);
        // At 0.8 s the second cut is about 0.3 s in, inside its own window of 0.1 to 0.5.
        Assert.True(manager.IsAttacking);
        _scene.Seconds(1.5f);

        Assert.Equal([10, 10], hits);
        Assert.False(manager.IsAttacking);
    }

    [Fact]
    public void The_veto_stops_a_hit_and_the_next_swing_without_it_lands()
    {
        var (machine, manager, _) = Fighter();
        var dummy = _scene.Dummy(new Vector3(0f, 0f, -1f), name: "Guarded");
        var delivered = 0;
        manager.HitDelivered += (_, _) => delivered++;
        // Returning true drops the hit: no damage is dealt and HitDelivered is not raised. The tag
        // is read from the attacker's root, where Fighter put it.
        manager.Veto = hit => hit.Attacker.Root.CompareTag("Player") && hit.Target.Object.Name == "Guarded";

        machine.SetTrigger(ControllerParameters.WeakAttack);
        _scene.Seconds(1.3f);
        Assert.Equal(100, dummy.CurrentHealth);
        Assert.Equal(0, delivered);

        manager.Veto = null;
        machine.SetTrigger(ControllerParameters.WeakAttack);
        _scene.Seconds(1.3f);
        Assert.Equal(90, dummy.CurrentHealth);
        Assert.Equal(1, delivered);
    }

    [Fact]
    public void A_contact_listener_sets_the_damage_of_the_hit_it_hears_about()
    {
        var (machine, _, weapon) = Fighter(damage: 10);
        var dummy = _scene.Dummy(new Vector3(0f, 0f, -1f));
        var hits = Record(dummy);
        // The listener runs before the damage is read, so the hit that raised the contact already
        // deals 33 instead of the weapon's 10.
        weapon.Contact += (w, other) => w.Damage = other.Object.Name == "Dummy" ? 33 : 1;

        machine.SetTrigger(ControllerParameters.WeakAttack);
        _scene.Seconds(1.3f);

        Assert.Equal([33], hits);
    }

    [Fact]
    public void The_wielder_never_hits_itself()
    {
        var (machine, _, _) = Fighter();
        // Gives the fighter health of its own, so it would be a valid target if the wielder were
        // not left out.
        var own = machine.Object.AddBehaviour<HealthComponent>();
        var hits = Record(own);

        machine.SetTrigger(ControllerParameters.WeakAttack);
        _scene.Seconds(1.3f);

        Assert.Empty(hits);
    }

    [Fact]
    public void A_block_held_toward_the_attacker_takes_the_damage_away()
    {
        var (machine, _, _) = Fighter();
        var dummy = _scene.Dummy(new Vector3(0f, 0f, -1f));
        // Characters face -Z by default, which would turn the dummy's back to the fighter at the
        // origin; +Z faces him.
        dummy.Object.Rotation = Orientation.Look(Vector3.UnitZ);
        var guard = dummy.Object.AddBehaviour<MeleeManager>(m => m.IsBlocking = true);
        var blocked = 0;
        guard.Blocked += _ => blocked++;

        machine.SetTrigger(ControllerParameters.WeakAttack);
        _scene.Seconds(1.3f);

        Assert.Equal(100, dummy.CurrentHealth);
        // The blocked hit is still reported, once, to the defender's manager, though it costs no
        // health.
        Assert.Equal(1, blocked);
    }
}
