using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>
/// What the names in a timeline stand for in this scene: actors and objects, cameras, sound
/// clips and the receivers of its events. Filled by the game before it plays a timeline:
/// <c>new CutsceneBindings().Actor("Hero", hero).Camera("Main", view).Receiver("Story", manager)</c>.
/// </summary>
public sealed class CutsceneBindings
{
    private readonly Dictionary<string, SceneObject> _actors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> _objects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, CameraView> _cameras = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Behaviour> _receivers = new(StringComparer.Ordinal);

    /// <summary>An object that walks, turns and plays states (it needs an animation state machine for the states).</summary>
    public CutsceneBindings Actor(string name, SceneObject actor) => Put(_actors, name, actor);

    /// <summary>An object switched on and off.</summary>
    public CutsceneBindings Object(string name, SceneObject target) => Put(_objects, name, target);

    /// <summary>A camera the timeline takes over while it plays and hands back at its end.</summary>
    public CutsceneBindings Camera(string name, CameraView camera) => Put(_cameras, name, camera);

    /// <summary>A clip for sound and music keys.</summary>
    public CutsceneBindings Sound(string name, AudioClip clip) => Put(_sounds, name, clip);

    /// <summary>The behaviour whose operations an events track calls by name.</summary>
    public CutsceneBindings Receiver(string name, Behaviour receiver) => Put(_receivers, name, receiver);

    internal SceneObject FindActor(string file, string field, string name) => Find(_actors, "actor", file, field, name);

    internal SceneObject FindObject(string file, string field, string name) => Find(_objects, "object", file, field, name);

    internal CameraView FindCamera(string file, string field, string name) => Find(_cameras, "camera", file, field, name);

    internal AudioClip FindSound(string file, string field, string name) => Find(_sounds, "sound", file, field, name);

    internal Behaviour FindReceiver(string file, string field, string name) => Find(_receivers, "receiver", file, field, name);

    private CutsceneBindings Put<T>(Dictionary<string, T> map, string name, T value)
        where T : class
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(value);
        map[name] = value;
        return this;
    }

    private static T Find<T>(Dictionary<string, T> map, string kind, string file, string field, string name)
        where T : class
    {
        if (map.TryGetValue(name, out var found))
        {
            return found;
        }
        var bound = map.Count == 0 ? $"no {kind} is bound" : $"bound: {string.Join(", ", map.Keys.Order(StringComparer.Ordinal))}";
        throw new TimelineBindingException(file, field, $"nothing is bound to the {kind} name '{name}' ({bound})");
    }
}
