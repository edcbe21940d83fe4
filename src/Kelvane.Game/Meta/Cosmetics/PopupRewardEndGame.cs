/*
 * Runs the reward popup in two modes that Init chooses between. END_GAME makes it an offer, with a
 * video button and a way to decline; any other type shows a prize with a claim button. The prize
 * itself is revealed a moment later by a coroutine. Its buttons all end in OnBackPressed, which
 * settles an open offer and then asks for the next one that waits, so several owed offers follow
 * one another.
 */
namespace Marvek.Kelvane.Game.Meta.Cosmetics;

/// <summary>Shows a cosmetic that was won on the wheel, or offers one for a video.</summary>
public sealed class PopupRewardEndGame : UICanvas
{
    private const string LoseItKey = "next_reward_end_game_user_lose_it";
    private const float RevealSeconds = 0.25f;

    private RewardEndGame? reward;
    private bool isOffer;

    public required Label TxtTitle { get; init; }
    public required Label TxtNote { get; init; }
    public required Image ImgIcon { get; init; }
    public required Label TxtCoinReplace { get; init; }
    public required Button BtnVideo { get; init; }
    public required Button BtnClose { get; init; }
    public required Button BtnClaim { get; init; }

    /// <summary>The prize and its glory, which appear a moment after the popup.</summary>
    public required Element ObjParentRewards { get; init; }

    private static GameManager Game => GameManager.Instance;

    public void Init(RewardEndGame shown, TypeDialogReward type)
    {
        (reward, isOffer) = (shown, type == TypeDialogReward.END_GAME);
        ImgIcon.Sprite = shown.Icon;
        TxtTitle.Text = shown.IsOwned ? "Bonus gold!" : $"New {shown.Type.ToString().ToLowerInvariant()}!";
        TxtNote.Text = isOffer ? "Watch a video to keep it" : "It is waiting for you in the lobby";
        TxtCoinReplace.Text = $"+{shown.NumberCoinReplace}";
        TxtCoinReplace.SetActive(isOffer && shown.IsOwned);
        BtnClaim.SetActive(!isOffer);
        BtnVideo.SetActive(isOffer);
        BtnClose.SetActive(isOffer);
        // Hidden before the coroutine starts, so that a popup used again doesn't show its prize
        // early.
        ObjParentRewards.SetActive(false);
        Run(RevealSoon());
    }

    public void ActiveReward()
    {
        ObjParentRewards.SetActive(true);
        Game.SoundManager.PlaySoundReward();
    }

    /// <summary>Moves the sequence of end-of-run rewards on to its next one.</summary>
    public static void SetupNextReward()
    {
        PlayerDataManager player = Game.PlayerDataManager;
        // Steps return to zero for the next reward. The index may run past the last one here;
        // RewardProgress.CountStep then wraps it to 0.
        player.SetProcessReceiveRewardEndGame(0);
        player.SetCurrentIndexRewardEndGame(player.GetCurrentIndexRewardEndGame() + 1);
    }

    /// <summary>Closes, as an answer: an offer that was on screen is no longer owed.</summary>
    public override void OnBackPressed()
    {
        // Tested before the base call, while the popup still counts as shown. A won prize is not
        // an offer, so it settles nothing.
        if (IsShow && isOffer && reward is not null)
        {
            OwedOffers.Settle(reward);
        }

        base.OnBackPressed();
        Game.LobbyManager.RedressPlayer();
        Game.UiController.OpenWaitingOffer();
    }

    protected override void OnCreated()
    {
        BtnClose.OnTap(OnClickBtnClose);
        BtnClaim.OnTap(OnClickBtnClose);
        BtnVideo.OnTap(OnClickBtnVideo);
    }

    private IEnumerator<Wait> RevealSoon()
    {
        yield return Yielders.Get(RevealSeconds);
        ActiveReward();
    }

    private void OnClickBtnClose()
    {
        // Unless the remote setting is false, declining moves on to the next reward; otherwise the
        // same one stays current. The claim button shares this handler and follows the same
        // setting.
        if (DravoRemoteConfig.GetBoolConfig(LoseItKey, true))
        {
            SetupNextReward();
        }

        OnBackPressed();
    }

    private void OnClickBtnVideo() => OrbiskAdManager.ShowAdsReward(OnRewardedVideo, Helper.VideoRewardEndGame);

    private void OnRewardedVideo()
    {
        // The video's callback can arrive after the popup has closed, and then pays nothing.
        if (!IsShow || reward is null)
        {
            return;
        }

        // Ownership is read now and not taken from Init, so a cosmetic unlocked in the meantime
        // pays its gold instead.
        if (reward.IsOwned)
        {
            Game.Profile.AddGold(reward.NumberCoinReplace, Helper.VideoRewardEndGame);
        }
        else
        {
            Game.PlayerDataManager.SetUnlockSkin(reward.Type, reward.Id);
        }

        SetupNextReward();
        // Comes after the payment, because closing is what takes the offer out of the save.
        OnBackPressed();
    }
}
