namespace Bladewarden.Game.Ads;

/// <summary>
/// One request for a rewarded video: its number, what it is for and who asked, and what the
/// networks have said about it so far. It is settled once, as paid or declined.
/// </summary>
public sealed class RewardedSession
{
    internal RewardedSession(int id, RewardPurpose purpose, IRewardAsker asker)
    {
        Id = id;
        Purpose = purpose;
        Asker = asker;
    }

    public int Id { get; }

    public RewardPurpose Purpose { get; }

    public IRewardAsker Asker { get; }

    /// <summary>A video went on screen for it.</summary>
    public bool Started { get; internal set; }

    public bool Earned { get; internal set; }

    public RewardOutcome Outcome { get; internal set; }

    /// <summary>A final event without the reward came: real seconds left for a late "earned".</summary>
    internal float GraceLeft { get; set; } = -1f;

    internal bool InGrace => GraceLeft >= 0f;

    /// <summary>Real seconds without news and without a video on screen.</summary>
    internal float Quiet { get; set; }
}
