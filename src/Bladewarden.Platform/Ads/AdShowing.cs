namespace Bladewarden.Platform.Ads;

/// <summary>A full-screen ad on the ad screen: what it advertises, how long it has run, and what the viewer may do now.</summary>
internal sealed class AdShowing
{
    public AdShowing(AdUnit unit, int show, AdCreative creative, AdFormatProfile profile)
    {
        Unit = unit;
        Show = show;
        Creative = creative;
        Profile = profile;
    }

    public AdUnit Unit { get; }

    public int Show { get; }

    public AdCreative Creative { get; }

    public AdFormatProfile Profile { get; }

    /// <summary>Real seconds on screen.</summary>
    public float Elapsed { get; private set; }

    /// <summary>The ad has run its full length: it may be closed, and a rewarding one has earned its reward.</summary>
    public bool AtEnd { get; private set; }

    /// <summary>The viewer may leave before the end.</summary>
    public bool CanSkip => !AtEnd && Profile.SkipAfter < Profile.ShowSeconds && Elapsed >= Profile.SkipAfter;

    /// <summary>Whole seconds left to run, rounded up.</summary>
    public int SecondsLeft => AtEnd ? 0 : (int)MathF.Ceiling(Profile.ShowSeconds - Elapsed);

    /// <summary>Whole seconds until skipping is offered.</summary>
    public int SecondsToSkip => (int)MathF.Ceiling(Profile.SkipAfter - Elapsed);

    /// <summary>How much of the ad has run, 0 to 1.</summary>
    public float Progress => Profile.ShowSeconds <= 0f ? 1f : Math.Clamp(Elapsed / Profile.ShowSeconds, 0f, 1f);

    /// <summary>Moves the ad on; true in the step that reached its end.</summary>
    public bool Advance(float seconds)
    {
        Elapsed += seconds;
        if (AtEnd || Elapsed < Profile.ShowSeconds)
        {
            return false;
        }
        AtEnd = true;
        return true;
    }
}
