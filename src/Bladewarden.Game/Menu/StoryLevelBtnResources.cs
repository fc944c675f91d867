#pragma warning disable IDE1006 // field names are the content's contract names
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Menu;

/// <summary>What a story button shows and hides when it opens.</summary>
public sealed class StoryLevelBtnResources : Behaviour
{
    public List<SceneObject> toEnableObjects = [];
    public List<SceneObject> toDisableObjects = [];
}
