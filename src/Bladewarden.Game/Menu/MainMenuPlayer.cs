#pragma warning disable IDE1006 // field and operation names are the content's contract names
using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Menu;

/// <summary>A showroom model: relays its showing, hiding and animation event to listeners, and parks itself when hidden.</summary>
public sealed class MainMenuPlayer : Behaviour
{
    public List<Action> onShow = [];
    public List<Action> onHide = [];
    public List<Action> animationEvent1 = [];

    /// <summary>Height at which the model waits while hidden.</summary>
    public float y_offset;

    protected override void OnEnabled() => Call(onShow);

    protected override void OnDisabled()
    {
        Call(onHide);
        Object.Position = new Vector3(0f, y_offset, 0f);
    }

    public void Event1() => Call(animationEvent1);

    private static void Call(List<Action> listeners)
    {
        for (var i = 0; i < listeners.Count; i++)
        {
            listeners[i]();
        }
    }
}
