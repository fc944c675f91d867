/*
 * Reads named calls on one receiver from the timeline JSON and, at play, resolves them into the
 * player's event schedule. Read keeps the names as text, since the receiver is known only once
 * bindings are given. Bind adds no runner: the player fires these events itself, after the other
 * tracks have been applied at that time.
 */
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>Named events at times, each an operation of one receiver called by its name.</summary>
public sealed class EventTrack : KeyedTrack<EventKey>
{
    private EventTrack(int index, float end, string receiver, EventKey[] keys)
        : base(index, end, keys)
    {
        Receiver = receiver;
    }

    /// <summary>The receiver's name in the bindings.</summary>
    public string Receiver { get; }

    internal static EventTrack Read(TimelineJson track, int index, float limit)
    {
        track.AllowOnly("an events track", "type", "receiver", "keys");
        var receiver = track.Required("receiver").Text();
        var timing = new KeyTiming(limit);
        var keys = TimelineReader.Keys(track, (key, _) =>
        {
            key.AllowOnly("an event key", "time", "event", "argument", "passPlayer");
            var time = timing.Time(key);
            var argument = key.Optional("argument")?.Argument() ?? CallArgument.None;
            var passPlayer = key.Optional("passPlayer") is { } pass && pass.Flag();
            // Binding passes the player in place of the argument when passPlayer is set, so an
            // argument given as well would be dropped silently.
            if (passPlayer && argument.Kind != CallArgumentKind.None)
            {
                throw key.Required("passPlayer").Refuse("cannot go with an \"argument\": an event passes one thing");
            }
            return new EventKey(time, key.Required("event").Text(), argument, passPlayer);
        });
        return new EventTrack(index, timing.End, receiver, keys);
    }

    /// <summary>
    /// The receiver is looked up once for the track; an event it has no operation for stops the
    /// binding.
    /// </summary>
    internal override void Bind(CutsceneBinder binder)
    {
        var receiver = binder.Receiver(this, Receiver);
        for (var i = 0; i < Keys.Count; i++)
        {
            binder.AddEvent(this, i, receiver);
        }
    }
}
