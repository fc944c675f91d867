namespace Bladewarden.Platform.Cutscenes;

/// <summary>One track of a timeline: keys in time order that drive one kind of thing.</summary>
public abstract class TimelineTrack
{
    private protected TimelineTrack(int index, float end)
    {
        Index = index;
        End = end;
    }

    /// <summary>Place in the file's "tracks" list.</summary>
    public int Index { get; }

    /// <summary>The latest moment a key of the track reaches, in seconds.</summary>
    public float End { get; }

    /// <summary>Where the track sits in its file, for messages.</summary>
    public string Path => $"tracks[{Index}]";

    /// <summary>The name of what the track drives, when it drives one thing by name (an actor, a camera).</summary>
    public virtual string? Drives => null;

    /// <summary>Resolves what the track names and hands the binder what will play it.</summary>
    internal abstract void Bind(CutsceneBinder binder);
}
