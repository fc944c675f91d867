using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Riding;

/// <summary>Adds the mount and dismount buttons to an engine's input once, when the first rider appears.</summary>
public sealed class RiderBindings : EngineSystem
{
    protected internal override void OnAttached() => RiderInputs.Apply(Engine.Input);
}
