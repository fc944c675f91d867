using Bladewarden.Game.Settings;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Controls;

/// <summary>
/// The player's key, mouse and pad bindings of the fight's actions: stored per action and slot
/// in the preference store (an absent or unreadable entry is the default), refused when the
/// control is kept for something else or already does another action, and given to the input
/// layer's virtual buttons and axes, with the look's up and down turned over when asked.
/// </summary>
public sealed class ControlBindings : EngineSystem
{
    private AxisBinding? _lookY;

    /// <summary>Grows with every change the input layer was given, so prompts redraw only then.</summary>
    public int Version { get; private set; }

    public static string KeyOf(GameAction action, BindingSlot slot) =>
        SettingKeys.BindingPrefix + action.Id + "." + slot switch
        {
            BindingSlot.Key => "key",
            BindingSlot.AltKey => "alt",
            _ => "pad",
        };

    /// <summary>The control in a slot: the stored one, else the default.</summary>
    public InputControl Get(GameAction action, BindingSlot slot)
    {
        var key = KeyOf(action, slot);
        return Engine.Prefs.HasKey(key) && InputControl.TryParse(Engine.Prefs.GetString(key), out var stored) && Fits(stored, slot)
            ? stored
            : action.Default(slot);
    }

    /// <summary>The first control bound to an action for a device: its key (else its second key), or its pad button.</summary>
    public InputControl For(GameAction action, bool pad)
    {
        if (pad)
        {
            return Get(action, BindingSlot.Pad);
        }
        var key = Get(action, BindingSlot.Key);
        return key.IsNone ? Get(action, BindingSlot.AltKey) : key;
    }

    /// <summary>
    /// Binds a control to a slot. Refused, with the reason, when the control is kept for the
    /// menus or the window, belongs to the other device, or already does another action; the
    /// action's own other key slot gives it up.
    /// </summary>
    public BindingResult TryBind(GameAction action, BindingSlot slot, InputControl control)
    {
        var name = InputControlNames.Of(control);
        if (!action.Rebindable(slot))
        {
            return BindingResult.Refused($"{action.Name} is done with the {action.FixedPad!.ToLowerInvariant()} on a pad.");
        }
        if (control.IsNone)
        {
            return Clear(action, slot);
        }
        if (!Fits(control, slot))
        {
            return BindingResult.Refused(slot == BindingSlot.Pad ? $"{name} is not a pad button." : $"{name} is a pad button: set it in the pad column.");
        }
        if (action.Axis is not null && control.Kind == InputControlKind.Mouse)
        {
            return BindingResult.Refused($"{name} cannot steer: {action.Name} wants a key.");
        }
        foreach (var (kept, reason) in ActionCatalog.Reserved)
        {
            if (kept == control)
            {
                return BindingResult.Refused($"{name} is kept for {reason}.");
            }
        }
        if (Holder(control, action) is { } other)
        {
            return BindingResult.Refused($"{name} already does {other.Name}. Change {other.Name} first, or choose another.");
        }
        if (slot != BindingSlot.Pad)
        {
            var sibling = slot == BindingSlot.Key ? BindingSlot.AltKey : BindingSlot.Key;
            if (Get(action, sibling) == control)
            {
                Store(action, sibling, InputControl.None);
            }
        }
        Store(action, slot, control);
        Apply();
        return BindingResult.Made($"{action.Name}: {name}.");
    }

    /// <summary>Leaves a slot empty.</summary>
    public BindingResult Clear(GameAction action, BindingSlot slot)
    {
        if (!action.Rebindable(slot))
        {
            return BindingResult.Refused($"{action.Name} is done with the {action.FixedPad!.ToLowerInvariant()} on a pad.");
        }
        Store(action, slot, InputControl.None);
        Apply();
        return BindingResult.Made($"{action.Name}: nothing in that slot now.");
    }

    /// <summary>Every action back to its default controls; the stored bindings are removed.</summary>
    public void ResetAll()
    {
        foreach (var action in ActionCatalog.All)
        {
            foreach (var slot in Enum.GetValues<BindingSlot>())
            {
                Engine.Prefs.DeleteKey(KeyOf(action, slot));
            }
        }
        Apply();
    }

    /// <summary>Gives the input layer every action's bindings and the look's direction.</summary>
    public void Apply()
    {
        var input = Engine.Input;
        foreach (var action in ActionCatalog.All)
        {
            if (action.Button is { } button)
            {
                var binding = ButtonOf(action);
                input.DefineButton(button, binding);
                if (action.Twin is { } twin)
                {
                    input.DefineButton(twin, binding);
                }
            }
        }
        foreach (var axis in new[] { ControllerInputs.Horizontal, ControllerInputs.Vertical })
        {
            if (input.TryGetAxis(axis, out var binding))
            {
                input.DefineAxis(axis, binding with { Positive = KeysOf(axis, +1), Negative = KeysOf(axis, -1) });
            }
        }
        if (_lookY is { } look)
        {
            input.DefineAxis(ControllerInputs.LookY, Engine.System<GameSettings>().InvertY
                ? look with { MouseYScale = -look.MouseYScale, InvertPad = !look.InvertPad }
                : look);
        }
        Version++;
    }

    protected override void OnAttached()
    {
        // The controller's and the rider's own buttons first, so these bindings are laid over them and stay.
        Engine.System<ControllerBindings>();
        Engine.System<RiderBindings>();
        _lookY = Engine.Input.TryGetAxis(ControllerInputs.LookY, out var look) ? look : null;
        Apply();
    }

    private static bool Fits(InputControl control, BindingSlot slot) =>
        control.IsNone || (slot == BindingSlot.Pad) == control.IsPad;

    // Another action already bound to the control, in any slot.
    private GameAction? Holder(InputControl control, GameAction except)
    {
        foreach (var action in ActionCatalog.All)
        {
            if (action == except)
            {
                continue;
            }
            foreach (var slot in Enum.GetValues<BindingSlot>())
            {
                if (Get(action, slot) == control)
                {
                    return action;
                }
            }
        }
        return null;
    }

    private void Store(GameAction action, BindingSlot slot, InputControl control) =>
        Engine.Prefs.SetString(KeyOf(action, slot), control.Token);

    private ButtonBinding ButtonOf(GameAction action)
    {
        var keys = new List<Key>(2);
        var mouse = new List<MouseButton>(2);
        foreach (var slot in new[] { BindingSlot.Key, BindingSlot.AltKey })
        {
            var control = Get(action, slot);
            if (control.Kind == InputControlKind.Key)
            {
                keys.Add((Key)control.Code);
            }
            else if (control.Kind == InputControlKind.Mouse)
            {
                mouse.Add((MouseButton)control.Code);
            }
        }
        var pad = Get(action, BindingSlot.Pad);
        return new ButtonBinding { Keys = [.. keys], Mouse = [.. mouse], Pad = pad.IsPad ? [(PadButton)pad.Code] : [] };
    }

    // The keys of the two slots of the action that moves along an axis one way; mouse buttons do not steer.
    private Key[] KeysOf(string axis, int direction)
    {
        var keys = new List<Key>(2);
        foreach (var action in ActionCatalog.All)
        {
            if (action.Axis != axis || action.Direction != direction)
            {
                continue;
            }
            foreach (var slot in new[] { BindingSlot.Key, BindingSlot.AltKey })
            {
                if (Get(action, slot) is { Kind: InputControlKind.Key } control)
                {
                    keys.Add((Key)control.Code);
                }
            }
        }
        return [.. keys];
    }
}
