/*
 * Reads an actor track from timeline JSON and turns it into keys for an ActorRunner. Each key's
 * action picks the reader method, which refuses fields foreign to that action and fills the parts
 * it does not use with null, zero or default. Read gathers the track's end time along the way, and
 * Bind later resolves the actor and its states by name.
 */
namespace Bladewarden.Platform.Cutscenes;

/// <summary>What one actor does: where it stands, walks and turns, and which states it plays.</summary>
public sealed class ActorTrack : KeyedTrack<ActorKey>
{
    /// <summary>Seconds of the fade into a walk, or out of it into the state it ends in, unless given.</summary>
    public const float DefaultWalkFade = 0.2f;

    public const float DefaultCrossFade = 0.25f;

    private ActorTrack(int index, float end, string actor, ActorKey[] keys)
        : base(index, end, keys)
    {
        Actor = actor;
    }

    /// <summary>The actor's name in the bindings.</summary>
    public string Actor { get; }

    public override string? Drives => Actor;

    internal static ActorTrack Read(TimelineJson track, int index, float limit)
    {
        track.AllowOnly("an actor track", "type", "actor", "keys");
        var actor = track.Required("actor").Text();
        // Shared by all keys of the track, so its End is read only after the last key has been
        // through the callback.
        var timing = new KeyTiming(limit);
        var keys = TimelineReader.Keys(track, (key, i) =>
        {
            var time = timing.Time(key);
            var action = key.Required("action").Choice<ActorAction>();
            var read = action switch
            {
                ActorAction.Place => Place(key, time),
                ActorAction.Walk => Walk(key, time),
                ActorAction.Play => Play(key, time),
                ActorAction.CrossFade => CrossFade(key, time),
                _ => Face(key, time),
            };
            // Only moving keys report a duration; the fade of a cross-fade key is not passed on to
            // the timing.
            if (read.Moves)
            {
                timing.Lasting(key, i, time, "duration", read.Duration);
            }
            return read;
        });
        return new ActorTrack(index, timing.End, actor, keys);
    }

    private static ActorKey Place(TimelineJson key, float time)
    {
        key.AllowOnly("a place key", "time", "action", "position", "facing");
        // A left-out facing stays null rather than 0, because 0 is a real direction and null tells
        // the runner to keep the current turn.
        return new ActorKey(time, ActorAction.Place, key.Required("position").Point(), key.Optional("facing")?.Number(-360f, 360f), 0f, null, 0f, null);
    }

    private static ActorKey Walk(TimelineJson key, float time)
    {
        key.AllowOnly("a walk key", "time", "action", "to", "duration", "state", "then", "fade");
        var duration = key.Required("duration");
        // Zero has to be refused here because Seconds alone does not rule it out: a face key may
        // last 0.
        if (duration.Seconds() <= 0f)
        {
            throw duration.Refuse("must be above 0 (a walk takes time)");
        }
        // A missing fade becomes 0.2, while a written 0 stays 0 and makes the runner switch states
        // without blending.
        return new ActorKey(
            time,
            ActorAction.Walk,
            key.Required("to").Point(),
            null,
            duration.Seconds(),
            key.Required("state").Text(),
            key.Optional("fade")?.Seconds() ?? DefaultWalkFade,
            key.Optional("then")?.Text());
    }

    private static ActorKey Play(TimelineJson key, float time)
    {
        key.AllowOnly("a play key", "time", "action", "state");
        // The fade of 0 is what makes the runner cut to the state; the default point is not used,
        // as the key does not move the actor.
        return new ActorKey(time, ActorAction.Play, default, null, 0f, key.Required("state").Text(), 0f, null);
    }

    private static ActorKey CrossFade(TimelineJson key, float time)
    {
        key.AllowOnly("a cross-fade key", "time", "action", "state", "fade");
        return new ActorKey(time, ActorAction.CrossFade, default, null, 0f, key.Required("state").Text(), key.Optional("fade")?.Seconds() ?? DefaultCrossFade, null);
    }

    private static ActorKey Face(TimelineJson key, float time)
    {
        key.AllowOnly("a face key", "time", "action", "point", "duration");
        // Without a duration the turn has no length and the actor faces the point at once.
        return new ActorKey(time, ActorAction.Face, key.Required("point").Point(), null, key.Optional("duration")?.Seconds() ?? 0f, null, 0f, null);
    }

    /// <summary>
    /// States are looked up during this call, so a misspelt one is refused before the runner is
    /// added.
    /// </summary>
    internal override void Bind(CutsceneBinder binder) => binder.Add(ActorRunner.Bind(binder, this));
}
