using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Presentation;

/// <summary>An effect that removes itself once it has lived <see cref="Lifespan"/> seconds of physics time.</summary>
public sealed class TimedObject : Behaviour
{
    private double _startTime;

    public float Lifespan { get; set; } = 1f;

    protected override void OnStarted() => _startTime = Time.FixedElapsed;

    protected override void OnFrame()
    {
        if (Time.FixedElapsed - _startTime > Lifespan)
        {
            Object.Destroy();
        }
    }
}
