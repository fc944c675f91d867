using Bladewarden.Game.Settings;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Controls;

/// <summary>
/// Shows the fight's controls for the device in hand: the on-screen stick and buttons while the
/// pointer is what the player uses (or the setting wants them), otherwise small prompts with the
/// player's keys, or pad buttons once the pad was used last. The prompts are written again only
/// when the device or a binding changed. The use button and its prompt show only while there is
/// something to use.
/// </summary>
public sealed class ControlsPresenter : Behaviour
{
    private static readonly Rgba KeyFace = UiPalette.Text;
    private static readonly Rgba KeyText = UiPalette.Panel;
    private static readonly Rgba PadX = new(60, 141, 224);

    private readonly List<PromptLine> _lines = [];
    private SceneObject? _touch;
    private SceneObject? _prompts;
    private SceneObject? _useButton;
    private bool _useShown;
    private bool? _touchShown;
    private bool? _padShown;
    private int _seenBindings = -1;

    /// <summary>The on-screen controls are showing (else the prompts).</summary>
    public bool TouchShown => _touchShown ?? false;

    /// <summary>The prompts show the pad's buttons (else the keys).</summary>
    public bool PadShown => _padShown ?? false;

    public IReadOnlyList<PromptLine> Lines => _lines;

    /// <summary>Hands the presenter the on-screen controls, the prompts, their lines and the on-screen use button.</summary>
    public void Wire(SceneObject touch, SceneObject prompts, IReadOnlyList<PromptLine> lines, SceneObject useButton)
    {
        _touch = touch;
        _prompts = prompts;
        _useButton = useButton;
        _lines.Clear();
        _lines.AddRange(lines);
        ShowUse(false);
    }

    /// <summary>Offers the use action (a sword stand near), under a name of its own when given; or takes it away.</summary>
    public void ShowUse(bool shown, string? name = null)
    {
        _useShown = shown;
        _useButton?.SetActive(shown);
        if (_useButton?.GetBehaviourInChildren<UiText>(includeInactive: true) is { } caption)
        {
            caption.Text = name ?? ActionCatalog.Use.Name;
        }
        foreach (var line in _lines)
        {
            if (line.Subject.Action == ActionCatalog.Use)
            {
                line.Label.Text = name ?? ActionCatalog.Use.Name;
                line.Cap.Object.Parent?.SetActive(shown);
            }
        }
    }

    protected override void OnFrame()
    {
        var input = Engine.Input;
        var touch = Engine.System<GameSettings>().TouchControlsShown(input.LastDevice);
        if (touch != _touchShown)
        {
            _touchShown = touch;
            _touch?.SetActive(touch);
            _prompts?.SetActive(!touch);
        }
        var pad = input.LastDevice == InputDeviceKind.Gamepad;
        var bindings = Engine.System<ControlBindings>();
        if (pad != _padShown || bindings.Version != _seenBindings)
        {
            _padShown = pad;
            _seenBindings = bindings.Version;
            Refresh(bindings, pad);
        }
    }

    private void Refresh(ControlBindings bindings, bool pad)
    {
        foreach (var line in _lines)
        {
            var (text, face) = CapOf(line.Subject, bindings, pad);
            line.CapText.Text = text;
            line.Cap.Color = face;
            line.CapText.Color = face == KeyFace || face == UiPalette.Gold ? KeyText : UiPalette.Text;
        }
    }

    private static (string Text, Rgba Face) CapOf(PromptSubject subject, ControlBindings bindings, bool pad)
    {
        if (subject == PromptSubject.Move)
        {
            return pad ? ("L stick", UiPalette.PanelEdge) : (MoveKeys(bindings), KeyFace);
        }
        if (subject == PromptSubject.Look)
        {
            return pad ? ("R stick", UiPalette.PanelEdge) : ("Mouse", KeyFace);
        }
        if (subject == PromptSubject.Pause)
        {
            return pad ? ("Start", UiPalette.PanelEdge) : ("Esc", KeyFace);
        }
        var control = bindings.For(subject.Action!, pad);
        return (InputControlNames.Cap(control), pad ? PadFace(control) : KeyFace);
    }

    private static string MoveKeys(ControlBindings bindings)
    {
        GameAction[] order = [ActionCatalog.MoveForward, ActionCatalog.MoveLeft, ActionCatalog.MoveBack, ActionCatalog.MoveRight];
        return string.Join(" ", order.Select(a => InputControlNames.Cap(bindings.For(a, pad: false))));
    }

    // The face buttons in their usual colours; the rest grey.
    private static Rgba PadFace(InputControl control) => control.IsPad ? (PadButton)control.Code switch
    {
        PadButton.South => UiPalette.Confirm,
        PadButton.East => UiPalette.Danger,
        PadButton.West => PadX,
        PadButton.North => UiPalette.Gold,
        _ => UiPalette.PanelEdge,
    } : UiPalette.PanelEdge;
}
