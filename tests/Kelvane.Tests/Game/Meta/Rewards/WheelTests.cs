/*
 * Checks the lucky wheel: what each slot pays, when a spin is free, what a video buys, and how an
 * interrupted spin is settled. Spins reads the achievement count of completed spins, which tells a
 * spin that has paid from one that only started. The free spin depends on the driver's clock,
 * while the turning of the wheel depends on game time, so tests move Clock.Now for the first and
 * call Advance for the second. The last test covers the reward popup that offers a cosmetic for a
 * video.
 */
using Marvek.Kelvane.Game.Meta.Cosmetics;
using Marvek.Kelvane.Game.Meta.Quests;
using Marvek.Kelvane.Game.Meta.Wheel;
using Marvek.Kelvane.LocalServices.Settings;

namespace Marvek.Kelvane.Tests.Game.Meta.Rewards;

public sealed class WheelTests : RewardTest
{
    private static LuckyWheel Wheel => Screens.LuckyWheel;
    private static int Spins => YennoDataManager.Instance.GetAchievementProgress(QuestType.Spin);

    [Fact]
    public void EverySlotPaysWhatStopsUnderThePointerAndAnOwnedCosmeticPaysGold()
    {
        Driver.OpenTab("Wheel tab");
        var paidMoney = new HashSet<DataRewardLuckyWheel>();
        // Runs until each slot has paid money. A cosmetic slot has to come up twice for that:
        // first it gives the cosmetic, and once that is owned it pays gold.
        while (paidMoney.Count < DataLuckyWheel.Slots)
        {
            // Copied to a list before the spin, because winning a cosmetic changes IsOwned and a
            // lazy query would then give another answer.
            var unowned = Player.DataLuckyWheel.ListDataRewrds.Where(slot => slot.Cosmetic is { IsOwned: false }).ToList();
            // Half an hour makes the next free spin due, and the second of game time below lets
            // the wheel notice it.
            Driver.Clock.Now += TimeSpan.FromMinutes(30);
            Driver.Advance(1f);
            Driver.Tap("FREE SPIN");
            (long, int) earned = Earned(() => Driver.Advance(3.5f));

            // Pairs each slot with its icon by position and takes the icon highest on screen, so
            // the winner is judged by where the disc really stopped.
            DataRewardLuckyWheel top = Player.DataLuckyWheel.ListDataRewrds.Zip(Wheel.Disc.ListItemRewards)
                .MaxBy(slot => slot.Second.IconReward.ScreenPosition.Y).First;
            if (unowned.Contains(top))
            {
                // A cosmetic won for the first time pays no money and is put on at once.
                Assert.Equal((default, top.IdType), (earned, Player.GetIdEquipSkin(top.Cosmetic!.Type)));
                Sprite icon = Player.DataTextureSkin.GetIcon(top.Cosmetic.Type, top.IdType);
                Assert.Same(icon, Screens.PopupRewardEndGame.ImgIcon.Sprite);
                Driver.Tap("CLAIM");
            }
            else
            {
                // The sum serves both kinds of slot: plain money and the gold that replaces an
                // owned cosmetic.
                Assert.Equal(Money(top.Type == TypeGift.GEM, top.Amount + top.NumberCoinReplace), earned);
                paidMoney.Add(top);
            }

            // The upper bound ends the loop with a failure if some slot does not come up within
            // 200 spins.
            Assert.InRange(Spins, 1, 200);
        }

        Driver.TapAndSettle("Back");
        Assert.NotEmpty(Driver.SpritesDrawn("cosmetics/skins/pirate"));
        Assert.NotEmpty(Driver.SpritesDrawn("cosmetics/pets/fox"));
    }

    [Fact]
    public void NoSecondSpinStartsWhileTheWheelTurnsEvenAfterReopeningTheTab()
    {
        Driver.OpenTab("Wheel tab");
        Driver.TapAndSettle("FREE SPIN", "Quests tab");
        // An hour makes the free spin due again, so only the wheel still turning can keep the
        // button disabled.
        Driver.Clock.Now += TimeSpan.FromHours(1);
        Driver.TapAndSettle("Wheel tab");
        Assert.False(Wheel.BtnFreeSpin.Interactable || Wheel.BtnVideoSpin.Interactable);

        Driver.Advance(8f);
        Assert.Equal(1, Spins);
        Assert.True(Wheel.BtnFreeSpin.Interactable && Wheel.BtnVideoSpin.Interactable);
    }

    [Fact]
    public void ASpinCutShortByQuittingPaysOnceAtTheNextVisit()
    {
        Driver.OpenTab("Wheel tab");
        Driver.TapAndSettle("FREE SPIN");
        // The spin has started but not paid. The first visit after the restart must settle it, and
        // the second must not do so again.
        Assert.Equal(0, Spins);
        for (int visit = 0; visit < 2; visit++)
        {
            Driver.Restart();
            Driver.OpenTab("Wheel tab");
            Driver.Advance(4f);
            Assert.Equal(1, Spins);
        }
    }

    /// <summary>
    /// Spun 10 minutes ago leaves 20, and 31 minutes ago leaves none. A time 600 minutes ahead is
    /// held to 30, and null stores the unreadable "soon", which leaves the spin free.
    /// </summary>
    [Theory]
    [InlineData(-10.0, 20)]
    [InlineData(-31.0, 0)]
    [InlineData(600.0, 30)]
    [InlineData(null, 0)]
    public void TheFreeSpinWaitsHalfAnHourAtMost(double? spunInMinutes, int minutesLeft)
    {
        Player.SetFreeSpin(false);
        Player.SetTimeLoginSpinFreeWheel(spunInMinutes is { } minutes ? Driver.Clock.Now.AddMinutes(minutes).ToString() : "soon");
        Driver.OpenTab("Wheel tab");
        Driver.Advance(2f);
        Assert.Equal(minutesLeft == 0, Wheel.BtnFreeSpin.Interactable);
        // Two seconds have passed, so 20 minutes left reads as 19 and some seconds, hence the
        // minus one.
        Assert.Equal(minutesLeft > 0, Driver.Sees($"{minutesLeft - 1}M "));

        Driver.Clock.Now += TimeSpan.FromMinutes(minutesLeft);
        Driver.Advance(1f);
        Assert.True(Wheel.BtnFreeSpin.Interactable && !Wheel.ObjClockFreeSpin.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true, null)]
    [InlineData(true, false, "No Video!")]
    [InlineData(false, true, "No Internet!")]
    public void AVideoBuysASpinOrThePlayerIsToldWhyNot(bool isOnline, bool hasAdverts, string? message)
    {
        Driver.Save.WriteText("remote-config.json", """{"config_check_internet": false}""");
        ServiceSettings settings = Driver.Platform.Settings;
        // Both kinds of advert get the same outcome, so in the no-fill case neither has anything
        // to show.
        settings.RewardedVideo.Outcome = settings.Interstitial.Outcome = hasAdverts ? AdvertOutcome.Fill : AdvertOutcome.NoFill;
        Driver.OpenTab("Wheel tab");
        // Cut only after the tab is open, so the message comes from the attempt to spin and not
        // from starting the game offline.
        settings.NetworkReachable = isOnline;

        Driver.Tap("SPIN");
        Driver.WatchAdvert();
        Driver.Advance(3.5f);

        Assert.Equal(message is null ? 1 : 0, Spins);
        Assert.True(message is null || Driver.Sees(message) && Driver.CanTap("OK"));
        // A video spin must leave the free one unspent, whether or not it succeeded.
        Assert.True(Wheel.BtnFreeSpin.Interactable);
    }

    [Fact]
    public void AnOfferedCosmeticIsHadForAVideoAndAnOwnedOnePaysItsGold()
    {
        var hat = new RewardEndGame { Type = TypeEquipment.Hat, Id = 2, NumberCoinReplace = 350 };
        Driver.OpenTab("Wheel tab");
        (string Answer, bool IsOwned, long Gold)[] offers = [("No thanks", false, 0), ("GET IT", true, 0), ("GET IT", true, 350)];
        foreach ((string answer, bool isOwned, long gold) in offers)
        {
            Screens.OpenPopupReward(hat, TypeDialogReward.END_GAME);
            // Asked for right after the first popup. The answer must still settle the first offer,
            // hat 2, and leave no popup open.
            Screens.OpenPopupReward(hat with { Id = 3 }, TypeDialogReward.LUCKY_WHEEL);
            Driver.Advance(3f);
            Driver.Tap(answer);
            Driver.WatchAdvert();
            Assert.Equal((isOwned, gold, false), (hat.IsOwned, Player.GetGold(), Screens.PopupRewardEndGame.IsShow));
        }

        // The index moves on with each offer, the refused one included, so three offers give 3.
        Assert.Equal(offers.Length, Player.GetCurrentIndexRewardEndGame());
    }
}
