using System.Text.Json;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>
/// Reads a timeline from its JSON file (docs/cutscenes.md) and checks all of it at once: a
/// file that is off in any field is refused with a <see cref="TimelineFormatException"/> that
/// names the file and the field.
/// </summary>
public static class TimelineReader
{
    /// <summary>The values of a track's "type", each with the reader of its track.</summary>
    private static readonly Dictionary<string, Func<TimelineJson, int, float, TimelineTrack>> Kinds = new(StringComparer.Ordinal)
    {
        ["camera"] = CameraTrack.Read,
        ["actor"] = ActorTrack.Read,
        ["object"] = ObjectTrack.Read,
        ["caption"] = CaptionTrack.Read,
        ["fade"] = FadeTrack.Read,
        ["sound"] = SoundTrack.Read,
        ["music"] = MusicTrack.Read,
        ["events"] = EventTrack.Read,
    };

    /// <summary>Kinds of track of which a timeline holds one at most: they share one caption line, one cover, one music.</summary>
    private static readonly string[] OneOnly = ["caption", "fade", "music"];

    /// <summary>Reads a timeline file from disk; its messages name the file without its folder.</summary>
    public static Timeline Load(string path)
    {
        var name = Path.GetFileName(path);
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TimelineFormatException(name, "(file)", "cannot be read: " + e.Message);
        }
        return Parse(name, json);
    }

    /// <summary>Reads a timeline from a stream (a file packed into an assembly).</summary>
    public static Timeline Read(string file, Stream stream)
    {
        using var reader = new StreamReader(stream);
        return Parse(file, reader.ReadToEnd());
    }

    /// <summary>Reads a timeline from the text of its file.</summary>
    public static Timeline Parse(string file, string json)
    {
        JsonElement root;
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            root = doc.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new TimelineFormatException(file, $"(line {(e.LineNumber ?? 0) + 1})", "is not valid JSON: " + e.Message);
        }
        return Read(new TimelineJson(file, root, ""));
    }

    /// <summary>The keys of a track, read one by one with their index; a track holds one key at least.</summary>
    internal static T[] Keys<T>(TimelineJson track, Func<TimelineJson, int, T> readKey)
    {
        var list = track.Required("keys");
        var keys = list.List();
        if (keys.Count == 0)
        {
            throw list.Refuse("must hold at least one key");
        }
        var read = new T[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            read[i] = readKey(keys[i], i);
        }
        return read;
    }

    private static Timeline Read(TimelineJson root)
    {
        root.AllowOnly("a timeline", "duration", "tracks");
        var declared = root.Optional("duration")?.Seconds();
        var limit = declared ?? float.MaxValue;
        var list = root.Required("tracks").List();
        var tracks = new TimelineTrack[list.Count];
        var firstOf = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < list.Count; i++)
        {
            var typeField = list[i].Required("type");
            var type = typeField.Text();
            if (!Kinds.TryGetValue(type, out var readTrack))
            {
                throw typeField.Refuse($"must be one of {string.Join(", ", Kinds.Keys)}, not \"{type}\"");
            }
            tracks[i] = readTrack(list[i], i, limit);
            var owner = Array.IndexOf(OneOnly, type) >= 0 ? type : tracks[i].Drives is { } name ? $"{type} '{name}'" : null;
            if (owner is not null && !firstOf.TryAdd(owner, i))
            {
                throw typeField.Refuse($"is a second track for the {owner} (tracks[{firstOf[owner]}] is one); put its keys on that track");
            }
        }
        var end = 0f;
        foreach (var track in tracks)
        {
            end = Math.Max(end, track.End);
        }
        return new Timeline(root.File, declared ?? end, tracks);
    }
}
