using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Menu;

/// <summary>The showroom's interface: the shown fighter's card, the prices and buy buttons, the arrows.</summary>
public sealed record CharacterCard
{
    public required UiText Name { get; init; }

    public required UiText Number { get; init; }

    public required UiText LevelValue { get; init; }

    /// <summary>The weapon the fighter fights with.</summary>
    public UiText? Weapon { get; init; }

    public required UiImage LevelBar { get; init; }

    public required UiImage PowerBar { get; init; }

    public required UiImage AttackBar { get; init; }

    public required UiImage DamageBar { get; init; }

    public required UiImage DefenceBar { get; init; }

    /// <summary>The lock badge of a fighter not yet owned.</summary>
    public required SceneObject Lock { get; init; }

    public required UiButton Select { get; init; }

    public required UiButton BuyWithCash { get; init; }

    public required UiButton BuyWithGold { get; init; }

    public required UiText CashPrice { get; init; }

    public required UiText GoldPrice { get; init; }

    /// <summary>Shown when the balance is too low for a purchase.</summary>
    public required SceneObject TooLowMessage { get; init; }

    public required UiButton Previous { get; init; }

    public required UiButton Next { get; init; }
}
