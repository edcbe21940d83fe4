using Marvek.Kelvane.Game.Framework.Shell;

namespace Marvek.Kelvane.Game.Services.Adverts;

/// <summary>The front door to adverts: rewarded videos with their messages, interstitials and the choice of banner.</summary>
public static class OrbiskAdManager
{
    /// <summary>Whether the banner last chosen is the collapsible one.</summary>
    public static bool IsCollapBanner => App.Shared<BannerChoice>().IsCollapsible;

    public static void Init() => AdManager.Instance.Init();

    /// <summary>Asks for a rewarded video, and tells the player when none can be shown.</summary>
    public static RewardAdStatus ShowAdsReward(Action? onRewarded, string placement, bool isAutoLog = true)
    {
        var status = AdManager.Instance.ShowAdsReward(onRewarded, placement, isAutoLog);
        if (status == RewardAdStatus.NoVideoNoInterstitialReward)
        {
            PopupDialogCanvas.Instance.Show("No Video!");
        }
        else if (status == RewardAdStatus.NoInternet)
        {
            PopupDialogCanvas.Instance.Show("No Internet!");
        }

        return status;
    }

    public static void ShowInterstitial(string placement) => AdManager.Instance.ShowAd(placement, ShowType.INTERSTITIAL);

    /// <summary>Chooses the bottom banner: the collapsible one for the lobby, the standard one for play.</summary>
    public static void LoadBannerAds(bool isCollapBanner)
    {
        App.Shared<BannerChoice>().IsCollapsible = isCollapBanner;
        if (isCollapBanner)
        {
            AdManager.Instance.HideBanner();
            CollapsibleBannerController.Instance.LoadBannerAd();
        }
        else
        {
            AdManager.Instance.ShowBanner();
            CollapsibleBannerController.Instance.DestroyBannerView();
        }
    }

    /// <summary>The application's choice of banner.</summary>
    private sealed class BannerChoice
    {
        public bool IsCollapsible { get; set; }
    }
}
