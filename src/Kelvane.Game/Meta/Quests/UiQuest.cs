namespace Marvek.Kelvane.Game.Meta.Quests;

/// <summary>The lobby's tab of daily missions and achievements.</summary>
public sealed class UiQuest : UICanvas
{
    private const float LockSeconds = 0.15f;

    public required QuestTab DailyTab { get; init; }
    public required QuestTab AchievementTab { get; init; }
    public required Button BtnClose { get; init; }

    private static GameManager Game => GameManager.Instance;

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (IsShow)
        {
            Init();
            Run(Game.UiController.ToggleNavBarTransiting(false, LockSeconds));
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
        DailyTab.InitDailyTab();
        AchievementTab.InitAchievementTab();
        RefreshNoti();
    }

    public bool CheckIsComplete() => DailyTab.CheckIsItemComplete() || AchievementTab.CheckIsItemComplete();

    public void RefreshNoti()
    {
        DailyTab.Noti.SetActive(DailyTab.CheckIsItemComplete());
        AchievementTab.Noti.SetActive(AchievementTab.CheckIsItemComplete());
    }

    protected override void OnCreated()
    {
        DailyTab.Button.Clicked += () => OnClickTab(DailyTab);
        AchievementTab.Button.Clicked += () => OnClickTab(AchievementTab);
        BtnClose.Clicked += () =>
        {
            Game.SoundManager.PlaySoundButton();
            Game.UiController.UiNavigationBar.LeaveForMainLobby(this);
        };
    }

    private void OnClickTab(QuestTab tab)
    {
        Game.SoundManager.PlaySoundButton();
        Select(tab);
    }

    private void Select(QuestTab tab)
    {
        DailyTab.SetSelected(tab == DailyTab);
        AchievementTab.SetSelected(tab == AchievementTab);
    }
}
