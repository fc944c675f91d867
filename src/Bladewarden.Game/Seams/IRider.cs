namespace Bladewarden.Game.Seams;

/// <summary>What the level flow needs of the player's rider component, which the horse-riding package supplies.</summary>
public interface IRider
{
    /// <summary>The rider sits on its animal.</summary>
    bool IsRiding { get; }

    /// <summary>Seats the rider on its animal.</summary>
    void MountAnimal();
}
