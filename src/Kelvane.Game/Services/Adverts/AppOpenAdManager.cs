/*
 * Keeps one app-open advert and the flags that say whether it can be shown. LoadAd replaces the
 * held advert and subscribes to its events. OnEvent marks it available once loaded, and loads a
 * successor when it closes or fails to show. ShowAdIfAvailable shows what is ready or starts a
 * load, and OnPaid passes earnings on to analytics.
 */
using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.Game.Services.Adverts;

/// <summary>Keeps one app-open advert loaded, for start-up and for returns to the foreground.</summary>
public sealed class AppOpenAdManager
{
    private const float MicrosPerDollar = 1_000_000f;

    private IAd? appOpenAd;
    /// <summary>
    /// Set just before the advert is shown and cleared only in LoadAd, which the Closed and
    /// ShowFailed events call. While it is set, further requests to show do nothing.
    /// </summary>
    private bool isShowingAd;

    public static AppOpenAdManager Instance => App.Shared<AppOpenAdManager>();

    public bool IsAdAvailable { get; private set; }

    public void LoadAd() => LoadAd(App.Get<AdKeys>().AppOpenUnitId);

    public void LoadAd(string adUnitId)
    {
        appOpenAd?.Dispose();
        // Both flags describe the advert just disposed. The new one counts as available only when
        // its Loaded event arrives.
        IsAdAvailable = false;
        isShowingAd = false;
        Log.Info("Loading the app open ad.");
        appOpenAd = App.Get<IMobileAds>().LoadAppOpen(adUnitId);
        appOpenAd.Raised += OnEvent;
        appOpenAd.Paid += OnPaid;
    }

    /// <summary>Shows the loaded advert. Without one it only starts a load, for a later call to show.</summary>
    public void ShowAdIfAvailable()
    {
        if (isShowingAd)
        {
            return;
        }

        if (IsAdAvailable)
        {
            isShowingAd = true;
            appOpenAd?.Show();
        }
        else
        {
            LoadAd();
        }
    }

    private static void OnPaid(AdValue value)
    {
        Log.Info($"Received paid event. (currency: {value.Currency}, value: {value.Micros}");
        // Micros are millionths of a currency unit, so 2,500,000 is reported as 2.5.
        AnalyticsRevenueAds.SendEventRevenueAOA(value.Micros / MicrosPerDollar);
    }

    private void OnEvent(AdEvent happened)
    {
        switch (happened.Step)
        {
            case AdStep.Loaded:
                Log.Info($"App open ad loaded with response : {happened.Detail}");
                IsAdAvailable = true;
                break;
            case AdStep.LoadFailed:
                // IsAdAvailable stays false here, so the next call to ShowAdIfAvailable starts
                // another load.
                Log.Error($"app open ad failed to load an ad with error : {happened.Detail}");
                break;
            case AdStep.Opened:
                Log.Info("Displayed app open ad");
                break;
            case AdStep.Impression:
                Log.Info("Recorded ad impression");
                break;
            case AdStep.Closed:
                Log.Info("Closed app open ad");
                LoadAd();
                break;
            case AdStep.ShowFailed:
                Log.Info($"Failed to present the ad (reason: {happened.Detail})");
                LoadAd();
                break;
        }
    }
}
