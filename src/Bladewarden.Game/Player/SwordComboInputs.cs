using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;

namespace Bladewarden.Game.Player;

/// <summary>
/// The combo buttons' default names, which are the number keys 2 to 7 in table order, and their
/// bindings: those keys, the pad's d-pad, right shoulder and right trigger, and the on-screen
/// buttons, which press the same names. Defined once per engine, so later rebinding stays.
/// </summary>
public sealed class SwordComboInputs : EngineSystem
{
    /// <summary>The input names of the six buttons, in table order.</summary>
    public static IReadOnlyList<string> Names { get; } = ["Alpha2", "Alpha3", "Alpha4", "Alpha5", "Alpha6", "Alpha7"];

    private static readonly Key[] Keys = [Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7];

    private static readonly PadButton[] Pad = [PadButton.DPadLeft, PadButton.DPadUp, PadButton.DPadRight, PadButton.RightShoulder, PadButton.RightTrigger, PadButton.DPadDown];

    protected override void OnAttached()
    {
        for (var i = 0; i < Names.Count; i++)
        {
            Engine.Input.DefineButton(Names[i], new ButtonBinding { Keys = [Keys[i]], Pad = [Pad[i]] });
        }
    }
}
