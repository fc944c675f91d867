#pragma warning disable IDE1006 // member names are the content's contract names
namespace Bladewarden.Game.Player;

/// <summary>What the player's strikes need of an archer's brain.</summary>
public interface IArcherTarget
{
    bool Enabled { get; }

    float distance { get; }

    bool applyControllerDemage { get; set; }

    /// <summary>True while the archer is dying.</summary>
    bool IsInknowckDownState();

    void PlayHitReactions();
}
