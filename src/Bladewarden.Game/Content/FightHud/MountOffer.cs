using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Content.FightHud;

/// <summary>The mount button (and so its prompt) shows while the level's player can climb on a horse or sits on one.</summary>
public sealed class MountOffer : Behaviour
{
    private SceneObject? _button;

    public void Wire(SceneObject button) => _button = button;

    protected override void OnLateFrame()
    {
        if (_button is null)
        {
            return;
        }
        var shown = Engine.Level().Controller?.Player?.GetBehaviour<Rider>() is { } rider && (rider.CanMount || rider.IsMounted);
        if (_button.ActiveSelf != shown)
        {
            _button.SetActive(shown);
        }
    }
}
