using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Meta.Quests;

namespace Marvek.Kelvane.Game.Services.Adverts;

/// <summary>Decides which advert answers a request, and holds its reward until that advert has been watched.</summary>
public sealed class AdManager(IMediationManager mediation) : Behaviour
{
    private Action? onClosed;
    private Action? onGetReward;

    /// <summary>Raised after a watched video has advanced the quests, so that their badge can follow.</summary>
    public event Action? QuestAdvanced;

    public static AdManager Instance => App.Get<AdManager>();

    public IMediationManager Mediation => mediation;

    public void Init() => Mediation.Init();

    /// <summary>Shows a rewarded video, or an interstitial in its place. The reward runs later, and at most once.</summary>
    public RewardAdStatus ShowAdsReward(Action? onRewarded, string placement, bool isAutoLog = true)
    {
        if (!App.Get<INetwork>().IsReachable)
        {
            LogMisses(isAutoLog, "Monetize_reward_no_internet", "Monetize_interstitial_no_internet");
            return RewardAdStatus.NoInternet;
        }

        // The advert on screen keeps its own reward.
        if (IsShowingAds())
        {
            return RewardAdStatus.NoVideoNoInterstitialReward;
        }

        if (IsReady())
        {
            ShowAd(placement, ShowType.VIDEO_REWARD, onClosed: null, () =>
            {
                Analytics.LogEventWatchVideo(placement);
                Reward(onRewarded);
            });
            return RewardAdStatus.ShowVideoReward;
        }

        LogMisses(isAutoLog, "Monetize_no_reward");
        if (!Mediation.IsLoadInterstitial())
        {
            LogMisses(isAutoLog, "Monetize_no_interstitial", "Monetize_no_reward_no_interstitial");
            return RewardAdStatus.NoVideoNoInterstitialReward;
        }

        Mediation.SetInterBackup();
        ShowAd(placement, ShowType.INTERSTITIAL, onClosed: null, () => Reward(onRewarded));
        return RewardAdStatus.ShowInterstitialReward;
    }

    public bool ShowAd(string placement, ShowType type, Action? onClosed, Action? onGetReward)
    {
        RegisterInterstitialListener(onClosed, onGetReward);
        return ShowAd(placement, type);
    }

    /// <summary>Shows an advert if one is loaded and none is on screen.</summary>
    public bool ShowAd(string placement, ShowType type)
    {
        if (IsShowingAds())
        {
            return false;
        }

        if (!IsInterstitialLoaded(type))
        {
            LogMisses(type == ShowType.INTERSTITIAL, "Monetize_no_interstitial");
            return false;
        }

        if (type == ShowType.VIDEO_REWARD)
        {
            Mediation.ShowRewardedAd(placement);
        }
        else if (type == ShowType.INTERSTITIAL)
        {
            Mediation.ShowInterstitial(placement);
        }

        return true;
    }

    public void RegisterInterstitialListener(Action? onClosed, Action? onGetReward) =>
        (this.onClosed, this.onGetReward) = (onClosed, onGetReward);

    /// <summary>Whether an advert can be shown now; a missing interstitial is asked for.</summary>
    public bool IsInterstitialLoaded(ShowType type)
    {
        switch (type)
        {
            case ShowType.NO_AD:
                onClosed?.Invoke();
                return true;
            case ShowType.VIDEO_REWARD:
                return Mediation.IsLoadRewardedAd();
            case ShowType.INTERSTITIAL:
                return LoadInterstitialUnless(Mediation.IsLoadInterstitial());
            default:
                return false;
        }
    }

    /// <summary>Whether a video is ready; if not, an interstitial is asked for to stand in for it.</summary>
    public bool IsReady() => LoadInterstitialUnless(Mediation.IsLoadRewardedAd());

    public bool ShowBanner()
    {
        try
        {
            return Mediation.ShowBanner();
        }
        catch (Exception error)
        {
            Log.Warning(error.Message);
            return false;
        }
    }

    public void HideBanner()
    {
        BlackBorderBanner.Instance.ToggleBorder(false);
        Mediation.HideBanner();
    }

    public bool IsShowingAds() => Mediation.IsShowingAds();

    internal void GrantReward()
    {
        var reward = onGetReward;
        DropReward();
        reward?.Invoke();
    }

    internal void DropReward() => onGetReward = null;

    protected override void OnCreated()
    {
        if (App.Find<AdManager>() is not null)
        {
            Owner.Destroy();
            return;
        }

        App.Publish(this);
        Owner.KeepAcrossScenes();
    }

    private static void LogMisses(bool isWanted, params ReadOnlySpan<string> events)
    {
        foreach (var name in isWanted ? events : [])
        {
            Analytics.LogEventByName(name);
        }
    }

    private bool LoadInterstitialUnless(bool isReady)
    {
        if (!isReady)
        {
            Mediation.LoadInterstitial();
        }

        return isReady;
    }

    // The video has been paid for with the player's time, so its reward is committed like a purchase.
    private void Reward(Action? onRewarded)
    {
        onRewarded?.Invoke();
        YennoDataManager.Instance.IncreaseDnAProgress(QuestType.WatchAds);
        QuestAdvanced?.Invoke();
        Commits.AtEndOfFrame();
    }
}
