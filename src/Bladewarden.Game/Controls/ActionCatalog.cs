using Bladewarden.Game.Player;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Controls;

/// <summary>The fight's actions in the order the rebinding list and the prompts show them, with their default controls.</summary>
public static class ActionCatalog
{
    public static readonly GameAction MoveForward = Move("MoveForward", "Move forward", ControllerInputs.Vertical, +1, Key.W, Key.Up);
    public static readonly GameAction MoveBack = Move("MoveBack", "Move back", ControllerInputs.Vertical, -1, Key.S, Key.Down);
    public static readonly GameAction MoveLeft = Move("MoveLeft", "Move left", ControllerInputs.Horizontal, -1, Key.A, Key.Left);
    public static readonly GameAction MoveRight = Move("MoveRight", "Move right", ControllerInputs.Horizontal, +1, Key.D, Key.Right);

    public static readonly GameAction Attack = new("Attack", "Attack")
    {
        Button = ControllerInputs.WeakAttack,
        DefaultKey = InputControl.Of(MouseButton.Left),
        DefaultAltKey = InputControl.Of(Key.LeftControl),
        DefaultPad = InputControl.Of(PadButton.West),
    };

    public static readonly GameAction Heavy = new("Heavy", "Heavy")
    {
        Button = ControllerInputs.StrongAttack,
        DefaultKey = InputControl.Of(MouseButton.Right),
        DefaultAltKey = InputControl.Of(Key.C),
        DefaultPad = InputControl.Of(PadButton.North),
    };

    public static readonly GameAction Block = new("Block", "Block")
    {
        Button = ControllerInputs.Block,
        DefaultKey = InputControl.Of(Key.Q),
        DefaultAltKey = InputControl.Of(MouseButton.Middle),
        DefaultPad = InputControl.Of(PadButton.LeftShoulder),
    };

    public static readonly GameAction Jump = new("Jump", "Jump")
    {
        Button = ControllerInputs.Jump,
        DefaultKey = InputControl.Of(Key.Space),
        DefaultPad = InputControl.Of(PadButton.South),
    };

    public static readonly GameAction Sprint = new("Sprint", "Sprint")
    {
        Button = ControllerInputs.Sprint,
        DefaultKey = InputControl.Of(Key.LeftShift),
        DefaultAltKey = InputControl.Of(Key.RightShift),
        DefaultPad = InputControl.Of(PadButton.LeftTrigger),
    };

    public static readonly GameAction Walk = new("Walk", "Walk")
    {
        Button = ControllerInputs.Walk,
        DefaultKey = InputControl.Of(Key.LeftAlt),
    };

    /// <summary>Strafing on and off; in a level it also locks onto the enemy in front, or lets go.</summary>
    public static readonly GameAction Strafe = new("Strafe", "Lock")
    {
        Button = ControllerInputs.Strafe,
        DefaultKey = InputControl.Of(Key.Tab),
        DefaultPad = InputControl.Of(PadButton.RightStick),
    };

    public static readonly GameAction Use = new("Use", "Use")
    {
        Button = ControllerInputs.Action,
        DefaultKey = InputControl.Of(Key.E),
        DefaultPad = InputControl.Of(PadButton.East),
    };

    public static readonly GameAction SwitchWeapon = new("SwitchWeapon", "Switch")
    {
        Button = WeaponInputs.SwitchWeapon,
        DefaultKey = InputControl.Of(Key.R),
        DefaultPad = InputControl.Of(PadButton.Select),
    };

    /// <summary>No pad button at first: the pad has one button too few, and switching to the fists puts a weapon away too.</summary>
    public static readonly GameAction DropWeapon = new("DropWeapon", "Drop")
    {
        Button = WeaponInputs.DropWeapon,
        DefaultKey = InputControl.Of(Key.G),
    };

    // The style's three sword combos, then the three long-sword combos: the number keys 2 to 7 in
    // table order; on the pad the d-pad, then the left stick's press, the right trigger and the d-pad's down.
    public static readonly GameAction Combo1 = Combo(0, "Combo1", "Combo 1", Key.Alpha2, PadButton.DPadLeft);
    public static readonly GameAction Combo2 = Combo(1, "Combo2", "Combo 2", Key.Alpha3, PadButton.DPadUp);
    public static readonly GameAction Combo3 = Combo(2, "Combo3", "Combo 3", Key.Alpha4, PadButton.DPadRight);
    public static readonly GameAction LongCombo1 = Combo(3, "LongCombo1", "Long combo 1", Key.Alpha5, PadButton.LeftStick);
    public static readonly GameAction LongCombo2 = Combo(4, "LongCombo2", "Long combo 2", Key.Alpha6, PadButton.RightTrigger);
    public static readonly GameAction LongCombo3 = Combo(5, "LongCombo3", "Long combo 3", Key.Alpha7, PadButton.DPadDown);

    /// <summary>The six combo actions, in the combo table's button order.</summary>
    public static readonly IReadOnlyList<GameAction> Combos = [Combo1, Combo2, Combo3, LongCombo1, LongCombo2, LongCombo3];

    /// <summary>Climbing on a horse near one, and off it again in the saddle.</summary>
    public static readonly GameAction Mount = new("Mount", "Mount")
    {
        Button = RiderInputs.Mount,
        Twin = RiderInputs.Dismount,
        DefaultKey = InputControl.Of(Key.F),
        DefaultPad = InputControl.Of(PadButton.RightShoulder),
    };

    /// <summary>Every action, in the order the screens list them.</summary>
    public static readonly IReadOnlyList<GameAction> All =
        [MoveForward, MoveBack, MoveLeft, MoveRight, Attack, Heavy, Block, Jump, Sprint, Walk, Strafe, Use,
            SwitchWeapon, DropWeapon, Combo1, Combo2, Combo3, LongCombo1, LongCombo2, LongCombo3, Mount];

    /// <summary>The controls no action may take: the back key and pause, fullscreen and screenshots.</summary>
    public static readonly IReadOnlyList<(InputControl Control, string KeptFor)> Reserved =
    [
        (InputControl.Of(Key.Escape), "pausing and going back"),
        (InputControl.Of(Key.F11), "fullscreen"),
        (InputControl.Of(Key.F12), "screenshots"),
        (InputControl.Of(PadButton.Start), "pausing"),
    ];

    private static GameAction Combo(int button, string id, string name, Key key, PadButton pad) => new(id, name)
    {
        Button = SwordComboInputs.Names[button],
        DefaultKey = InputControl.Of(key),
        DefaultPad = InputControl.Of(pad),
    };

    private static GameAction Move(string id, string name, string axis, int direction, Key key, Key alt) => new(id, name)
    {
        Axis = axis,
        Direction = direction,
        DefaultKey = InputControl.Of(key),
        DefaultAltKey = InputControl.Of(alt),
        FixedPad = "Left stick",
    };
}
