using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Monkey;

/// <summary>The buttons a player could click now: shown, interactable and on top where they are pressed.</summary>
public sealed class ShownButtons
{
    private readonly UiSystem _ui;
    private readonly List<UiButton> _found = new(64);

    public ShownButtons(UiSystem ui) => _ui = ui;

    /// <summary>The buttons found by the last <see cref="Gather"/>, in drawing order.</summary>
    public IReadOnlyList<UiButton> Found => _found;

    /// <summary>Looks over every shown canvas for interactable buttons.</summary>
    public void Gather()
    {
        _found.Clear();
        var canvases = _ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsActiveAndEnabled)
            {
                Visit(canvases[i].Object);
            }
        }
    }

    /// <summary>A pixel where a click lands on the button (nothing covers it there), tried at its middle and then around it.</summary>
    public bool TryClickPoint(UiButton button, out Vector2 pixel)
    {
        var box = button.Rect.ScreenBox;
        ReadOnlySpan<Vector2> spots = [new(0.5f, 0.5f), new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.5f, 0.25f), new(0.5f, 0.75f)];
        foreach (var spot in spots)
        {
            pixel = box.Min + (box.Size * spot);
            if (_ui.HitTest(pixel) == button)
            {
                return true;
            }
        }
        pixel = default;
        return false;
    }

    private void Visit(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        if (node.GetBehaviour<UiButton>() is { IsActiveAndEnabled: true, Interactable: true } button)
        {
            _found.Add(button);
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            Visit(node.GetChild(i));
        }
    }
}
