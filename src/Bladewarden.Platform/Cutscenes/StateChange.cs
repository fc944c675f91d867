using Bladewarden.Platform.Animation;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>An actor's machine going into a state at a time, fading over <see cref="Fade"/> seconds (0: at once).</summary>
internal readonly record struct StateChange(float Time, MachineState State, float Fade)
{
    /// <summary>Where the state stands <paramref name="time"/> after the change began, as normalized time.</summary>
    public float NormalizedAt(float time)
    {
        var n = Math.Max(0f, time - Time) * State.Speed / Math.Max(State.Length, 1e-4f);
        return State.Loop ? n : Math.Min(n, 1f);
    }
}
