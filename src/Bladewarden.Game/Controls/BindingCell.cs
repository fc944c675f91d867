using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Controls;

/// <summary>One slot of one action on the rebinding screen: the button showing what it is bound to.</summary>
public sealed record BindingCell(GameAction Action, BindingSlot Slot, UiButton Button);
