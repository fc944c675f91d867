using System.Numerics;
using System.Runtime.ExceptionServices;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Preferences;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Scenes;
using Bladewarden.Platform.Services;
using Bladewarden.Platform.Timing;

namespace Bladewarden.Platform.Core;

/// <summary>
/// One running game: its objects, clock, timers, routines, systems and services.
/// The host calls <see cref="RunFrame"/> once per frame; nothing here reads the wall clock.
/// </summary>
public sealed partial class Engine
{
    /// <summary>Real seconds between attempts to save after a save failed.</summary>
    public const double FlushRetrySeconds = 2.0;

    private readonly Dictionary<Type, EngineSystem> _systemsByType = [];
    private readonly List<EngineSystem> _systems = [];
    private readonly FixedStepper _stepper;
    private readonly Action<Exception> _reportMainThreadError;
    private string? _lastFlushError;
    private double _nextFlushAttempt;

    public Engine(EngineServices? services = null)
    {
        services ??= new EngineServices();
        Log = services.Log;
        Clock = services.Clock;
        Random = services.Random;
        Urls = services.Urls;
        UnknownOperations = services.UnknownOperations;
        Prefs = new PreferenceStore(services.PreferenceStorage);
        if (Prefs.LoadNotice is { } notice)
        {
            Notices.Post(notice);
        }
        Objects = new ObjectRegistry(this);
        Lifecycle = new Lifecycle(this);
        Calls = new DelayedCalls(this);
        Routines = new RoutineRunner(this);
        Messages = new MessageBus(this);
        Scenes = new SceneDirector(this);
        _stepper = new FixedStepper(Time.FixedDelta);
        _reportMainThreadError = e => ReportException(null, "main-thread work", e);
    }

    public FrameTime Time { get; } = new();

    public ILog Log { get; }

    public ILocalClock Clock { get; }

    public IRandomSource Random { get; }

    public IUrlOpener Urls { get; }

    /// <summary>What a delayed call or a button's wiring by an unknown name does in this engine.</summary>
    public UnknownOperationPolicy UnknownOperations { get; }

    public AppLifecycle App { get; } = new();

    /// <summary>Messages for the player about the game itself (saving, recovered progress), shown as a toast.</summary>
    public Notices Notices { get; } = new();

    public MainThreadQueue MainThread { get; } = new();

    public PreferenceStore Prefs { get; }

    public InputSystem Input { get; } = new();

    public SceneDirector Scenes { get; }

    public TagIndex Tags { get; } = new();

    public TemplateLibrary Templates { get; } = new();

    public DelayedCalls Calls { get; }

    public RoutineRunner Routines { get; }

    public MessageBus Messages { get; }

    /// <summary>Exceptions thrown by behaviours, logged and survived.</summary>
    public int ExceptionCount { get; private set; }

    internal ObjectRegistry Objects { get; }

    internal Lifecycle Lifecycle { get; }

    public IReadOnlyList<SceneObject> RootObjects => Objects.Roots;

    /// <summary>The engine's instance of a system, created and attached on first use.</summary>
    public T System<T>() where T : EngineSystem, new() =>
        _systemsByType.TryGetValue(typeof(T), out var existing) ? (T)existing : AddSystem(new T());

    // Kept apart from the lookup so that finding an existing system allocates nothing.
    private T AddSystem<T>(T system) where T : EngineSystem
    {
        system.Engine = this;
        _systemsByType[typeof(T)] = system;
        var at = _systems.Count;
        while (at > 0 && _systems[at - 1].Order > system.Order)
        {
            at--;
        }
        _systems.Insert(at, system);
        system.OnAttached();
        return system;
    }

    public bool TryGetSystem<T>(out T system) where T : EngineSystem
    {
        var found = _systemsByType.TryGetValue(typeof(T), out var s);
        system = (T)s!;
        return found;
    }

    /// <summary>Creates an active object, at the root of the scene or under a parent.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name, parent);
        obj.SceneIndex = parent?.SceneIndex ?? Scenes.ActiveIndex;
        if (parent is null)
        {
            Objects.AddRoot(obj);
        }
        return obj;
    }

    /// <summary>
    /// Builds a copy of a template and places it; the copy's created callbacks run only
    /// once it stands at its place. A template with a <see cref="Template.PoolSize"/> is handed
    /// out from the engine's <see cref="SpawnPool"/> instead, built only the first times.
    /// </summary>
    public SceneObject Spawn(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        if (template.PoolSize <= 0)
        {
            return Build(template, position, rotation, parent);
        }
        var copy = System<SpawnPool>().Spawn(template, position, rotation);
        if (parent is not null)
        {
            copy.SetParent(parent, keepWorldPose: true);
        }
        return copy;
    }

    /// <summary>A fresh copy of a template, placed, its created callbacks held until then.</summary>
    internal SceneObject Build(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        Lifecycle.BeginDeferral();
        try
        {
            var root = template.Build(this);
            if (parent is not null)
            {
                root.SetParent(parent, keepWorldPose: false);
            }
            root.SetPositionAndRotation(position, rotation);
            return root;
        }
        finally
        {
            Lifecycle.EndDeferral();
        }
    }

    /// <summary>Runs a piece of construction code with the created callbacks held until it ends.</summary>
    public void Build(Action build)
    {
        Lifecycle.BeginDeferral();
        try
        {
            build();
        }
        finally
        {
            Lifecycle.EndDeferral();
        }
    }

    /// <summary>Keeps a root object (and its children) when another scene is loaded.</summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        if (obj.Parent is not null)
        {
            obj.SetParent(null);
        }
        obj.IsPersistent = true;
        obj.SceneIndex = -1;
    }

    /// <summary>Removes an object and its children at once, outside the frame's destroy phase.</summary>
    public void DestroyNow(SceneObject obj) => Objects.DestroyNow(obj);

    /// <summary>The first object with the name, searching the whole scene depth first, or null.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var root in Objects.Roots)
        {
            if (root.Name == name)
            {
                return root;
            }
            var found = root.FindDescendant(name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Logs an exception of a behaviour with its object and operation, counts it and goes on.</summary>
    public void ReportException(Behaviour? behaviour, string operation, Exception e)
    {
        if (e is UnknownOperationException && UnknownOperations == UnknownOperationPolicy.Throw)
        {
            ExceptionDispatchInfo.Throw(e);
        }
        ExceptionCount++;
        var where = behaviour is null ? operation : $"{behaviour.Object?.Name}/{behaviour.GetType().Name}.{operation}";
        Log.Error($"exception in {where}: {e}");
    }

    /// <summary>A call by a name that no operation answers: thrown or logged as an error, by the engine's policy.</summary>
    public void ReportUnknownOperation(string message)
    {
        if (UnknownOperations == UnknownOperationPolicy.Throw)
        {
            throw new UnknownOperationException(message);
        }
        Log.Error(message);
    }

    /// <summary>The immediate-mode drawing pass of every enabled behaviour that has one.</summary>
    public void RunOverlayPass(IOverlayCanvas canvas) => Lifecycle.RunOverlay(canvas);

    /// <summary>Writes what must survive the run; the host calls it when the game quits.</summary>
    public void Shutdown() => FlushPreferences(lastChance: true);

    internal void NotifySceneUnloading()
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].SceneUnloading();
        }
    }

    private void FlushPreferences(bool lastChance = false)
    {
        if (!Prefs.IsDirty || (!lastChance && Time.RealElapsed < _nextFlushAttempt))
        {
            return;
        }
        try
        {
            Prefs.Flush();
            if (_lastFlushError is not null)
            {
                Notices.Post(PreferenceNotices.SavedAgain);
            }
            _lastFlushError = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept dirty and tried again a little later (a full disk is not hammered every
            // frame). Said once per distinct cause, in the log and to the player.
            _nextFlushAttempt = Time.RealElapsed + FlushRetrySeconds;
            if (_lastFlushError != e.Message)
            {
                _lastFlushError = e.Message;
                Log.Error($"could not save preferences: {e.Message}");
                Notices.Post(PreferenceNotices.SaveFailed(e.Message));
            }
        }
    }
}
