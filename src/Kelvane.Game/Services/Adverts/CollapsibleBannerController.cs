/*
 * Holds at most one collapsible banner view, from LoadBannerAd until DestroyBannerView. When the
 * view has loaded, OnEvent raises the dark strip behind it. When loading fails, control goes to
 * OrbiskAdManager, which switches to the standard banner and calls back here to destroy the view.
 */
using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.Game.Services.Adverts;

/// <summary>Keeps the lobby's collapsible banner, and falls back to the standard one when it cannot be had.</summary>
public sealed class CollapsibleBannerController : Behaviour
{
    private IAd? bannerView;

    public static CollapsibleBannerController Instance => App.Get<CollapsibleBannerController>();

    public void LoadBannerAd()
    {
        Log.Info("Creating banner view");
        // An existing view is kept as it is, so a fresh load needs DestroyBannerView first.
        if (bannerView is not null)
        {
            return;
        }

        bannerView = App.Get<IMobileAds>().LoadCollapsibleBanner(App.Get<AdKeys>().BannerUnitId);
        bannerView.Raised += OnEvent;
        bannerView.Paid += value => Log.Info($"Banner view paid {value.Micros} {value.Currency}.");
    }

    public void DestroyBannerView()
    {
        ViewFor("Destroying banner view.")?.Dispose();
        bannerView = null;
    }

    public void ShowBanner() => ViewFor("show banner view.")?.Show();

    public void HideBanner() => ViewFor("hide banner view.")?.Hide();

    protected override void OnCreated() => App.Publish(this);

    private static void OnEvent(AdEvent happened)
    {
        switch (happened.Step)
        {
            case AdStep.Loaded:
                Log.Info($"Banner view loaded an ad with response : {happened.Detail}");
                BlackBorderBanner.Instance.ToggleBorder(true);
                break;
            case AdStep.LoadFailed:
                Log.Error($"Banner view failed to load an ad with error : {happened.Detail}");
                // This records the standard banner as the choice, shows it, and has
                // DestroyBannerView clear the failed view. Without that, the null check in
                // LoadBannerAd would block later attempts.
                OrbiskAdManager.LoadBannerAds(false);
                break;
            case AdStep.Impression:
                Log.Info("Banner view recorded an impression.");
                break;
            case AdStep.Opened:
                Log.Info("Banner view full screen content opened.");
                break;
            case AdStep.Closed:
                Log.Info("Banner view full screen content closed.");
                break;
        }
    }

    /// <summary>
    /// Returns the current view, or null when there is none, in which case nothing is logged.
    /// Callers use a null-conditional call, so showing, hiding or destroying without a view does
    /// nothing.
    /// </summary>
    private IAd? ViewFor(string logLine)
    {
        if (bannerView is not null)
        {
            Log.Info(logLine);
        }

        return bannerView;
    }
}
