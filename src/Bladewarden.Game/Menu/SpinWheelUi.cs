using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Menu;

/// <summary>What the scene builds for the spin wheel: the spin button, the button shown when the wheel stops, the prize text and the note that counts down to the next free spin.</summary>
public sealed record SpinWheelUi
{
    public required UiButton SpinButton { get; init; }

    public required SceneObject ClaimButton { get; init; }

    /// <summary>The prize amount ("+500"), shown when the wheel stops.</summary>
    public required UiText RewardText { get; init; }

    public required UiText LockNote { get; init; }
}
