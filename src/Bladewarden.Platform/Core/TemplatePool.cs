namespace Bladewarden.Platform.Core;

/// <summary>The copies of one template in a <see cref="SpawnPool"/>, and how long a spawned copy stays out.</summary>
internal sealed class TemplatePool
{
    private readonly List<SceneObject> _copies = [];
    private long _spawns;

    public TemplatePool(Template template) => Template = template;

    public Template Template { get; }

    /// <summary>Seconds a spawned copy stays out: the destroy its template's build asked for; null for as long as nobody removes it.</summary>
    public float? Lifetime { get; set; }

    public int Count => _copies.Count;

    public int InUse
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _copies.Count; i++)
            {
                n += _copies[i].ActiveSelf ? 1 : 0;
            }
            return n;
        }
    }

    public void Add(SceneObject copy) => _copies.Add(copy);

    /// <summary>Forgets copies removed for good (a scene's end, or a removal that did not wait).</summary>
    public void DropDestroyed() => _copies.RemoveAll(static c => c.IsDestroyed);

    /// <summary>A copy that is put away, if there is one.</summary>
    public SceneObject? Free()
    {
        for (var i = 0; i < _copies.Count; i++)
        {
            if (!_copies[i].ActiveSelf)
            {
                return _copies[i];
            }
        }
        return null;
    }

    /// <summary>The copy handed out longest ago.</summary>
    public SceneObject Oldest()
    {
        var oldest = _copies[0];
        for (var i = 1; i < _copies.Count; i++)
        {
            if (_copies[i].SpawnedAt < oldest.SpawnedAt)
            {
                oldest = _copies[i];
            }
        }
        return oldest;
    }

    /// <summary>Switches a copy off and back to the scene's root, where it waits for its next spawn.</summary>
    public static void PutAway(SceneObject copy)
    {
        copy.SetActive(false);
        if (copy.Parent is not null)
        {
            copy.SetParent(null, keepWorldPose: false);
        }
    }

    /// <summary>Counts the copy as handed out now.</summary>
    public void MarkSpawned(SceneObject copy) => copy.SpawnedAt = ++_spawns;
}
