using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>Launch choices the level scene reads when it is built; an engine system so each engine has its own.</summary>
public sealed class LevelLaunch : EngineSystem
{
    /// <summary>Press the mission panel's close button as soon as it shows.</summary>
    public bool CloseIntro { get; set; }
}
