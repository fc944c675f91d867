using Bladewarden.Platform.Input;

namespace Bladewarden.Game.Controls;

/// <summary>
/// Something the player does in a fight, under the one name every screen uses for it (the
/// on-screen button, the key prompt, the rebinding list), what it drives (a virtual button, or
/// one direction of a virtual axis) and the controls it starts bound to.
/// </summary>
public sealed record GameAction(string Id, string Name)
{
    /// <summary>The virtual button it holds, or null for a direction of <see cref="Axis"/>.</summary>
    public string? Button { get; init; }

    /// <summary>A second virtual button the same controls hold (climbing off a horse with the key that climbs on).</summary>
    public string? Twin { get; init; }

    /// <summary>The virtual axis one direction of which it is, or null for a button.</summary>
    public string? Axis { get; init; }

    /// <summary>+1 or -1: which way along <see cref="Axis"/>.</summary>
    public int Direction { get; init; }

    public InputControl DefaultKey { get; init; }

    public InputControl DefaultAltKey { get; init; }

    public InputControl DefaultPad { get; init; }

    /// <summary>Shown in place of a pad binding for actions a stick does (movement), which are not rebound.</summary>
    public string? FixedPad { get; init; }

    public bool Rebindable(BindingSlot slot) => slot != BindingSlot.Pad || FixedPad is null;

    public InputControl Default(BindingSlot slot) => slot switch
    {
        BindingSlot.Key => DefaultKey,
        BindingSlot.AltKey => DefaultAltKey,
        _ => DefaultPad,
    };
}
