#pragma warning disable IDE1006 // member names are the content's contract names
namespace Bladewarden.Game.Flow;

/// <summary>What the level flow needs of the player's rider component, which the horse-riding package supplies.</summary>
public interface IRider
{
    bool isRiding { get; }

    /// <summary>Seats the rider on its animal.</summary>
    void MountAnimal();
}
