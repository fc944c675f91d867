namespace Bladewarden.Platform.Ads;

/// <summary>The ways out of a full-screen ad.</summary>
public enum AdOverlayButton
{
    None,

    /// <summary>Leave before the end (no reward).</summary>
    Skip,

    /// <summary>Leave after the end.</summary>
    Close,
}
