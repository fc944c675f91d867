namespace Bladewarden.Game.Ads;

/// <summary>What a network reports about the rewarded video of a session.</summary>
public enum RewardedEvent
{
    /// <summary>The video went on screen.</summary>
    Started,

    /// <summary>The viewer earned the reward.</summary>
    Earned,

    /// <summary>The video left the screen (a final event).</summary>
    Closed,

    /// <summary>No video could be shown (a final event).</summary>
    Failed,
}
