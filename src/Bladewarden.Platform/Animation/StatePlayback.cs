namespace Bladewarden.Platform.Animation;

/// <summary>One state playing on a layer: how many passes it has played, and how many before this frame.</summary>
internal sealed class StatePlayback
{
    public MachineState? State { get; private set; }

    public float Normalized { get; private set; }

    public float Previous { get; private set; }

    /// <summary>Set from the start until the first advance: events at the start time fire too.</summary>
    public bool Fresh { get; private set; }

    /// <summary>Changes at every start, so work walking the state can tell it was replaced.</summary>
    public int Generation { get; private set; }

    public bool IsPlaying => State is not null;

    public void Start(MachineState state, float normalized)
    {
        State = state;
        Normalized = Math.Max(0f, normalized);
        Previous = Normalized;
        Fresh = true;
        Generation++;
    }

    public void Clear()
    {
        State = null;
        Generation++;
    }

    public void Advance(float dt, float speed)
    {
        Previous = Normalized;
        Normalized = Math.Max(0f, Normalized + (dt * speed / State!.Length));
    }

    public void Settle() => Fresh = false;

    /// <summary>How many times a mark falls in this frame's window (a looping state can pass it more than once in a long frame).</summary>
    public int Crossings(float mark, bool eachPass)
    {
        if (!eachPass)
        {
            return InWindow(mark) ? 1 : 0;
        }
        var n = 0;
        for (var k = MathF.Floor(Previous); k <= Normalized; k++)
        {
            if (InWindow(k + mark))
            {
                n++;
            }
        }
        return n;
    }

    public void Swap(StatePlayback other)
    {
        (State, other.State) = (other.State, State);
        (Normalized, other.Normalized) = (other.Normalized, Normalized);
        (Previous, other.Previous) = (other.Previous, Previous);
        (Fresh, other.Fresh) = (other.Fresh, Fresh);
        Generation++;
        other.Generation++;
    }

    private bool InWindow(float t) => (Fresh ? t >= Previous : t > Previous) && t <= Normalized;
}
