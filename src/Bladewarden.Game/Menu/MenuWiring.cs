using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Menu;

/// <summary>Everything the scene builds for the menu's controller and its parts.</summary>
public sealed record MenuWiring
{
    public required MenuPanelSet Panels { get; init; }

    public required BalanceTexts Balances { get; init; }

    public Ads.PublisherLinks Links { get; init; } = Ads.PublisherLinks.None;

    public required SettingsSliders Sliders { get; init; }

    public required ShowroomStage Stage { get; init; }

    public required CharacterCard Card { get; init; }

    public required LevelStripUi Strip { get; init; }

    public required StoryListUi Story { get; init; }

    /// <summary>The coin burst shown when the coin video pays.</summary>
    public required SceneObject CoinBurst { get; init; }
}
