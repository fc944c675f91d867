namespace Bladewarden.Platform.Ads;

/// <summary>How a shown full-screen ad ended, as its closing callback says.</summary>
public enum AdCompletion
{
    /// <summary>The viewer left it before its end.</summary>
    Skipped = 0,

    /// <summary>The viewer watched it to its end.</summary>
    Completed = 1,

    /// <summary>The network could not tell.</summary>
    Unknown = 2,
}
