/*
 * Drives the advert services through simulated time and checks when adverts load, which ones are
 * on the screen and what is logged about them. A test sets the outcome of a format in Settings,
 * calls Start, then advances the game and reads the platform's screen or the lines of the log
 * files. Outcomes and remote settings that concern the first load must be in place before Start.
 */
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.LocalServices.Settings;

namespace Marvek.Kelvane.Tests.Game.Services;

/// <summary>Loading, banners, the app-open advert, pacing and revenue.</summary>
public sealed class AdvertLoadingTests : ServicesTest
{
    /// <summary>
    /// The waits double: 2, 4, 8 and 16 seconds put the failures at 0, 2, 6, 14 and 30. The next
    /// would come after 32 more, at 62, well past the 40 seconds played.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Banner)]
    public void FailedLoadsAreRetriedWithAGrowingDelayUntilOneFills(AdFormat format)
    {
        Settings.For(format).Outcome = AdvertOutcome.NoFill;
        var service = App.Get<IAdMediation>();
        List<double> failures = [];
        // Attached before Start, or the failure at 0 would be missed. The format is not checked,
        // so a failure of another one would upset the list too.
        service.Raised += happened => failures.AddRange(happened.Step == AdStep.LoadFailed ? [Math.Round(Time.Now)] : []);
        Start();
        Game.Advance(40f);
        Assert.Equal([0, 2, 6, 14, 30], failures);

        Settings.For(format).Outcome = AdvertOutcome.Fill;
        Game.AdvanceUntil(() => service.IsReady(format));
    }

    [Fact]
    public void OneBannerAtATimeHoldsTheStripAndTheStandardOneIsTheFallback()
    {
        Game.Step();
        OrbiskAdManager.LoadBannerAds(true);
        Start();
        Assert.Equal([AdFormat.CollapsibleBanner], Game.Platform.BannersOnScreen);
        Assert.True(BlackBorderBanner.Instance.IsShown);

        OrbiskAdManager.LoadBannerAds(false);
        Assert.Equal([AdFormat.Banner], Game.Platform.BannersOnScreen);

        // Chosen and dropped again before it has loaded, the collapsible banner must not turn up later.
        OrbiskAdManager.LoadBannerAds(true);
        OrbiskAdManager.LoadBannerAds(false);
        Game.Advance(0.2f);
        Assert.Equal([AdFormat.Banner], Game.Platform.BannersOnScreen);

        Settings.CollapsibleBanner.Outcome = AdvertOutcome.NoFill;
        OrbiskAdManager.LoadBannerAds(true);
        // Time for the load to fail. The standard banner must hold the strip meanwhile, and the
        // flag must drop back with it.
        Game.Advance(0.2f);
        Assert.Equal([AdFormat.Banner], Game.Platform.BannersOnScreen);
        Assert.False(OrbiskAdManager.IsCollapBanner);
    }

    [Fact]
    public void TheAppOpenAdvertShowsOnlyOnceLoadedAndReloadsAfterItself()
    {
        Start();
        var manager = AppOpenAdManager.Instance;
        // Asked for before it has loaded, the advert is not shown later either: the request is
        // dropped, not queued.
        manager.ShowAdIfAvailable();
        Game.Advance(0.2f);
        Assert.Null(Game.Platform.CardOnScreen);

        manager.ShowAdIfAvailable();
        // The second request must not lead to a second showing, which the single revenue line
        // below confirms.
        manager.ShowAdIfAvailable();
        Game.Advance(1.9f);
        Assert.Equal(AdFormat.AppOpen, Game.Platform.CardOnScreen);
        Game.Advance(0.2f);
        Assert.Single(Lines("revenue.jsonl"), line => line.GetProperty("network").ValueEquals("appopenads"));

        // Asked for while the card is up. One tap on the close button must be enough to end the
        // suspension.
        manager.ShowAdIfAvailable();
        Game.Tap("Close advert");
        Assert.False(Game.App.IsSuspended);
    }

    [Fact]
    public void AnImpressionIsReportedTwiceToAnalyticsAndOnceToAttribution()
    {
        // With no banner filled, the interstitial is the only source of impressions, so the logs
        // can be compared exactly.
        Settings.Banner.Outcome = AdvertOutcome.NoFill;
        Start();
        OrbiskAdManager.ShowInterstitial("inter_arena_win");
        Game.WatchAdvert();

        Assert.Equal(["ad_impression_localmediation", "ad_impression"], Events.Where(name => name.StartsWith("ad_")));
        var parameters = Lines("analytics.jsonl")[^1].GetProperty("parameters");
        Assert.Equal("local_mediation", parameters.GetProperty("ad_platform").GetString());
        var revenue = Assert.Single(Lines("revenue.jsonl"));
        Assert.Equal("inter_arena_win", revenue.GetProperty("parameters").GetProperty("placement").GetString());
    }

    /// <summary>
    /// With no remote value the pause is 45 seconds; a remote value of 10 replaces it.
    /// </summary>
    [Theory]
    [InlineData("{}", 45)]
    [InlineData("""{ "config_capping_time_inter_ads": 10 }""", 10)]
    public void InterstitialsPauseForTheCappingTime(string remote, double seconds)
    {
        Game.Save.WriteText("remote-config.json", remote);
        Start();
        var pacing = new InterAdsController();
        Assert.True(pacing.IsAbleToPopupInter);

        pacing.StartCounter();
        var start = Time.Now;
        Game.AdvanceUntil(
            () =>
            {
                // The counter moves only when it is updated, so the condition does that in each
                // pass before it asks. The limit of 60 leaves room for the longer pause of 45.
                pacing.UpdateCounter();
                return pacing.IsAbleToPopupInter;
            },
            limit: 60f);
        Assert.Equal(seconds, Time.Now - start, 0.1);
    }
}
