namespace Bladewarden.Platform.Cutscenes;

/// <summary>
/// A cutscene as data: tracks of keys over a length of time, read and checked from a JSON file
/// by <see cref="TimelineReader"/> and played with bindings by a <see cref="CutscenePlayer"/>.
/// Immutable, so one timeline can be played any number of times.
/// </summary>
public sealed class Timeline
{
    internal Timeline(string file, float duration, TimelineTrack[] tracks)
    {
        File = file;
        Duration = duration;
        Tracks = tracks;
    }

    /// <summary>The file's name as loaded, which every message about the timeline starts with.</summary>
    public string File { get; }

    /// <summary>Seconds from the start to the end state.</summary>
    public float Duration { get; }

    public IReadOnlyList<TimelineTrack> Tracks { get; }

    public override string ToString() => $"{File} ({Duration} s, {Tracks.Count} tracks)";
}
