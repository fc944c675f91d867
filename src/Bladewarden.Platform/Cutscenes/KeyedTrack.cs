namespace Bladewarden.Platform.Cutscenes;

/// <summary>A track whose keys are of one kind, in time order.</summary>
public abstract class KeyedTrack<TKey> : TimelineTrack
{
    private protected KeyedTrack(int index, float end, TKey[] keys)
        : base(index, end) => Keys = keys;

    public IReadOnlyList<TKey> Keys { get; }
}
