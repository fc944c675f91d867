using System.Collections;
using Bladewarden.Game.Seams;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Player;

/// <summary>A sword fighter's parry side that records what the player's cuts ask of it.</summary>
internal sealed class TestParry : Behaviour, ISwordParry
{
    public bool AttackBlocked { get; set; }

    public bool ParryOpen { get; set; }

    public List<int> Offered { get; } = [];

    public List<int> Reactions { get; } = [];

    public void TryParry(int reaction) => Offered.Add(reaction);

    public IEnumerator PlayReactions(int reaction)
    {
        Reactions.Add(reaction);
        yield break;
    }
}
