namespace Marvek.Kelvane.Game.Run.Endgame;

/// <summary>The panel of a lost run: the time survived against the chapter's best, and no gold.</summary>
public sealed class UiEndgameLose : RunScreen
{
    public required Button BtnConfirm { get; init; }
    public required Label TxtRecord { get; init; }
    public required Label TxtBestRecord { get; init; }
    public required Element NewRecordObject { get; init; }
    public required LootShelf Loot { get; init; }

    public void Init(IReadOnlyList<LootEndgame> listLootInfo, long deadCount)
    {
        Analytics.LogEndGameLose(Manager.ChapterController.CurrentChapter);
        InitRecordTime();
        Loot.Show(listLootInfo, deadCount, isGoldForfeited: true);
    }

    protected override void OnCreated() => BtnConfirm.OnTap(OnClickBtnConfirm);

    private static void OnClickBtnConfirm()
    {
        ShowPacedInterstitial("inter_endgame_lose");
        Manager.BackToLobby();
    }

    private void InitRecordTime()
    {
        YennorDataManager campaign = YennorDataManager.Instance;
        int chapter = campaign.GetUnlockedChapterLevel();
        float survived = Manager.GameplayTimer.ElapsedTime;
        bool isRecord = campaign.GetBestRecord(chapter) < survived;
        if (isRecord)
        {
            campaign.SetBestRecord(chapter, survived);
        }

        NewRecordObject.SetActive(isRecord);
        TxtRecord.Text = MarvekExtensions.UpdateTimerDisplay(survived);
        TxtBestRecord.Text = MarvekExtensions.UpdateTimerDisplay(campaign.GetBestRecord(chapter));
    }
}
