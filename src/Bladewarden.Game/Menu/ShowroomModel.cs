using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Menu;

/// <summary>A showroom model: tells listeners of its showing, hiding and animation event, and parks itself when hidden.</summary>
public sealed class ShowroomModel : Behaviour
{
    private float _parkedHeight;

    public event Action? Shown;

    public event Action? Hidden;

    public event Action? AnimationEvent;

    /// <summary>Sets the height at which the model waits while hidden.</summary>
    public void Wire(float parkedHeight) => _parkedHeight = parkedHeight;

    protected override void OnEnabled() => Shown?.Invoke();

    protected override void OnDisabled()
    {
        Hidden?.Invoke();
        Object.Position = new Vector3(0f, _parkedHeight, 0f);
    }

    /// <summary>The model's clip event.</summary>
    [CalledAs("Event1")]
    public void RaiseAnimationEvent() => AnimationEvent?.Invoke();
}
