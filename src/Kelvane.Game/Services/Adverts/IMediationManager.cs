namespace Marvek.Kelvane.Game.Services.Adverts;

/// <summary>The ads manager's view of the mediation service.</summary>
public interface IMediationManager
{
    void Init();

    bool IsLoadInterstitial();

    void LoadInterstitial();

    void ShowInterstitial(string placement);

    bool IsLoadRewardedAd();

    void ShowRewardedAd(string placement);

    void HideBanner();

    bool ShowBanner();

    /// <summary>Marks the next interstitial as standing in for a video, so that closing it earns the reward.</summary>
    void SetInterBackup();

    bool IsShowingAds();
}
