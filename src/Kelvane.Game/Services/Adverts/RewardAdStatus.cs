namespace Marvek.Kelvane.Game.Services.Adverts;

/// <summary>The answer to a request for a rewarded video.</summary>
public enum RewardAdStatus
{
    NoInternet = 0,
    ShowVideoReward = 1,
    ShowInterstitialReward = 2,
    NoVideoNoInterstitialReward = 3,
}

/// <summary>What the ads manager can be asked to show.</summary>
public enum ShowType
{
    NO_AD = 0,
    INTERSTITIAL = 1,
    VIDEO_REWARD = 2,
    BANNER = 3,
    INTERSTITIAL_REWARD = 4,
}
