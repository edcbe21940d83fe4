/*
 * Drives the mediation service for interstitials, rewarded videos and the standard banner. Init
 * subscribes to the service and starts it; once it is initialised, the first banner and
 * interstitial are loaded. Showing an advert sets isShowingAds, and OnEvent later leads to
 * EndShowing, which clears the flags and settles the reward with AdManager. Failed banner and
 * interstitial loads go to a LoadRetry each.
 */
using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.Game.Services.Adverts;

/// <summary>Turns the mediation service's events into rewards, reloads, the banner strip and revenue reports.</summary>
public sealed class MediationAdsController : Behaviour, IMediationManager
{
    private readonly LoadRetry interstitialRetry;
    private readonly LoadRetry bannerRetry;
    /// <summary>
    /// Set by SetInterBackup before the interstitial is shown, and cleared in EndShowing, so it
    /// covers one showing only.
    /// </summary>
    private bool isInterBackup;
    private bool isShowingAds;

    public MediationAdsController()
    {
        // Each retry runs its timer on this behaviour. Failures in a row wait 2, 4, 8 and so on up
        // to 64 seconds, and a successful load sets the wait back to 2.
        interstitialRetry = new LoadRetry(this, LoadInterstitial);
        bannerRetry = new LoadRetry(this, LoadBanner);
    }

    private static IAdMediation Service => App.Get<IAdMediation>();

    public void Init()
    {
        // The handlers are attached before Initialize so that no event it raises is missed. Call
        // Init once, since each call attaches them again.
        Service.Initialized += OnInitialized;
        Service.ImpressionRecorded += OnImpression;
        Service.Raised += OnEvent;
        // The consent answer is read at this moment, so it must be stored before Init runs to be
        // the one passed on.
        Service.Initialize(App.Get<AdKeys>().AppKey, PopupGDPR.HasAgreed);
    }

    public bool IsLoadInterstitial() => Service.IsReady(AdFormat.Interstitial);

    public void LoadInterstitial() => Service.Load(AdFormat.Interstitial);

    public void ShowInterstitial(string placement) => Show(AdFormat.Interstitial, placement);

    public bool IsLoadRewardedAd() => Service.IsReady(AdFormat.RewardedVideo);

    public void ShowRewardedAd(string placement) => Show(AdFormat.RewardedVideo, placement);

    public void HideBanner() => Service.SetBannerVisible(false);

    public bool ShowBanner()
    {
        Service.SetBannerVisible(true);
        return true;
    }

    public void SetInterBackup() => isInterBackup = true;

    public bool IsShowingAds() => isShowingAds;

    protected override void OnApplicationPaused(bool isPaused) => Service.SetPaused(isPaused);

    private static void LoadBanner() => Service.Load(AdFormat.Banner);

    private static void OnImpression(AdImpression impression)
    {
        // Impressions without a network name are not reported as revenue.
        if (impression.AdNetwork.Length > 0)
        {
            AnalyticsRevenueAds.SendEvent(impression);
        }
    }

    private void OnInitialized()
    {
        LoadBanner();
        LoadInterstitial();
    }

    private void Show(AdFormat format, string placement)
    {
        // Set before the call, so that a Closed or ShowFailed event raised during Show still ends
        // with the flag cleared.
        isShowingAds = true;
        Service.Show(format, placement);
    }

    private void OnEvent(AdEvent happened)
    {
        Log.Info($"{happened.Format} {happened.Step} {happened.Detail}");
        switch (happened.Format, happened.Step)
        {
            case (AdFormat.RewardedVideo, AdStep.Rewarded):
                // A video's reward is granted by this event alone; the closing event below only
                // ends the showing.
                AdManager.Instance.GrantReward();
                break;
            case (AdFormat.RewardedVideo, AdStep.Closed or AdStep.ShowFailed):
                EndShowing(earnedReward: false);
                break;
            case (AdFormat.Interstitial, AdStep.Closed or AdStep.ShowFailed):
                LoadInterstitial();
                // The argument is worked out before EndShowing clears isInterBackup. A backup
                // interstitial that closes grants the reward, while one that fails to show, or an
                // ordinary one, drops it.
                EndShowing(earnedReward: isInterBackup && happened.Step == AdStep.Closed);
                break;
            case (AdFormat.Interstitial, AdStep.Loaded):
                interstitialRetry.OnLoaded();
                break;
            case (AdFormat.Interstitial, AdStep.LoadFailed):
                interstitialRetry.OnFailed();
                break;
            case (AdFormat.Banner, AdStep.Loaded):
                OnBannerLoaded();
                break;
            case (AdFormat.Banner, AdStep.LoadFailed):
                bannerRetry.OnFailed();
                break;
        }
    }

    private void EndShowing(bool earnedReward)
    {
        isShowingAds = false;
        isInterBackup = false;
        if (earnedReward)
        {
            AdManager.Instance.GrantReward();
        }
        else
        {
            AdManager.Instance.DropReward();
        }
    }

    private void OnBannerLoaded()
    {
        bannerRetry.OnLoaded();
        BlackBorderBanner.Instance.ToggleBorder(true);
        // The standard banner can finish loading while the collapsible one is chosen, for instance
        // after a retry. It is then hidden again, but the strip stays up.
        if (OrbiskAdManager.IsCollapBanner)
        {
            HideBanner();
        }
    }
}
