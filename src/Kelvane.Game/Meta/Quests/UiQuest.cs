/*
 * Ties the two quest tabs together: it fills them, switches between them and keeps their badges in
 * step with their rows. Showing the screen runs Init, which refreshes everything and returns to
 * the missions, while Refresh alone leaves the chosen tab and the scroll position as they are.
 */
using Marvek.Kelvane.Game.Meta.Navigation;

namespace Marvek.Kelvane.Game.Meta.Quests;

/// <summary>The lobby's tab of daily missions and achievements.</summary>
public sealed class UiQuest : TabScreen
{
    public required QuestTab DailyTab { get; init; }
    public required QuestTab AchievementTab { get; init; }
    public required Button BtnClose { get; init; }

    protected override IEnumerable<ScrollView> ListsOnBar => [DailyTab.ScrollRect, AchievementTab.ScrollRect];

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (IsShow)
        {
            Init();
        }
    }

    /// <summary>Brings the rows up to date and goes to the top of the missions. It works on the closed screen too.</summary>
    public void Init()
    {
        Refresh();
        Select(DailyTab);
        DailyTab.ScrollRect.Offset = 0f;
    }

    public void Refresh()
    {
        // The missions go first, because a new day also adds a login to the achievements that are
        // filled next. The badges come last, as they read the state of the filled rows.
        DailyTab.InitDailyTab();
        AchievementTab.InitAchievementTab();
        RefreshNoti();
    }

    public bool CheckIsComplete() => DailyTab.CheckIsItemComplete() || AchievementTab.CheckIsItemComplete();

    /// <summary>
    /// Relies on the rows' last fill, so after a change in the store Refresh is needed instead.
    /// </summary>
    public void RefreshNoti()
    {
        DailyTab.Noti.SetActive(DailyTab.CheckIsItemComplete());
        AchievementTab.Noti.SetActive(AchievementTab.CheckIsItemComplete());
    }

    protected override void OnCreated()
    {
        DailyTab.Button.OnTap(() => Select(DailyTab));
        AchievementTab.Button.OnTap(() => Select(AchievementTab));
        BtnClose.OnTap(LeaveForMainLobby);
    }

    private void Select(QuestTab tab)
    {
        DailyTab.SetSelected(tab == DailyTab);
        AchievementTab.SetSelected(tab == AchievementTab);
    }
}
