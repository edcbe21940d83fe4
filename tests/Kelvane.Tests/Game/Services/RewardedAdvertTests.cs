/*
 * Plays requests for a rewarded video through the local advert platform and counts what they pay.
 * A test sets the outcomes in Settings, calls Start, asks through Ask and then moves time or taps
 * the advert. The callback given to Ask raises the shared counter, which is compared with the
 * quest progress for watched videos. Several tests end with a later interstitial, to show that no
 * reward is left waiting to be paid by the wrong advert.
 */
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.Game.Meta.Quests;
using Marvek.Kelvane.LocalServices.Settings;

namespace Marvek.Kelvane.Tests.Game.Services;

/// <summary>Every outcome of a request for a rewarded video.</summary>
public sealed class RewardedAdvertTests : ServicesTest
{
    /// <summary>
    /// Raised by one for each run of the callback that Ask hands over; xUnit builds a new instance
    /// for each case, so it starts at 0.
    /// </summary>
    private int rewards;

    private static int VideosCounted => YennoDataManager.Instance.GetDailyProgress(QuestType.WatchAds);

    [Fact]
    public void AVideoStopsTheGameAndRewardsAndCountsOnceAtItsEnd()
    {
        Start();
        var badgeRefreshes = 0;
        AdManager.Instance.QuestAdvanced += () => badgeRefreshes++;
        var before = Time.Now;

        Assert.Equal(RewardAdStatus.ShowVideoReward, Ask());
        // A video lasts 3 seconds by default, so at 2.9 the countdown still shows 1, nothing is
        // paid and the game's clock has not moved since the request.
        Game.Advance(2.9f);
        Assert.True(Game.Sees("ADVERT") && Game.Sees("Reward in 1") && AdManager.Instance.IsShowingAds());
        Assert.Equal((0, before), (rewards, Time.Now));

        // 2.9 + 0.2 passes the 3 seconds: the reward, the quest count and the badge refresh each
        // happen once.
        Game.Advance(0.2f);
        Assert.Equal((1, 1, 1), (rewards, VideosCounted, badgeRefreshes));
        Assert.Contains("\"watch_video\":\"revive\"", Game.Save.ReadText("analytics.jsonl"));
        Assert.False(AdManager.Instance.IsShowingAds() || Game.App.IsSuspended);
        AssertALaterInterstitialPaysNothing();
    }

    [Theory]
    [InlineData(AdvertOutcome.Fill)]
    [InlineData(AdvertOutcome.FailToShow)]
    public void AVideoThatIsLeftEarlyOrFailsPaysNothing(AdvertOutcome outcome)
    {
        Settings.RewardedVideo.Outcome = outcome;
        Start();
        Ask();
        Game.Advance(1f);
        // A filled video is on screen and is closed after 1 of its 3 seconds; one that fails to
        // show has no card to close.
        if (outcome == AdvertOutcome.Fill)
        {
            Game.Tap("Close advert");
        }

        AssertALaterInterstitialPaysNothing();
        Assert.Equal((0, 0), (rewards, VideosCounted));
    }

    [Fact]
    public void AVideoWaitsWhileTheGameIsInTheBackground()
    {
        Start();
        Ask();
        Game.App.SetInBackground(true);
        // Five seconds would be enough for the whole video if it went on playing in the
        // background.
        Game.Advance(5f);
        Assert.Equal(0, rewards);
        Game.App.SetInBackground(false);
        Game.WatchAdvert();
        Assert.Equal(1, rewards);
    }

    [Theory]
    [InlineData(AdvertOutcome.Fill, 1)]
    [InlineData(AdvertOutcome.FailToShow, 0)]
    public void AnInterstitialStandsInForAMissingVideoAndOnlyItCanPay(AdvertOutcome interstitial, int expected)
    {
        Settings.RewardedVideo.Outcome = AdvertOutcome.NoFill;
        Settings.Interstitial.Outcome = interstitial;
        Start();

        Assert.Equal(RewardAdStatus.ShowInterstitialReward, Ask());
        Game.Advance(1f);
        Assert.Equal(0, rewards);
        Game.WatchAdvert();

        AssertALaterInterstitialPaysNothing();
        Assert.Equal((expected, expected), (rewards, VideosCounted));
        Assert.DoesNotContain("event_watch_video", Events);
    }

    [Fact]
    public void ASecondRequestCannotTakeOverTheVideoOnScreen()
    {
        Start();
        Ask();
        // This callback would add 100, so a total of exactly 1 shows that it neither ran nor
        // replaced the first one.
        AdManager.Instance.ShowAdsReward(() => rewards += 100, "other");
        OrbiskAdManager.ShowInterstitial("other");
        Game.WatchAdvert();
        Assert.Equal(1, rewards);
    }

    [Theory]
    [InlineData(false, RewardAdStatus.NoInternet, "No Internet!", "reward_no_internet interstitial_no_internet")]
    [InlineData(
        true, RewardAdStatus.NoVideoNoInterstitialReward, "No Video!", "no_reward no_interstitial no_reward_no_interstitial")]
    public void WithNothingToShowThePlayerIsToldWhy(bool isOnline, RewardAdStatus status, string message, string events)
    {
        Settings.NetworkReachable = isOnline;
        Settings.RewardedVideo.Outcome = Settings.Interstitial.Outcome = AdvertOutcome.NoFill;
        Start();

        // With isAutoLog off the caller gets the status alone: no message appears, and the exact
        // event list below would not match if this call had logged too.
        Assert.Equal(status, AdManager.Instance.ShowAdsReward(() => rewards++, "wheel", isAutoLog: false));
        Assert.False(Game.Sees(message));
        Assert.Equal(status, Ask());
        Game.Advance(4f);

        Assert.True(Game.Sees(message));
        // Names and order both count: without internet, Monetize_reward_no_internet must come
        // before Monetize_interstitial_no_internet.
        Assert.Equal(events.Split(' ').Select(name => "Monetize_" + name), Events.Where(name => name.StartsWith("Monetize_")));
        Assert.Equal(0, rewards);
    }

    private RewardAdStatus Ask() => OrbiskAdManager.ShowAdsReward(() => rewards++, "revive");

    /// <summary>
    /// Shows an interstitial that nobody asked a reward for; a callback left over from the request
    /// before it would run at its end and raise the counter. The outcome is set to Fill first, as
    /// the test may have made interstitials fail.
    /// </summary>
    private void AssertALaterInterstitialPaysNothing()
    {
        var before = rewards;
        Settings.Interstitial.Outcome = AdvertOutcome.Fill;
        Game.Advance(0.1f);
        OrbiskAdManager.ShowInterstitial("inter_ingame");
        Assert.Equal(AdFormat.Interstitial, Game.Platform.CardOnScreen);
        Game.WatchAdvert();
        Assert.Equal(before, rewards);
    }
}
