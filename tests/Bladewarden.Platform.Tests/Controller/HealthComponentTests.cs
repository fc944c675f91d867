/*
 * Checks the bookkeeping of health: damage, death, healing and restoring, and the order in which
 * listeners and subclasses hear of a hit. The tests call the component directly and step no
 * frames, so its results must be there as soon as each call returns.
 */
using Bladewarden.Platform.Controller;

namespace Bladewarden.Platform.Tests.Controller;

public sealed class HealthComponentTests
{
    private readonly ControllerScene _scene = new();

    /// <summary>
    /// The last case deals 130 to 100 health: the event still carries 130, while the health stops
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(7, 93, false)]
    [InlineData(25, 75, false)]
    [InlineData(100, 0, true)]
    [InlineData(130, 0, true)]
    public void The_damage_event_carries_the_value_dealt(int value, int left, bool dead)
    {
        var health = _scene.Dummy(System.Numerics.Vector3.Zero);
        var heard = new List<int>();
        health.Damaged += (_, d) => heard.Add(d.Value);

        health.TakeDamage(value);

        Assert.Equal([value], heard);
        Assert.Equal(left, health.CurrentHealth);
        Assert.Equal(dead, health.IsDead);
    }

    [Fact]
    public void The_extension_step_runs_after_the_bookkeeping_and_the_event()
    {
        var obj = _scene.Engine.CreateObject("Enemy");
        var health = obj.AddBehaviour<RecordingHealth>();
        health.Damaged += (h, _) => health.Log.Add($"event {h.CurrentHealth}");

        health.TakeDamage(30);

        // Both entries already read 70, so health is lowered before the event, and the subclass
        // step follows the event.
        Assert.Equal(["event 70", "after 70 (30)"], health.Log);
    }

    [Fact]
    public void The_dead_take_no_more_hits_and_are_told_once()
    {
        var health = _scene.Dummy(System.Numerics.Vector3.Zero, health: 20);
        var deaths = 0;
        health.Died += _ => deaths++;

        Assert.True(health.TakeDamage(20));
        Assert.False(health.TakeDamage(5));

        Assert.Equal(1, deaths);
        health.Heal(10);
        // Healing does not revive: only Restore brings the dead back.
        Assert.Equal(0, health.CurrentHealth);

        health.Restore();
        health.TakeDamage(15);
        health.Heal(50);
        // Restored to 20, then 15 damage leaves 5, and healing 50 stops at the maximum of 20.
        Assert.Equal((20, false), (health.CurrentHealth, health.IsDead));
    }

    /// <summary>
    /// Writes to the same list as the event listener, which makes their relative order visible.
    /// </summary>
    private sealed class RecordingHealth : HealthComponent
    {
        public List<string> Log { get; } = [];

        protected override void OnDamageTaken(in DamageInfo damage) => Log.Add($"after {CurrentHealth} ({damage.Value})");
    }
}
