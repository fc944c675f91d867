namespace Bladewarden.Game.Settings;

/// <summary>When the fight's on-screen stick and buttons show; stored as its number.</summary>
public enum TouchControlsMode
{
    /// <summary>While the pointer is what the player uses; keys or the pad hide them again.</summary>
    Auto = 0,

    On = 1,

    Off = 2,
}
