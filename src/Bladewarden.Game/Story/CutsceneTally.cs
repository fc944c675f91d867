using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Story;

/// <summary>The frames a story cutscene has been playing in this run, over every scene, for the run's report.</summary>
public sealed class CutsceneTally : EngineSystem
{
    public long Frames { get; private set; }

    internal void CountFrame() => Frames++;
}
