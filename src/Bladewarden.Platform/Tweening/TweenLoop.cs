namespace Bladewarden.Platform.Tweening;

public enum TweenLoop
{
    /// <summary>Plays once and stays at the end.</summary>
    Once,

    /// <summary>Starts again from the beginning each time it ends.</summary>
    Repeat,

    /// <summary>Plays forwards, then backwards, and so on (a pulsing button).</summary>
    PingPong,
}
