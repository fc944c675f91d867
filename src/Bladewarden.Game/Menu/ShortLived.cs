using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Menu;

/// <summary>Switches its object off one second after each time it is shown (short-lived messages and bursts).</summary>
public sealed class ShortLived : Behaviour
{
    public const float ShownFor = 1f;

    protected override void OnEnabled() => CallAfter(nameof(DisableObject), ShownFor);

    public void DisableObject() => Object.SetActive(false);
}
