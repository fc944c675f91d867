using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Menu;

/// <summary>Switches its own object off: the end of a panel's hide animation, or a close button.</summary>
public sealed class PanelCloser : Behaviour
{
    /// <summary>The name buttons and animations call <see cref="ClosePanel"/> by.</summary>
    public const string CloseName = nameof(ClosePanel);

    public void ClosePanel() => Object.SetActive(false);
}
