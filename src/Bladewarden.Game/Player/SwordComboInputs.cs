namespace Bladewarden.Game.Player;

/// <summary>
/// The combo buttons' default input names, which are the number keys 2 to 7 in table order. The
/// keys and pad buttons that press them are the combo actions' bindings; the on-screen buttons
/// press the same names.
/// </summary>
public static class SwordComboInputs
{
    /// <summary>The input names of the six buttons, in table order.</summary>
    public static IReadOnlyList<string> Names { get; } = ["Alpha2", "Alpha3", "Alpha4", "Alpha5", "Alpha6", "Alpha7"];
}
