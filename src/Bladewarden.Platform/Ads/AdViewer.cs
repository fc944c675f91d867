namespace Bladewarden.Platform.Ads;

/// <summary>Who watches the simulated full-screen ads.</summary>
public enum AdViewer
{
    /// <summary>The person at the window, with the mouse, the keys or the pad.</summary>
    Person,

    /// <summary>A simulated viewer that watches every ad to its end and then closes it.</summary>
    WatchesToTheEnd,

    /// <summary>A simulated viewer that skips every ad as soon as it may.</summary>
    Skips,
}
