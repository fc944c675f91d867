namespace Bladewarden.Platform.Core;

/// <summary>
/// A named factory that builds a fresh object tree each time it is spawned, or, with a
/// <see cref="PoolSize"/>, copies that a <see cref="SpawnPool"/> builds once and hands out again.
/// </summary>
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

    /// <summary>
    /// Copies a <see cref="SpawnPool"/> keeps of this template, built when the pool is warmed;
    /// 0 (the default) builds a fresh tree at every spawn. Short-lived things spawned again and
    /// again (hit effects, dust, sparks) give a size, so a fight builds nothing.
    /// </summary>
    public int PoolSize { get; init; }

    public override string ToString() => Name;
}
