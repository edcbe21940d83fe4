/*
 * Fills one row from the quest data and the stored counts, then pays its reward when the claim
 * button is tapped. InitDaily or InitAchievement must run first, because they set the kind and the
 * mode that a later tap relies on. Both go through Describe, then ShowState for the colours and
 * buttons, with ShowGoal in between while a target is left. A claim changes the store and pays
 * through RewardShower, but does not refill the row itself; after it the navigation bar is asked
 * to refresh its quest notice.
 */
using Marvek.Kelvane.Game.Meta.Rewards;

namespace Marvek.Kelvane.Game.Meta.Quests;

/// <summary>The row of one mission or achievement. Filling it also works out and stores whether it can be claimed.</summary>
public sealed class ItemQuest : Behaviour
{
    private QuestType questType;
    /// <summary>
    /// Chooses which claim path a tap takes. The same kind can be both a mission and an
    /// achievement, so questType alone is not enough.
    /// </summary>
    private bool isAchievement;

    public required Image Background { get; init; }
    public required Image IconQuest { get; init; }
    public required Label TextTitle { get; init; }
    public required Label TextDesc { get; init; }
    public required ProgressBar Progress { get; init; }
    public required Element RewardObject { get; init; }
    public required Label TextRewardAmount { get; init; }

    /// <summary>In the order of <see cref="MoneyType"/>.</summary>
    public required IReadOnlyList<Image> ImageReward { get; init; }

    public required Button BtnClaim { get; init; }
    public required Element ImageClaimed { get; init; }

    /// <summary>Whether something can be claimed on this row.</summary>
    public bool IsCompleted { get; private set; }

    private static D_Quest QuestData => Assets.Data<D_Quest>();
    private static YennoDataManager Store => YennoDataManager.Instance;

    public void InitDaily(QuestType kind)
    {
        DailyQuest mission = QuestData.DailyMissionData[kind];
        // The count is held at the target, so 7 steps towards a target of 5 read as 5/5.
        int count = Math.Min(Store.GetDailyProgress(kind), mission.Target);
        bool isClaimed = Store.GetIsClaimedDaily(kind);
        isAchievement = false;
        // A claimed mission is stored as not complete, which keeps canClaim and isClaimed from
        // both being true in ShowState.
        Store.SetIsDailyComplete(kind, count >= mission.Target && !isClaimed);
        Describe(kind, mission.Title, mission.Desc);
        ShowGoal(count, mission.Target, mission.QuestReward);
        ShowState(Store.GetIsDailyComplete(kind), isClaimed);
    }

    public void InitAchievement(QuestType kind)
    {
        Achievement achievement = QuestData.AchivementsData[kind];
        // The level is the number of milestones already paid, and so also the index of the next
        // one.
        int level = Store.GetAchievementLevel(kind), count = Store.GetAchievementProgress(kind);
        isAchievement = true;
        Describe(kind, achievement.Title, achievement.Desc);
        // With three milestones, level 3 means that all are paid. Leaving here keeps the index
        // lookups below within the list.
        if (level >= achievement.ListMilestones.Count)
        {
            (Progress.Caption.Text, Progress.Value) = ($"{count}", 1f);
            RewardObject.SetActive(false);
            ShowState(canClaim: false, isClaimed: true);
            return;
        }

        // Only the next milestone is tested. If the count has passed two of them, each needs its
        // own claim, with the row filled again in between.
        Store.SetIsAchievementComplete(kind, count >= achievement.ListMilestones[level]);
        ShowGoal(count, achievement.ListMilestones[level], achievement.QuestReward[level]);
        ShowState(Store.GetIsAchievementComplete(kind), isClaimed: false);
    }

    protected override void OnCreated() => BtnClaim.OnTap(OnClickBtnClaim);

    private void Describe(QuestType kind, string title, string description) =>
        (questType, IconQuest.Sprite, TextTitle.Text, TextDesc.Text) = (kind, QuestData.IconQuests[kind], title, description);

    private void ShowGoal(int count, int target, QuestReward reward)
    {
        // An achievement's count is not capped, so the caption may read 12/10 while the bar stops
        // at full.
        Progress.Caption.Text = $"{count}/{target}";
        // The cast avoids whole number division: 3 of 10 gives 0.3 instead of 0.
        Progress.Value = Math.Min(1f, (float)count / target);
        RewardObject.SetActive(true);
        TextRewardAmount.Text = $"{reward.Amount}";
        for (int i = 0; i < ImageReward.Count; i++)
        {
            // The enum value serves as the index, so the images must keep the order COIN, GEM.
            ImageReward[i].SetActive(i == (int)reward.MoneyType);
        }
    }

    private void ShowState(bool canClaim, bool isClaimed)
    {
        IsCompleted = canClaim;
        BtnClaim.SetActive(canClaim);
        ImageClaimed.SetActive(isClaimed);
        Background.Color = canClaim ? Theme.PaleYellow : isClaimed ? Theme.Lavender : Theme.Cream;
        Progress.Filling.Color = canClaim || isClaimed ? Theme.Green : Theme.Blue;

        // The reward moves up to make room for the button or the mark.
        float rewardY = canClaim || isClaimed ? QuestLayout.RaisedRewardY : QuestLayout.RewardY;
        RewardObject.AnchoredPosition = RewardObject.AnchoredPosition.Set(y: rewardY);
    }

    private void OnClickBtnClaim()
    {
        if (isAchievement)
        {
            ClaimAchievementReward();
        }
        else
        {
            ClaimDailyReward();
        }

        Background.Punch(0.04f);
        GameManager.Instance.UiController.UiNavigationBar.RefreshNotiQuest();
    }

    private void ClaimDailyReward()
    {
        // The flag is stored before the payment, and the next InitDaily reads it to show the row
        // as claimed.
        Store.SetIsClaimedDaily(questType, true);
        GranReward(QuestData.DailyMissionData[questType].QuestReward);
    }

    private void ClaimAchievementReward()
    {
        // The level is read once, before it is raised, so that the reward and the logged event
        // both refer to the milestone being paid.
        int level = Store.GetAchievementLevel(questType);
        GranReward(QuestData.AchivementsData[questType].QuestReward[level]);
        Analytics.LogEventByName($"achievement_type_{questType}_and_level_{level}");
        Store.IncreaseAchievementLevel(questType);
    }

    private void GranReward(QuestReward reward)
    {
        bool isGold = reward.MoneyType == MoneyType.COIN;
        if (isGold)
        {
            GameManager.Instance.SoundManager.PlaySoundReward();
        }

        RewardShower.Pay(reward.MoneyType, reward.Amount, $"daily mission {(isGold ? "gold" : "gem")} {questType}", RewardObject);
    }
}
