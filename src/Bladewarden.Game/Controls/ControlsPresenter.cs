using System.Numerics;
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
/// when the device or a binding changed. A prompt tied to an on-screen button shows only while
/// that button does (use, drop, the combos, mount), and the shown prompts close up.
/// </summary>
public sealed class ControlsPresenter : Behaviour
{
    /// <summary>The name of an on-screen button's caption.</summary>
    public const string LabelName = "Label";

    /// <summary>One prompt's cell in the well's grid of two columns.</summary>
    public const float CellWidth = 280f;

    public const float CellHeight = 46f;

    private const float WellPadX = 16f;
    private const float WellPadY = 12f;

    private static readonly Rgba KeyFace = UiPalette.Text;
    private static readonly Rgba KeyText = UiPalette.Panel;
    private static readonly Rgba PadX = new(60, 141, 224);

    private readonly List<PromptLine> _lines = [];
    private readonly List<PromptLine> _unbound = [];
    private SceneObject? _touch;
    private UiRect? _prompts;
    private SceneObject? _useButton;
    private UiText? _useTitle;
    private string? _shownTitle;
    private string _useName = ActionCatalog.Use.Name;
    private bool? _touchShown;
    private bool? _padShown;
    private int _seenBindings = -1;
    private bool _laidOut;

    /// <summary>The on-screen controls are showing (else the prompts).</summary>
    public bool TouchShown => _touchShown ?? false;

    /// <summary>The prompts show the pad's buttons (else the keys).</summary>
    public bool PadShown => _padShown ?? false;

    public IReadOnlyList<PromptLine> Lines => _lines;

    /// <summary>
    /// Hands the presenter the on-screen controls, the prompts' well and their lines, the on-screen
    /// use button and, when the use names what it takes (a weapon lying near), the text that names it.
    /// </summary>
    public void Wire(SceneObject touch, UiRect prompts, IReadOnlyList<PromptLine> lines, SceneObject useButton, UiText? useTitle = null)
    {
        _touch = touch;
        _prompts = prompts;
        _useButton = useButton;
        _useTitle = useTitle;
        _lines.Clear();
        _lines.AddRange(lines);
        ShowUse(false);
    }

    /// <summary>Offers the use action (a sword stand near), under a name of its own when given; or takes it away.</summary>
    public void ShowUse(bool shown, string? name = null)
    {
        _useName = name ?? ActionCatalog.Use.Name;
        _useButton?.SetActive(shown);
        if (_useButton?.Find(LabelName)?.GetBehaviour<UiText>() is { } caption)
        {
            caption.Text = _useName;
        }
        _shownTitle = null;
        NameUse();
    }

    protected override void OnFrame()
    {
        var input = Engine.Input;
        var touch = Engine.System<GameSettings>().TouchControlsShown(input.LastDevice);
        if (touch != _touchShown)
        {
            _touchShown = touch;
            _touch?.SetActive(touch);
            _prompts?.Object.SetActive(!touch);
        }
        var pad = input.LastDevice == InputDeviceKind.Gamepad;
        var bindings = Engine.System<ControlBindings>();
        if (pad != _padShown || bindings.Version != _seenBindings)
        {
            _padShown = pad;
            _seenBindings = bindings.Version;
            Refresh(bindings, pad);
            _laidOut = false;
        }
        if (_useTitle is not null && !ReferenceEquals(_useTitle.Text, _shownTitle))
        {
            NameUse();
        }
        FollowButtons();
    }

    // The use line says what it takes when it names something: "Pick up Long sword".
    private void NameUse()
    {
        _shownTitle = _useTitle?.Text;
        var text = string.IsNullOrEmpty(_shownTitle) ? _useName : _useName + " " + _shownTitle;
        foreach (var line in _lines)
        {
            if (line.Subject.Action == ActionCatalog.Use)
            {
                line.Label.Text = text;
            }
        }
    }

    // Lines show while their on-screen buttons do, and the shown ones close up from the bottom right.
    private void FollowButtons()
    {
        var changed = !_laidOut;
        foreach (var line in _lines)
        {
            var shown = (line.ShownWith?.ActiveSelf ?? true) && !_unbound.Contains(line);
            if (line.Cell.ActiveSelf != shown)
            {
                line.Cell.SetActive(shown);
                changed = true;
            }
        }
        if (changed)
        {
            LayOut();
        }
    }

    private void LayOut()
    {
        _laidOut = true;
        var shown = 0;
        foreach (var line in _lines)
        {
            if (!line.Cell.ActiveSelf)
            {
                continue;
            }
            var rect = line.Cell.GetBehaviour<UiRect>()!;
            rect.Place(UiAnchor.TopLeft, CellPosition(shown), rect.Size);
            shown++;
        }
        if (_prompts is not null)
        {
            _prompts.Place(UiAnchor.BottomRight, _prompts.Offset, WellSize(shown));
        }
    }

    /// <summary>Where the <paramref name="index"/>th shown cell sits in the well, row by row.</summary>
    public static Vector2 CellPosition(int index) => new(WellPadX + ((index % 2) * CellWidth), WellPadY + ((index / 2) * CellHeight));

    /// <summary>The well that holds <paramref name="cells"/> shown cells.</summary>
    public static Vector2 WellSize(int cells) => new((2f * CellWidth) + (2f * WellPadX), (((cells + 1) / 2) * CellHeight) + (2f * WellPadY));

    // A line with nothing bound for the device in hand is no help, and goes.
    private void Refresh(ControlBindings bindings, bool pad)
    {
        _unbound.Clear();
        foreach (var line in _lines)
        {
            var (text, face) = CapOf(line.Subject, bindings, pad);
            if (text == InputControlNames.Of(InputControl.None))
            {
                _unbound.Add(line);
            }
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
        if (subject.Group.Count > 0)
        {
            return (Caps(subject.Group, bindings, pad), pad ? UiPalette.PanelEdge : KeyFace);
        }
        var control = bindings.For(subject.Action!, pad);
        return (InputControlNames.Cap(control), pad ? PadFace(control) : KeyFace);
    }

    private static string MoveKeys(ControlBindings bindings) =>
        Caps([ActionCatalog.MoveForward, ActionCatalog.MoveLeft, ActionCatalog.MoveBack, ActionCatalog.MoveRight], bindings, pad: false);

    // The bound controls of a few actions on one cap, the unbound left out; "—" when none is bound.
    private static string Caps(IReadOnlyList<GameAction> actions, ControlBindings bindings, bool pad)
    {
        var bound = actions.Select(a => bindings.For(a, pad)).Where(c => !c.IsNone).Select(InputControlNames.Cap).ToList();
        return bound.Count == 0 ? InputControlNames.Of(InputControl.None) : string.Join(" ", bound);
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
