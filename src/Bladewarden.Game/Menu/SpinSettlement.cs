using Bladewarden.Game.Rewards;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Menu;

/// <summary>At the menu's start, pays a spin prize that was drawn but never paid because the game quit while the wheel turned.</summary>
public sealed class SpinSettlement : Behaviour
{
    private SpinBook? _book;

    public void Wire(SpinBook book) => _book = book;

    protected override void OnStarted()
    {
        if (_book?.PayOwed() is { } prize)
        {
            Engine.Log.Info($"spin wheel: paid the prize '{prize.Name}' of a spin left turning when the game last quit");
            Engine.System<MenuContext>().Menu?.RefreshBalances();
        }
    }
}
