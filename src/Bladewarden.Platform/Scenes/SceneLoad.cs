namespace Bladewarden.Platform.Scenes;

/// <summary>A scene load under way. Loads held back wait at 0.9 until activation is allowed.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneDefinition scene, bool allowActivation, bool immediate)
    {
        Scene = scene;
        AllowActivation = allowActivation;
        Immediate = immediate;
    }

    public SceneDefinition Scene { get; }

    /// <summary>While false the load stops short of replacing the current scene.</summary>
    public bool AllowActivation { get; set; }

    /// <summary>0 to 0.9 while loading, 1 once the scene is active.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    internal bool Superseded { get; set; }

    /// <summary>Replaces the scene at the next frame instead of loading over a few frames.</summary>
    internal bool Immediate { get; }
}
