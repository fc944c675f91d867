namespace Bladewarden.Platform.Timing;

/// <summary>The frame loop's clock, advanced only by the engine.</summary>
public sealed class FrameTime
{
    public const float DefaultFixedDelta = 0.02f;

    private float _scale = 1f;

    /// <summary>Scaled seconds of this frame; the fixed step inside a fixed step.</summary>
    public float Delta => InFixedStep ? FixedDelta * _scale : FrameDelta;

    /// <summary>Scaled seconds of this frame, wherever it is read.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>Unscaled seconds of this frame.</summary>
    public float RealDelta { get; private set; }

    /// <summary>Length of one fixed step in scaled seconds.</summary>
    public float FixedDelta { get; set; } = DefaultFixedDelta;

    /// <summary>Global time scale; 0 stops scaled timers, scaled routines and fixed steps.</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = Math.Max(0f, value);
    }

    /// <summary>Scaled seconds since the engine started.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Unscaled seconds since the engine started.</summary>
    public double RealElapsed { get; private set; }

    /// <summary>Scaled seconds of fixed steps taken ("physics time").</summary>
    public double FixedElapsed { get; private set; }

    /// <summary>Frames begun since the engine started; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal void BeginFrame(float realDelta)
    {
        RealDelta = Math.Max(0f, realDelta);
        FrameDelta = RealDelta * _scale;
        RealElapsed += RealDelta;
        Elapsed += FrameDelta;
        FrameCount++;
    }

    internal void AdvanceFixed() => FixedElapsed += FixedDelta;
}
