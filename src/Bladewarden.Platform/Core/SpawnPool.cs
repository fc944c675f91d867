using System.Numerics;

namespace Bladewarden.Platform.Core;

/// <summary>
/// Copies of templates built once and handed out again, so things spawned again and again cost
/// nothing after the build. <see cref="Warm"/> builds a template's <see cref="Template.PoolSize"/>
/// copies (switched on once, so their created work is done, then put away); <see cref="Spawn"/>
/// places a free copy, switches it on and tells its <see cref="IRespawnable"/> behaviours. A pool
/// not warmed builds copies as they are first needed, up to its size. When every copy is out, the
/// one out longest is taken back and handed out anew, so a full pool never grows. A copy goes back
/// where a fresh one would be removed: the destroy its template's build asked for, or any later
/// destroy request, puts it away instead. Templates without a pool size are built fresh each time.
/// </summary>
public sealed class SpawnPool : EngineSystem
{
    private readonly Dictionary<Template, TemplatePool> _pools = [];
    private readonly List<IRespawnable> _respawned = [];

    /// <summary>Copies built for the template and still there (0 when it has no pool).</summary>
    public int Capacity(Template template) => _pools.TryGetValue(template, out var pool) ? pool.Count : 0;

    /// <summary>Copies of the template out in the scene now.</summary>
    public int InUse(Template template) => _pools.TryGetValue(template, out var pool) ? pool.InUse : 0;

    /// <summary>Builds the template's copies up to its pool size: part of a scene's build.</summary>
    public void Warm(Template template)
    {
        if (template.PoolSize <= 0)
        {
            return;
        }
        var pool = PoolOf(template);
        while (pool.Count < template.PoolSize)
        {
            pool.Add(BuildCopy(pool));
        }
    }

    /// <summary>A copy of the template at a place: a pooled one when it has a pool size, else a fresh build.</summary>
    public SceneObject Spawn(Template template, Vector3 position, Quaternion rotation)
    {
        if (template.PoolSize <= 0)
        {
            return Engine.Build(template, position, rotation);
        }
        var pool = PoolOf(template);
        var copy = pool.Free();
        if (copy is null && pool.Count < template.PoolSize)
        {
            copy = BuildCopy(pool);
            pool.Add(copy);
        }
        else if (copy is null)
        {
            copy = pool.Oldest();
            Engine.Objects.CancelDestroy(copy);
            TemplatePool.PutAway(copy);
        }
        pool.MarkSpawned(copy);
        copy.SetPositionAndRotation(position, rotation);
        copy.SetActive(true);
        copy.GetBehavioursInChildren(_respawned);
        for (var i = 0; i < _respawned.Count; i++)
        {
            _respawned[i].OnRespawned();
        }
        _respawned.Clear();
        if (pool.Lifetime is { } seconds)
        {
            copy.Destroy(seconds);
        }
        return copy;
    }

    protected internal override void SceneUnloading() => _pools.Clear();

    private TemplatePool PoolOf(Template template)
    {
        if (!_pools.TryGetValue(template, out var pool))
        {
            pool = new TemplatePool(template);
            _pools[template] = pool;
        }
        pool.DropDestroyed();
        return pool;
    }

    // Marked as pooled before its created work runs, switched on once so that work is done at the
    // build, then put away; the destroy its build asked for becomes the copy's time out.
    private SceneObject BuildCopy(TemplatePool pool)
    {
        var lifecycle = Engine.Lifecycle;
        SceneObject copy;
        lifecycle.BeginDeferral();
        try
        {
            copy = Engine.Build(pool.Template, Vector3.Zero, Quaternion.Identity);
            copy.Pool = pool;
        }
        finally
        {
            lifecycle.EndDeferral();
        }
        pool.Lifetime ??= Engine.Objects.PendingDelay(copy);
        Engine.Objects.CancelDestroy(copy);
        TemplatePool.PutAway(copy);
        return copy;
    }
}
