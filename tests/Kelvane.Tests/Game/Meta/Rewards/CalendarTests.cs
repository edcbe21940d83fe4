/*
 * Checks what a new day brings back: the daily reward, the daily missions and the wheel's spins.
 * One test plays eight days with a restart between them, and the other crosses midnight while the
 * game runs. Expected rewards are read from the card on screen by ShownOnCard and compared with
 * what Earned measures, so neither test repeats the reward table.
 */
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Meta.Cosmetics;
using Marvek.Kelvane.Game.Meta.DailyReward;
using Marvek.Kelvane.Game.Meta.Quests;

namespace Marvek.Kelvane.Tests.Game.Meta.Rewards;

public sealed class CalendarTests : RewardTest
{
    [Fact]
    public void EightDaysRenewTheMissionsTheRewardAndTheSpins()
    {
        // An owned cosmetic on the wheel pays gold instead, so owning these two lets the spin
        // check below rely on the balances alone.
        Player.SetUnlockSkin(TypeEquipment.Skin, 4);
        Player.SetUnlockSkin(TypeEquipment.Pet, 0);
        for (int day = 0; day < 8; day++)
        {
            // Fetched anew each day, because the restart at the end of the loop replaces the
            // running game.
            YennoDataManager quests = YennoDataManager.Instance;
            Driver.OpenTab("Daily button");
            Assert.True(Screens.UiMainLobby.DailyRewardNoti.ActiveSelf);
            // The row has seven cards. On the eighth day 7 % 7 is 0, so no card is ticked and the
            // first is on offer again.
            Assert.Equal(day % 7, Screens.UiDailyReward.ListDailyRewardItems.Count(card => card.ClaimCheck.ActiveSelf));
            // C# evaluates arguments from left to right, so the card is read before the tap
            // changes it.
            Assert.Equal(ShownOnCard(day % 7), Earned(() => Driver.Tap("CLAIM")));
            // Taps the button's position and not its label, since the driver refuses a label that
            // cannot be tapped.
            Assert.Equal(default, Earned(() => Driver.Tap(Screens.UiDailyReward.BtnClaim.ScreenBounds.Centre)));
            Driver.TapAndSettle("Close");
            Assert.False(Screens.UiMainLobby.DailyRewardNoti.ActiveSelf);

            Driver.TapAndSettle("Quests tab");
            // Daily progress is back to one login and no spin each day, while the achievement
            // counts below keep growing with the days.
            Assert.Equal((1, 0), (quests.GetDailyProgress(QuestType.Login), quests.GetDailyProgress(QuestType.Spin)));
            Assert.NotEqual(default, Earned(() => Driver.Tap("CLAIM")));
            Assert.False(Driver.CanTap("CLAIM"));

            Driver.TapAndSettle("Wheel tab", "FREE SPIN");
            Assert.NotEqual(default, Earned(() => Driver.Advance(3f)));
            Assert.False(Screens.LuckyWheel.BtnFreeSpin.Interactable);
            Assert.Equal(Player.DataLuckyWheel.NumberSpinDaily, Preferences.GetInt("NumberWatchDailyVideo"));
            Assert.Equal(day + 1, quests.GetAchievementProgress(QuestType.Login));
            Assert.Equal(day + 1, quests.GetAchievementProgress(QuestType.Spin));

            // Emptying the count makes the next day's check meaningful: it can pass only if the
            // new day fills it again.
            Player.SetNumberWatchDailyVideo(0);
            Driver.Clock.Now += TimeSpan.FromDays(1);
            Driver.Restart();
        }
    }

    [Fact]
    public void AVideoDoublesTheRewardOnlyWhenWatchedAndMidnightBringsTheNext()
    {
        // Starts three minutes before midnight, so the four minutes added later cross into the
        // next day without a restart.
        Driver.Clock.Now = Driver.Clock.Now.Date.AddHours(23).AddMinutes(57);
        Driver.OpenTab("Daily button");
        Driver.TapAndSettle("CLAIM x2", "Close advert");
        // An advert closed early pays nothing and does not use up the day.
        Assert.Equal((default, 0), (Balances, Player.GetDayCount()));

        Driver.Advance(3f);
        Driver.Tap("CLAIM x2");
        Driver.WatchAdvert();
        Assert.Equal((2 * ShownOnCard(0).Gold, 2 * ShownOnCard(0).Gems), Balances);
        Driver.TapAndSettle("Close", "Daily button");
        Assert.True(Driver.Sees("CLAIMED") && !Driver.CanTap("CLAIM x2"));

        Driver.Clock.Now += TimeSpan.FromMinutes(4);
        Driver.TapAndSettle("Close", "Daily button");
        Assert.Equal(ShownOnCard(1), Earned(() => Driver.Tap("CLAIM")));
    }

    /// <summary>
    /// The icon's sprite name decides the currency, and the amount is parsed from the card's text.
    /// </summary>
    private static (long Gold, int Gems) ShownOnCard(int day)
    {
        DailyRewardItem card = Screens.UiDailyReward.ListDailyRewardItems[day];
        return Money(card.ImageIcon.Sprite!.Name.Contains("gem", StringComparison.Ordinal), int.Parse(card.TextAmount.Text));
    }
}
