/*
 * Tracks which formats are loaded and passes requests on to the stage that it shares with the
 * other advert service. Load, Initialize and all events go through the call queue, whereas Show
 * and SetBannerVisible reach the stage at once. The banner has no show request of its own:
 * UpdateBanner derives its visibility from whether it is loaded and wanted.
 */
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.LocalServices.Settings;

namespace Marvek.Kelvane.LocalServices.Adverts;

/// <summary>Serves tip cards as rewarded videos and interstitials, and a tip strip as the banner.</summary>
internal sealed class LocalMediation(SettingsFile settings, AdvertStage stage, CallQueue answers) : IAdMediation
{
    private const string Network = "kelvane_tips";
    private const string UnknownCountry = "ZZ";

    private bool initialized;
    private bool interstitialLoaded;
    private bool bannerLoaded;
    private bool bannerWanted = true;

    public event Action? Initialized;

    public event Action<AdEvent>? Raised;

    public event Action<AdImpression>? ImpressionRecorded;

    public string Name => "Local Mediation";

    public void Initialize(string appKey, bool hasConsent) => answers.Post(() =>
    {
        initialized = true;
        Initialized?.Invoke();
    });

    public void SetPaused(bool paused) => stage.IsPaused = paused;

    /// <summary>
    /// The settings are asked again here, so an advert that loaded earlier stops being ready once
    /// its format no longer fills. Rewarded videos need no Load.
    /// </summary>
    public bool IsReady(AdFormat format) => initialized && settings.Current.Fills(format) && format switch
    {
        AdFormat.RewardedVideo => true,
        AdFormat.Interstitial => interstitialLoaded,
        AdFormat.Banner => bannerLoaded,
        _ => false,
    };

    public void Load(AdFormat format) => answers.Post(() =>
    {
        var fills = initialized && settings.Current.Fills(format);
        // A failed load never clears the flag, so an interstitial that loaded earlier stays ready.
        interstitialLoaded |= fills && format == AdFormat.Interstitial;
        bannerLoaded |= fills && format == AdFormat.Banner;
        Raised?.Invoke(fills ? new AdEvent(format, AdStep.Loaded) : new AdEvent(format, AdStep.LoadFailed, AdvertStage.NoFill));
        UpdateBanner();
    });

    public void Show(AdFormat format, string placement)
    {
        if (!IsReady(format))
        {
            Raise(new AdEvent(format, AdStep.ShowFailed, AdvertStage.NotLoaded), placement);
            return;
        }

        // Only an interstitial is used up by showing. It is spent even when the stage then refuses
        // the card, and needs a new Load.
        interstitialLoaded &= format != AdFormat.Interstitial;
        stage.ShowCard(format, happened => Raise(happened, placement));
    }

    public void SetBannerVisible(bool visible)
    {
        bannerWanted = visible;
        UpdateBanner();
    }

    private void UpdateBanner() =>
        stage.SetBanner(AdFormat.Banner, bannerLoaded && bannerWanted, happened => Raise(happened, "banner"));

    /// <summary>
    /// The impression record follows the event itself within the same queued call.
    /// </summary>
    private void Raise(AdEvent happened, string placement) => answers.Post(() =>
    {
        Raised?.Invoke(happened);
        if (happened.Step == AdStep.Impression)
        {
            // Tips earn nothing, and the record says so.
            var format = happened.Format.ToString();
            ImpressionRecorded?.Invoke(new AdImpression(Network, format, format, 0, placement, UnknownCountry, ""));
        }
    });
}
