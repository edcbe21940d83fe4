/*
 * Drives the main lobby tab: what it shows on opening, what it puts away on closing, and how it
 * leaves for a run or an arena match. Show(true) refreshes the labels and badges before it brings
 * in the hero and the chapter panel; Show(false) closes the patrol, settings and daily reward
 * windows. Both ways out go through LeaveFor, which hides the tab and starts the destination after
 * a delay.
 */
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Meta.Tutorial;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Game.Meta.Lobby;

/// <summary>The lobby's middle tab, from which runs and arena matches start.</summary>
public sealed class UiMainLobby : UICanvas
{
    private const float LockSeconds = 0.5f, CurtainSeconds = 1f;

    public required Label TxtCurrentLevel { get; init; }
    public required UiLobbyMap UiLobbyMap { get; init; }
    public required Button BtnPlay { get; init; }
    public required Button BtnPlayArena { get; init; }
    public required Button BtnPatrolReward { get; init; }

    /// <summary>Opens the seven-day reward.</summary>
    public required Button BtnSkin { get; init; }

    public required Element TutHand { get; init; }
    public required Element DailyRewardNoti { get; init; }
    public required Element PatrolNoti { get; init; }

    /// <summary>Lies over the arena's button, and takes its clicks, until the first chapter is won.</summary>
    public required Element LockPvP { get; init; }

    private static GameManager Game => GameManager.Instance;

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (!IsShow)
        {
            // Switching the panel off also lets its OnDeactivated set the hero's stand back to
            // height 0, so he doesn't stay where the floating island last had him.
            UiLobbyMap.Owner.SetActive(false);
            Game.UiMarvekYennor.CloseUiPatrolReward();
            Game.UiController.UISetting.Close();
            Game.UiController.UiDailyReward.Show(false);
            return;
        }

        Init();
        InitDailyRewardNoti();
        InitPatrolNoti();
        Game.UiMarvekYennor.StartCoroutineNavTrasitioning(false, LockSeconds);
        Game.UiController.UiTopBlock.ToggleBtnSetting(true);
        Game.LobbyManager.TogglePlayer(true);
        // Init also activates the panel again, which the closing branch above switched off.
        UiLobbyMap.Init();
    }

    public void ActiveMainLobby() => Show(true);

    public void ShowAniHide() => Show(false);

    public void OnClickBtnSpin()
    {
        Game.UiController.OpenLuckyWheel();
        Game.SoundManager.PlaySoundButton();
    }

    public void OnClickBtnSetting() => Game.SoundManager.PlaySoundButton();

    public void Init()
    {
        int chapter = YennorDataManager.Instance.GetUnlockedChapterLevel();
        // The chapter counts from 0: level 0 reads "Chapter 1" and keeps the arena locked, level 1
        // reads "Chapter 2" and opens it.
        TxtCurrentLevel.Text = $"Chapter {chapter + 1}";
        TutHand.SetActive(Game.PlayerDataManager.GetFirstTimeLobby());
        LockPvP.SetActive(chapter <= 0);
        LobbyTutorial.Resume();
    }

    public void InitDailyRewardNoti() =>
        DailyRewardNoti.SetActive(Helper.CheckNewDay(Game.PlayerDataManager.GetTimeLoginDailyReward()));

    public void InitPatrolNoti() => PatrolNoti.SetActive(Game.UiMarvekYennor.UiPatrolReward.IsToggleNoti());

    protected override void OnCreated()
    {
        BtnPlay.OnTap(OnClickBtnPlay);
        BtnPlayArena.OnTap(OnClickBtnPlayArena);
        BtnPatrolReward.OnTap(OnClickBtnPatrolReward);
        BtnSkin.OnTap(OnClickShopSkin);
    }

    private static void OnClickBtnPatrolReward() => Game.UiMarvekYennor.OpenUiPatrolReward();

    private static void OnClickShopSkin()
    {
        Game.UiController.UiDailyReward.Show(true);
        Analytics.LogEventByName("on_click_btn_daily_reward");
    }

    private static void PlayerChapter() => YennorGameplayManager.Instance.PlayChapter();

    private void OnClickBtnPlay()
    {
        // Only schedules the run: the lines below still happen at once, a second before
        // PlayChapter is called.
        LeaveFor(PlayerChapter);
        Game.UiController.UiNavigationBar.Show(false);
        Game.SoundManager.StopSound(GameSound.BGM);
        Game.TutorialManager.SetIsTutorialDone();
        Game.TutorialManager.CloseMask(TutorialStep.Play);
    }

    private void OnClickBtnPlayArena() => LeaveFor(Game.LoadArena);

    private void LeaveFor(Action destination)
    {
        Show(false);
        Game.UiController.OpenLoading(true);
        OrbiskAdManager.LoadBannerAds(false);
        // Counts down after Show(false), so the delay has to work while this canvas is hidden. The
        // loading screen opened above is there for that second.
        Delay(CurtainSeconds, destination);
    }
}
