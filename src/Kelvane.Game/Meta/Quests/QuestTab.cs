/*
 * Fills its rows from the store and answers whether any of them can be claimed. Rows and quest
 * kinds are paired by position, so the rows must have been built from the same dictionary that is
 * used to fill them. CheckIsItemComplete reports what the last fill found and does not read the
 * store again.
 */
namespace Marvek.Kelvane.Game.Meta.Quests;

/// <summary>One tab of the quest screen: its button, its badge and its scrolling rows.</summary>
public sealed class QuestTab
{
    public required KitButton Button { get; init; }
    public required Element Noti { get; init; }
    public required ScrollView ScrollRect { get; init; }
    public required IReadOnlyList<ItemQuest> ListItemQuest { get; init; }

    private static D_Quest QuestData => Assets.Data<D_Quest>();

    /// <summary>Fills the missions, after starting them afresh when a new day has come.</summary>
    public void InitDailyTab()
    {
        YennoDataManager store = YennoDataManager.Instance;
        bool isNewDay = Helper.CheckNewDay(store.GetTimeLoginDailyQuest());
        Log.Info($"New day for the missions: {isNewDay}");
        if (isNewDay)
        {
            // The new time is stored so that later checks compare against this day.
            store.SetTimeLoginDailyQuest(StoredTime.Now);
            foreach (QuestType kind in QuestData.DailyMissionData.Keys)
            {
                store.SetDailyProgress(kind, 0);
                store.SetIsClaimedDaily(kind, false);
            }

            // The login is counted after the loop, which would otherwise set it back to 0. A new
            // day therefore starts with one login, and the login achievement gains one too.
            store.IncreaseDnAProgress(QuestType.Login);
        }

        foreach ((ItemQuest row, QuestType kind) in ListItemQuest.Zip(QuestData.DailyMissionData.Keys))
        {
            row.InitDaily(kind);
        }
    }

    public void InitAchievementTab()
    {
        foreach ((ItemQuest row, QuestType kind) in ListItemQuest.Zip(QuestData.AchivementsData.Keys))
        {
            row.InitAchievement(kind);
        }
    }

    public bool CheckIsItemComplete() => ListItemQuest.Any(row => row.IsCompleted);

    public void SetSelected(bool isSelected)
    {
        Button.Style = isSelected ? ButtonStyle.Yellow : ButtonStyle.Indigo;
        ScrollRect.SetActive(isSelected);
    }
}
