/*
 * Shows the winners of a match and sells a multiplied gold prize for a video. Init fills the
 * podium and opens the screen; from then on the label follows the bar in each late frame, until
 * the reward pays out and leads to the lobby.
 */
using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Framework.Shell;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Game.Arena.Menus;

/// <summary>The podium, and gold at the multiplier that the bar stops on, for a video.</summary>
public sealed class UiArenaWin : UiArenaEnd
{
    private const int BaseGold = 5000;

    private int shownGold;

    public required ForceBar ForceBar { get; init; }

    /// <summary>The podium's figures, by place.</summary>
    public required IReadOnlyList<ArenaStickWin> ArrWinners { get; init; }

    public required Label TxtCollect { get; init; }
    public required Button BtnCollectVideo { get; init; }

    protected override string LeavingPlacement => "inter_arena_win";

    /// <summary>
    /// Worked out anew at each read, so it moves with the bar: a bar value of 3 gives 15000.
    /// </summary>
    private int Gold => ForceBar.GetValue() * BaseGold;

    public void Init(CombatController[] arrTopCompetitors)
    {
        for (int i = 0; i < ArrWinners.Count; i++)
        {
            // Figures without a competitor are hidden: with three figures and two competitors, the
            // third goes.
            ArrWinners[i].Owner.SetActive(i < arrTopCompetitors.Length);
            if (i < arrTopCompetitors.Length)
            {
                ArrWinners[i].Init(arrTopCompetitors[i]);
            }
        }

        Open(LevelResult.Win);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        BtnCollectVideo.Clicked += OnClickBtnCollectVideo;
    }

    protected override void OnLateFrame()
    {
        // The text is built only when the amount changes, which spares a new string in every
        // frame.
        if (shownGold != Gold)
        {
            shownGold = Gold;
            TxtCollect.Text = $"+{shownGold}";
        }
    }

    private void OnClickBtnCollectVideo()
    {
        SoundManager.Instance.PlaySoundButton();
        OrbiskAdManager.ShowAdsReward(OnRewardVideo, "video_reward_arena_win");
    }

    // Closing takes the buttons away and stops the bar, and opening brings both back.
    private void OnRewardVideo()
    {
        if (IsShow)
        {
            // The amount is read now, not remembered from the click, and before the screen closes.
            GameManager.Instance.Profile.AddGold(Gold, "arena_win_gold");
            OnBackPressed();
            ArenaExit.ToLobby(selectsCollapsibleBanner: false);
        }
    }
}
