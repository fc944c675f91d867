namespace Bladewarden.Game.Ads;

/// <summary>Where a rewarded session stands.</summary>
public enum RewardOutcome
{
    Pending,
    Paid,
    Declined,
}
