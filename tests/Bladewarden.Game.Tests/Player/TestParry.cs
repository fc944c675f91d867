#pragma warning disable IDE1006 // member names follow the contract
using System.Collections;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Player;

/// <summary>A sword fighter's parry side that records what the player's cuts ask of it.</summary>
internal sealed class TestParry : Behaviour, ISwordParry
{
    public bool AttackBlocked { get; set; }

    public bool checkForBlock { get; set; }

    public List<int> Offered { get; } = [];

    public List<int> Reactions { get; } = [];

    public void Check4Block(int reaction) => Offered.Add(reaction);

    public IEnumerator Sword_Reactions(int reaction)
    {
        Reactions.Add(reaction);
        yield break;
    }
}
