namespace Bladewarden.Platform.Ads;

/// <summary>The callbacks an ad unit makes, by the names the fault list uses.</summary>
public enum AdCallback
{
    /// <summary>"loaded": the ad is ready to show.</summary>
    Loaded,

    /// <summary>"load-failed": no ad came.</summary>
    LoadFailed,

    /// <summary>"started": the ad went on screen.</summary>
    Started,

    /// <summary>"earned": the viewer earned the reward.</summary>
    Earned,

    /// <summary>"completed": the ad left the screen, with how it ended.</summary>
    Completed,

    /// <summary>"show-failed": the ad could not be shown.</summary>
    ShowFailed,

    /// <summary>"clicked": the viewer clicked it.</summary>
    Clicked,
}
