using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Ui;

/// <summary>
/// Marks an object as a panel: a scope for the focus keys. While it is the top-most
/// active panel with something focusable, arrows and the d-pad move only among its widgets,
/// and Esc or the pad's B press its <see cref="BackButton"/>.
/// </summary>
public sealed class UiPanel : Behaviour
{
    /// <summary>
    /// Off for panels whose buttons the focus keys should leave alone (the in-fight controls).
    /// A navigable panel in sight needs the pointer, so it keeps the cursor free.
    /// </summary>
    public bool Navigable { get; set; } = true;

    /// <summary>
    /// Keeps the focus keys inside the panel while it is on top. Off for panels that sit side
    /// by side with others, whose widgets then share the focus with their surroundings.
    /// </summary>
    public bool HoldsFocus { get; set; } = true;

    /// <summary>The widget that takes the focus first when the panel opens.</summary>
    public UiWidget? DefaultFocus { get; set; }

    /// <summary>Pressed by the back keys while this panel holds the focus.</summary>
    public UiButton? BackButton { get; set; }
}
