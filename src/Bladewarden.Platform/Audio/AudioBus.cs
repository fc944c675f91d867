namespace Bladewarden.Platform.Audio;

/// <summary>Which of the player's volumes a sound answers to besides the listener's.</summary>
public enum AudioBus
{
    /// <summary>Strikes, steps, clicks, stings: the effects volume.</summary>
    Effects,

    /// <summary>Music, whose source carries the music volume itself.</summary>
    Music,
}
