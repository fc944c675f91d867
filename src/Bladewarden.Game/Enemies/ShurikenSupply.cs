namespace Bladewarden.Game.Enemies;

/// <summary>The shuriken an enemy has to throw at the end of its walk-back, and the throw itself.</summary>
public sealed class ShurikenSupply
{
    private readonly EnemyBrain _brain;

    internal ShurikenSupply(EnemyBrain brain) => _brain = brain;

    /// <summary>Shuriken still to throw at the end of the current walk-back.</summary>
    public int Count { get; private set; }

    /// <summary>Set when a walk-back is ordered, cleared when a throw starts.</summary>
    public bool ThrowReady { get; private set; }

    private EnemyDesign Design => _brain.Settings?.Design ?? EnemyDesign.Default;

    /// <summary>A new count for the next walk-back, from the designer's range.</summary>
    internal void Draw() => Count = _brain.Engine.Random.Range(Design.MinShuriken, Design.MaxShuriken);

    internal void Rearm() => ThrowReady = true;

    /// <summary>Starts the throw of one star.</summary>
    internal void Throw()
    {
        ThrowReady = false;
        Count--;
        _brain.Machine?.SetTrigger(Design.ThrowsWithEffect ? "particalShuriken" : "shurikenThrow");
    }
}
