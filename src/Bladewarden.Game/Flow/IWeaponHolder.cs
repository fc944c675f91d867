#pragma warning disable IDE1006 // member names are the content's contract names
namespace Bladewarden.Game.Flow;

/// <summary>What the level flow needs of the player's weapon-switching behaviour: whether the weapon is drawn.</summary>
public interface IWeaponHolder
{
    bool isWeaponActive { get; }
}
