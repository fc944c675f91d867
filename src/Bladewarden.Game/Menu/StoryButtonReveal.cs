using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Menu;

/// <summary>What a story button shows and hides when it opens, and where the open button stands (the offer beside it gone).</summary>
public sealed class StoryButtonReveal : Behaviour
{
    private IReadOnlyList<SceneObject> _toShow = [];
    private IReadOnlyList<SceneObject> _toHide = [];
    private UiPlace? _openPlace;

    public void Wire(IReadOnlyList<SceneObject> toShow, IReadOnlyList<SceneObject> toHide, UiPlace? openPlace = null)
    {
        _toShow = toShow;
        _toHide = toHide;
        _openPlace = openPlace;
    }

    public void Reveal()
    {
        foreach (var obj in _toShow)
        {
            obj.SetActive(true);
        }
        foreach (var obj in _toHide)
        {
            obj.SetActive(false);
        }
        if (_openPlace is { } place)
        {
            GetBehaviour<UiRect>()?.Place(place.Anchor, place.Offset, place.Size);
        }
    }
}
