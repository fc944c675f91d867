using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>
/// Turns a timeline's names into the things they are bound to, once, when it is played; every
/// name it cannot resolve is refused with the file and the field.
/// </summary>
internal sealed class CutsceneBinder(Timeline timeline, CutsceneBindings bindings, CutscenePlayer player)
{
    private readonly List<TrackRunner> _runners = [];
    private readonly List<BoundEvent> _events = [];

    public CutscenePlayer Player => player;

    public CutsceneScreen Screen => player.Screen;

    public SceneObject Actor(TimelineTrack track, string name) => bindings.FindActor(timeline.File, track.Path + ".actor", name);

    public SceneObject Object(TimelineTrack track, string name) => bindings.FindObject(timeline.File, track.Path + ".object", name);

    public CameraView Camera(TimelineTrack track, string name) => bindings.FindCamera(timeline.File, track.Path + ".camera", name);

    public Behaviour Receiver(TimelineTrack track, string name) => bindings.FindReceiver(timeline.File, track.Path + ".receiver", name);

    /// <summary>The clip each key names in its field (null where a key names none).</summary>
    public AudioClip?[] Clips(TimelineTrack track, string field, int count, Func<int, string?> nameOf)
    {
        var clips = new AudioClip?[count];
        for (var i = 0; i < count; i++)
        {
            if (nameOf(i) is { } name)
            {
                clips[i] = bindings.FindSound(timeline.File, $"{track.Path}.keys[{i}].{field}", name);
            }
        }
        return clips;
    }

    public TimelineBindingException Refuse(TimelineTrack track, string field, string problem) =>
        new(timeline.File, $"{track.Path}.{field}", problem);

    public void Add(TrackRunner runner) => _runners.Add(runner);

    /// <summary>Resolves an event key to its receiver's operation by name, as messages and delayed calls do.</summary>
    public void AddEvent(EventTrack track, int key, Behaviour receiver)
    {
        var e = track.Keys[key];
        var argument = e.PassPlayer ? CallArgument.OfObject(player) : e.Argument;
        var invoker = OperationTable.Resolve(receiver.GetType(), e.Event, argument.Kind)
            ?? throw Refuse(track, $"keys[{key}].event", $"{receiver.GetType().Name} on '{receiver.Object.Name}' (the receiver '{track.Receiver}') has no operation '{e.Event}'{Taking(argument.Kind)}");
        _events.Add(new BoundEvent(e.Time, receiver, invoker, e.Event, argument));
    }

    public TrackRunner[] Runners() => [.. _runners];

    /// <summary>The events in time order; the sort is stable, so keys at one time keep the file's order.</summary>
    public EventSchedule Events() => new([.. _events.OrderBy(e => e.Time)]);

    private static string Taking(CallArgumentKind kind) => kind switch
    {
        CallArgumentKind.Int => " taking a whole number",
        CallArgumentKind.Float => " taking a number",
        CallArgumentKind.String => " taking text",
        CallArgumentKind.Object => " taking the cutscene player",
        _ => "",
    };
}
