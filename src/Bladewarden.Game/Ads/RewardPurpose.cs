namespace Bladewarden.Game.Ads;

/// <summary>What a rewarded video is watched for.</summary>
public enum RewardPurpose
{
    /// <summary>The menu's coins.</summary>
    Coins,

    /// <summary>A story level opened in the menu.</summary>
    Unlock,

    /// <summary>The level's payout doubled.</summary>
    Double,

    /// <summary>The player back on his feet after a defeat.</summary>
    Revive,
}
