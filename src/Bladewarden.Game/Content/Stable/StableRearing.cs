using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Content.Stable;

/// <summary>The stable's own control: R (or the on-screen button) makes the ridden horse rear.</summary>
public sealed class StableRearing : Behaviour
{
    public Rider? Rider { get; set; }

    protected override void OnCreated() =>
        Engine.Input.DefineButton(StableControls.Rear, new ButtonBinding { Keys = [Key.R] });

    protected override void OnFrame()
    {
        if (Rider is { IsMounted: true, CurrentHorse: { } horse } && Engine.Input.GetButtonDown(StableControls.Rear))
        {
            horse.Mover.Rear();
        }
    }
}
