using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Story;

/// <summary>How the player wants cutscenes shown; one per engine, for the settings to change.</summary>
public sealed class CutsceneOptions : EngineSystem
{
    /// <summary>Captions (who speaks and the line) under the picture; on unless the player switches them off.</summary>
    public bool CaptionsShown { get; set; } = true;
}
