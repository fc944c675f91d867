using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Riding;

/// <summary>The frames the player has spent with a horse in this run (from the start of mounting to the end of dismounting), for the run's report.</summary>
public sealed class RidingTally : EngineSystem
{
    public long Frames { get; private set; }

    internal void CountFrame() => Frames++;
}
