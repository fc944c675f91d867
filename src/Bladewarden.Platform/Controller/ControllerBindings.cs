using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// Adds the controller's buttons to an engine's input once, when the first player input
/// appears, so bindings the game changes afterwards stay changed.
/// </summary>
public sealed class ControllerBindings : EngineSystem
{
    protected internal override void OnAttached() => ControllerInputs.Apply(Engine.Input);
}
