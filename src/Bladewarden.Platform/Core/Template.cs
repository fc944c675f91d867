namespace Bladewarden.Platform.Core;

/// <summary>A named factory that builds a fresh object tree each time it is spawned.</summary>
public sealed class Template
{
    public Template(string name, Func<Engine, SceneObject> build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }

    /// <summary>Builds the tree at the world origin and returns its root.</summary>
    public Func<Engine, SceneObject> Build { get; }

    public override string ToString() => Name;
}
