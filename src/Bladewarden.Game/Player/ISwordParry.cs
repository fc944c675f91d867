#pragma warning disable IDE1006 // member names are the content's contract names
using System.Collections;

namespace Bladewarden.Game.Player;

/// <summary>The sword fighter's side of the player's cuts: the parry chance and the reactions.</summary>
public interface ISwordParry
{
    /// <summary>The last cut was parried; the next cut's checks see it.</summary>
    bool AttackBlocked { get; set; }

    /// <summary>The fighter may try a parry of the next cut.</summary>
    bool checkForBlock { get; set; }

    void Check4Block(int reaction);

    IEnumerator Sword_Reactions(int reaction);
}
