using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Ui;

/// <summary>
/// The root of a UI tree: it covers the whole window and everything under it with a
/// <see cref="UiRect"/> is laid out, drawn and made clickable. Higher orders draw on top.
/// </summary>
public sealed class UiCanvas : Behaviour
{
    private UiSystem? _system;

    public int SortOrder { get; set; }

    protected internal override void OnCreated()
    {
        var rect = Object.GetBehaviour<UiRect>() ?? Object.AddBehaviour<UiRect>();
        rect.Fill();
        _system = Engine.System<UiSystem>();
    }

    protected internal override void OnEnabled() => _system?.AddCanvas(this);

    protected internal override void OnDisabled() => _system?.RemoveCanvas(this);
}
