using System.Collections;

namespace Bladewarden.Game.Seams;

/// <summary>The sword fighter's side of the player's cuts: the parry chance and the reactions.</summary>
public interface ISwordParry
{
    /// <summary>The last cut was parried; the next cut's checks see it.</summary>
    bool AttackBlocked { get; set; }

    /// <summary>The fighter may try a parry of the next cut.</summary>
    bool ParryOpen { get; set; }

    /// <summary>The chance to parry the cut with this reaction number, offered just before it lands.</summary>
    void TryParry(int reaction);

    /// <summary>The fighter's reaction to a cut that landed, run as a routine on the player's combat input.</summary>
    IEnumerator PlayReactions(int reaction);
}
