/*
 * Hands out LocalAd objects for the two formats and relays changes of the application's state,
 * with each answer posted to the call queue.
 */
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.LocalServices.Settings;

namespace Marvek.Kelvane.LocalServices.Adverts;

/// <summary>Serves a tip card as the app-open advert and a tip strip as the collapsible banner.</summary>
internal sealed class LocalMobileAds(SettingsFile settings, AdvertStage stage, CallQueue answers) : IMobileAds
{
    public event Action<AppState>? AppStateChanged;

    public string Name => "Local Ads";

    public void Initialize(Action done) => answers.Post(done);

    public IAd LoadAppOpen(string unitId) => Load(AdFormat.AppOpen);

    public IAd LoadCollapsibleBanner(string unitId) => Load(AdFormat.CollapsibleBanner);

    public void Announce(AppState state) => answers.Post(() => AppStateChanged?.Invoke(state));

    private LocalAd Load(AdFormat format)
    {
        var ad = new LocalAd(format, stage, answers);
        // Posting lets the caller receive the advert and subscribe to Raised before the outcome is
        // known; the settings are read only on delivery.
        answers.Post(() => ad.FinishLoading(settings.Current.Fills(format)));
        return ad;
    }
}
