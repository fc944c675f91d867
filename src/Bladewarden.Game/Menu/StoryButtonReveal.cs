using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Menu;

/// <summary>What a story button shows and hides when it opens.</summary>
public sealed class StoryButtonReveal : Behaviour
{
    private IReadOnlyList<SceneObject> _toShow = [];
    private IReadOnlyList<SceneObject> _toHide = [];

    public void Wire(IReadOnlyList<SceneObject> toShow, IReadOnlyList<SceneObject> toHide)
    {
        _toShow = toShow;
        _toHide = toHide;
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
    }
}
