using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Menu;

/// <summary>Switches its own object off: the end of a panel's hide animation, or a close button.</summary>
public sealed class PanelCloser : Behaviour
{
    public void ClosePanel() => Object.SetActive(false);
}
