/*
 * Offers the content of a chest in the middle of a run. Offer notes the kind of chest and opens
 * the popup at once if the run allows it, or leaves a flag on Screens that a chest is waiting.
 * Show then halts the run, rolls a reward and presents it. Collect pays only through the callback
 * of a watched video, while declining just closes; Close lets the run carry on in either case.
 */
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Hero;

namespace Marvek.Kelvane.Game.Run.BossReward;

/// <summary>Halts the run to show what a chest holds, and grants it for a video.</summary>
public sealed class UiPopupBossReward : RunScreen
{
    public required Button BtnCollect { get; init; }
    public required Button BtnNoThanks { get; init; }
    public required Image ImgIcon { get; init; }
    public required Label TxtDes { get; init; }

    /// <summary>The mark of the chest to open: 1 for a boss's, 0 for any other.</summary>
    public int BossDistinguish { get; set; }

    /// <summary>
    /// Stays set after the popup closes, so a value here does not mean that a reward is still on
    /// offer.
    /// </summary>
    public BossRewardInfo? CurrentBossRewardInfo { get; private set; }

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (IsShow)
        {
            // Cleared only once the popup is open; if base.Show did not open it, the chest goes on
            // waiting.
            Screens.IsWaitToOpenPopupBoss = false;
            Manager.PauseForChoice();
            float roll = Rng.Range(0f, BossRewardTable.HighestRoll);
            // The mark picks the odds as well as the rewards: a roll of 60 gives entry 2 for a
            // boss's chest and entry 5 for any other.
            Present(Assets.Data<BossRewardTable>().Pick(BossDistinguish != 0, roll));
        }
    }

    /// <summary>Opens a chest that was picked up, or leaves it waiting until the run may offer it.</summary>
    public void Offer(int bossMark)
    {
        // Set before Show, which reads it to choose the reward, and kept for a chest that has to
        // wait.
        BossDistinguish = bossMark;
        Screens.IsWaitToOpenPopupBoss = true;
        if (Manager.MayOffer)
        {
            Show(true);
        }
    }

    public void Present(BossRewardInfo reward) =>
        (CurrentBossRewardInfo, ImgIcon.Sprite, TxtDes.Text) = (reward, reward.Sprite, reward.Description);

    protected override void OnCreated()
    {
        // The tap itself grants nothing; the reward waits for OnVideoReward.
        BtnCollect.OnTap(() => OrbiskAdManager.ShowAdsReward(OnVideoReward, "video_reward_bossReward"));
        BtnNoThanks.OnTap(Close);
    }

    private static void Grant(BossRewardInfo reward, PlayerController player)
    {
        switch (reward.RewardType)
        {
            case BossRewardType.COIN:
                GameManager.Instance.Profile.AddGold(reward.Amount, "add_coin_boss_reward");
                break;
            case BossRewardType.GEM:
                GameManager.Instance.Profile.AddGem(reward.Amount, "add_gem_boss_reward");
                break;
            case BossRewardType.LEVEL_UP:
                player.PlayerLevel.GrantLevel();
                break;
            case BossRewardType.HEALTH:
                player.PlayerItemFinder.OnCollectItem(CollectibleType.HEALTH, 0);
                break;
            case BossRewardType.BOMB:
                player.PlayerItemFinder.OnCollectItem(CollectibleType.BOMB, 0);
                break;
            case BossRewardType.MAGNET:
                player.PlayerItemFinder.OnCollectItem(CollectibleType.MAGNET, 0);
                break;
        }
    }

    private void OnVideoReward()
    {
        // The callback comes after the video, so it pays only if the popup is still open, a reward
        // is set and the run has a player.
        if (IsShow && CurrentBossRewardInfo is { } reward && Manager.Player is { } player)
        {
            SoundManager.Instance.PlaySoundReward();
            Grant(reward, player);
            Pacing.StartCounter();
            Close();
        }
    }

    private void Close()
    {
        OnBackPressed();
        // Ends the halt that Show began with PauseForChoice; without it the run would stay
        // stopped.
        Manager.CarryOn();
    }
}
