namespace Bladewarden.Game.Flow;

/// <summary>
/// An enemy's decision making, switched on and off by the level flow. The enemy brains
/// (and the training dummies until they come) are behaviours that implement it.
/// </summary>
public interface IEnemyBrain
{
    bool Enabled { get; set; }

    /// <summary>True for an archer's brain, which the flow treats apart from the others.</summary>
    bool IsArcher { get; }
}
