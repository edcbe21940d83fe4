/*
 * Reports a lost match and offers ways on from it. Init takes the place and kills from the match,
 * decides whether a revive may be offered, and only then opens the screen through the base class.
 */
using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Game.Arena.Menus;

/// <summary>The end of a lost match, with a revive for a video, a fresh match or the way home.</summary>
public sealed class UiArenaLose : UiArenaEnd
{
    private const float ReloadDelay = 1f;

    public required ArenaStickLose StickLose { get; init; }
    public required Label TxtSummary { get; init; }
    public required Button BtnRevive { get; init; }
    public required Button BtnRetry { get; init; }

    protected override string LeavingPlacement => "inter_arena_lose";

    private static ArenaGameplayManager Match => ArenaGameplayManager.Instance;

    public void Init(CombatController player)
    {
        StickLose.Init(player);
        Match.CompetitorManager.GetCompetitorsByTop(0, out List<Competitor> ranking, out _);
        // IndexOf counts from zero, so index 3 reads as place 4.
        TxtSummary.Text = $"Place {ranking.IndexOf(Match.Player) + 1}    Kills {player.KillStreak}";
        CheckShowReviveOption();
        Open(LevelResult.Lose);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        BtnRevive.Clicked += OnClickBtnRevive;
        BtnRetry.Clicked += OnClickBtnRetry;
    }

    private void CheckShowReviveOption()
    {
        // The limit itself still counts: with a threshold of 10, a death with 10 seconds left
        // qualifies and one with 9.9 does not.
        bool isTimeLeft = Match.TimeLeftAtPlayerDeath >= Match.DataGameplay.TimeLeftReviveThreshhold;
        BtnRevive.SetActive(Match.IsEndgameByPlayerDead && isTimeLeft);
    }

    private void OnClickBtnRevive()
    {
        SoundManager.Instance.PlaySoundButton();
        OrbiskAdManager.ShowAdsReward(OnRewardRevive, "video_reward_arena_revive");
    }

    private void OnRewardRevive()
    {
        // A reward that arrives after the screen has closed must not revive the player.
        if (IsShow)
        {
            OnBackPressed();
            Match.Player.Revive();
        }
    }

    private void OnClickBtnRetry()
    {
        OrbiskAdManager.ShowInterstitial("inter_arena_retry");
        // Loading covers the gap: the old arena is unloaded at once, the new one loads a second
        // later.
        GameManager.Instance.UiController.OpenLoading(true);
        OnBackPressed();
        ArenaExit.Unload();
        Delay(ReloadDelay, GameManager.Instance.LoadArena);
    }
}
