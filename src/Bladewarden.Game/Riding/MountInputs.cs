using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Riding;

/// <summary>
/// The level's mount and dismount buttons, in one place: F on the keyboard and the pad's use
/// button (east), which picks nothing up in the saddle. The riding layer's own right shoulder is
/// a sword combo button in a level, so these take its place.
/// </summary>
public static class MountInputs
{
    public static void Apply(Engine engine)
    {
        // The riding layer's defaults go in first, so they never come back over these.
        engine.System<RiderBindings>();
        foreach (var name in (ReadOnlySpan<string>)[RiderInputs.Mount, RiderInputs.Dismount])
        {
            engine.Input.DefineButton(name, new ButtonBinding { Keys = [Key.F], Pad = [PadButton.East] });
        }
    }
}
