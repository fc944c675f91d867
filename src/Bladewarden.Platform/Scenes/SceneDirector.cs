using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Scenes;

/// <summary>
/// The scenes of the game by build index and name, the active one, and loads: at once
/// (applied at the start of the next frame) or in the background with activation held back.
/// </summary>
public sealed class SceneDirector
{
    /// <summary>Progress a background load gains per frame before it waits for activation.</summary>
    public const float ProgressPerFrame = 0.3f;

    private readonly Engine _engine;
    private readonly Dictionary<string, SceneDefinition> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SceneDefinition> _byIndex = [];
    private readonly List<SceneLoad> _loads = [];

    internal SceneDirector(Engine engine) => _engine = engine;

    public int ActiveIndex { get; private set; } = -1;

    public string ActiveName { get; private set; } = "";

    /// <summary>Raised after a scene has been built and made active.</summary>
    public event Action<SceneDefinition>? Activated;

    public IEnumerable<SceneDefinition> All => _byIndex.Values.OrderBy(s => s.BuildIndex);

    public void Register(SceneDefinition scene)
    {
        if (_byName.ContainsKey(scene.Name) || _byIndex.ContainsKey(scene.BuildIndex))
        {
            throw new InvalidOperationException($"Scene '{scene.Name}' ({scene.BuildIndex}) is registered twice.");
        }
        _byName[scene.Name] = scene;
        _byIndex[scene.BuildIndex] = scene;
    }

    public bool TryGet(string name, out SceneDefinition scene) => _byName.TryGetValue(name, out scene!);

    public bool TryGet(int buildIndex, out SceneDefinition scene) => _byIndex.TryGetValue(buildIndex, out scene!);

    /// <summary>Replaces the current scene at the start of the next frame.</summary>
    public SceneLoad Load(string name) => Queue(Lookup(name), allowActivation: true, immediate: true);

    public SceneLoad Load(int buildIndex) => Queue(Lookup(buildIndex), allowActivation: true, immediate: true);

    /// <summary>Starts a background load whose activation waits until <see cref="SceneLoad.AllowActivation"/>.</summary>
    public SceneLoad LoadInBackground(string name) => Queue(Lookup(name), allowActivation: false, immediate: false);

    public SceneLoad LoadInBackground(int buildIndex) => Queue(Lookup(buildIndex), allowActivation: false, immediate: false);

    /// <summary>Builds and activates a scene now; for hosts starting the first scene and for tests.</summary>
    public void LoadNow(string name) => Activate(Lookup(name));

    public void LoadNow(int buildIndex) => Activate(Lookup(buildIndex));

    /// <summary>Advances the loads under way; at most one scene is activated per frame.</summary>
    internal void Advance()
    {
        for (var i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            if (load.Superseded)
            {
                continue;
            }
            load.Progress = load.Immediate ? 0.9f : Math.Min(0.9f, load.Progress + ProgressPerFrame);
            if (load.Progress >= 0.9f && load.AllowActivation)
            {
                _loads.RemoveAt(i);
                Activate(load.Scene);
                load.Progress = 1f;
                load.IsDone = true;
                return;
            }
        }
        _loads.RemoveAll(static l => l.Superseded);
    }

    private SceneLoad Queue(SceneDefinition scene, bool allowActivation, bool immediate)
    {
        var load = new SceneLoad(scene, allowActivation, immediate);
        _loads.Add(load);
        return load;
    }

    private void Activate(SceneDefinition scene)
    {
        foreach (var other in _loads)
        {
            // A load started from the scene that is going away belongs to it.
            other.Superseded = true;
        }
        _loads.Clear();
        _engine.NotifySceneUnloading();
        _engine.Objects.DestroySceneObjects();
        ActiveIndex = scene.BuildIndex;
        ActiveName = scene.Name;
        _engine.Log.Info($"scene {scene.Name} ({scene.BuildIndex})");
        _engine.Lifecycle.BeginDeferral();
        try
        {
            scene.Build(_engine);
        }
        catch (Exception e)
        {
            _engine.ReportException(null, $"build scene {scene.Name}", e);
        }
        finally
        {
            _engine.Lifecycle.EndDeferral();
        }
        Activated?.Invoke(scene);
    }

    private SceneDefinition Lookup(string name) => _byName.TryGetValue(name, out var s)
        ? s
        : throw new ArgumentException($"No scene named '{name}'. Known: {string.Join(", ", _byName.Keys)}", nameof(name));

    private SceneDefinition Lookup(int index) => _byIndex.TryGetValue(index, out var s)
        ? s
        : throw new ArgumentException($"No scene with build index {index}.", nameof(index));
}
