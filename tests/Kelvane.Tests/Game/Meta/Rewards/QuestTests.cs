/*
 * Checks that daily missions and achievements pay what the quest data says, once each, and that
 * the badges follow. Tests put progress straight into the quest store, open the quests tab and tap
 * "CLAIM". Worth turns a reward from the data into the same pair that Earned measures, so the two
 * compare directly.
 */
using Marvek.Kelvane.Game.Meta.Navigation;
using Marvek.Kelvane.Game.Meta.Quests;
using Marvek.Kelvane.Game.Meta.Rewards;

namespace Marvek.Kelvane.Tests.Game.Meta.Rewards;

public sealed class QuestTests : RewardTest
{
    private static YennoDataManager Store => YennoDataManager.Instance;
    private static D_Quest Data => Assets.Data<D_Quest>();

    [Fact]
    public void AMissionPaysOnceAndTakesItsBadgesWithIt()
    {
        Driver.OpenTab("Quests tab");
        Assert.True(Screens.UiNavigationBar.NotiCastle.ActiveSelf && Screens.UiQuest.DailyTab.Noti.ActiveSelf);
        Assert.False(Screens.UiQuest.AchievementTab.Noti.ActiveSelf);
        Assert.Equal(Worth(Data.DailyMissionData[QuestType.Login].QuestReward), Earned(() => Driver.Tap("CLAIM")));
        Assert.False(Driver.CanTap("CLAIM") || Screens.UiNavigationBar.NotiCastle.ActiveSelf);

        DailyQuest bosses = Data.DailyMissionData[QuestType.Boss];
        // Overshoots the target by 5, so the text check below proves that the shown progress stops
        // at target/target.
        Store.SetDailyProgress(QuestType.Boss, bosses.Target + 5);
        Driver.TapAndSettle("Back");
        Assert.Equal((int)ButtonNavBarType.BATTLE, Screens.UiNavigationBar.GetCurrentIndexNavBar());
        Assert.True(Driver.CanTap("PLAY") && Screens.UiNavigationBar.NotiCastle.ActiveSelf);

        Driver.TapAndSettle("Quests tab");
        Assert.Contains($"{bosses.Target}/{bosses.Target}", Driver.Texts);
        Assert.Equal(Worth(bosses.QuestReward), Earned(() => Driver.Tap("CLAIM")));
        Assert.False(Driver.CanTap("CLAIM"));
    }

    [Fact]
    public void AnAchievementPaysEachMilestoneItHasPassedAndThenShowsTheBareCount()
    {
        Achievement bosses = Data.AchivementsData[QuestType.Boss];
        // Seven past the last milestone, so each one is claimable, and the bare count shown at the
        // end differs from any target.
        int count = bosses.ListMilestones[^1] + 7;
        Store.SetAchievementProgress(QuestType.Boss, count);
        Driver.OpenTab("Quests tab");
        Driver.TapAndSettle("Achievements");

        // Claims once per reward, in list order. Settling after each tap lets the next milestone's
        // button come up.
        Assert.All(bosses.QuestReward, reward => Assert.Equal(Worth(reward), Earned(() => Driver.TapAndSettle("CLAIM"))));

        Assert.False(Driver.CanTap("CLAIM") || Screens.UiQuest.AchievementTab.Noti.ActiveSelf);
        Assert.Contains($"{count}", Driver.Texts);
        Driver.Advance(2f);
        Assert.Contains("achievement_type_Boss_and_level_0", Driver.Save.ReadText("analytics.jsonl"), StringComparison.Ordinal);
    }

    [Fact]
    public void TheVeryFirstRunCountsTowardsTheMissionsOfItsDay()
    {
        var run = Driver.StartRun();
        Store.IncreaseDnAProgress(QuestType.Boss);
        run.BackToLobby();
        Driver.Advance(3f);
        // The boss was beaten before the lobby was first reached, so setting up the day's missions
        // there must not wipe the count, and the login still counts once.
        Assert.Equal((1, 1), (Store.GetDailyProgress(QuestType.Boss), Store.GetDailyProgress(QuestType.Login)));
    }

    [Fact]
    public void TheVideoThatCompletesAMissionLightsTheBadgeAtOnce()
    {
        Driver.OpenTab("Quests tab");
        // The login mission is claimed first, because its own badge would otherwise already be lit
        // and hide the effect of the video.
        Driver.TapAndSettle("CLAIM", "Back", "Daily button");
        // One short of the target, so the single advert watched below completes the mission.
        Store.SetDailyProgress(QuestType.WatchAds, Data.DailyMissionData[QuestType.WatchAds].Target - 1);
        Assert.False(Screens.UiNavigationBar.NotiCastle.ActiveSelf);

        Driver.Tap("CLAIM x2");
        Driver.WatchAdvert();

        // Checked without advancing time, so the badge must light as part of handling the advert.
        Assert.True(Screens.UiNavigationBar.NotiCastle.ActiveSelf);
    }

    private static (long, int) Worth(QuestReward reward) => Money(reward.MoneyType == MoneyType.GEM, reward.Amount);
}
