using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Player;

/// <summary>Stands in for the level end's revive offer, called by name on the level controller.</summary>
public sealed class RevivePanelProbe : Behaviour
{
    public int Shown { get; private set; }

    public void ShowRewardPanel() => Shown++;
}
