namespace Marvek.Kelvane.Game.Framework.Results;

/// <summary>A level's lose screen: a revive for a video while a ring fills, and after a moment a retry.</summary>
public sealed class UiLose : UICanvas
{
    private const float RetryDelay = 3f, RetryFadeSeconds = 0.5f, RetryAlpha = 0.8f, OfferSeconds = 10f, ReviveDelay = 0.2f;

    public required Button BtnRetry { get; init; }
    public required Button BtnSkipLevel { get; init; }

    /// <summary>The ring that fills while the revive is on offer.</summary>
    public required Image ImgSkipLevelBg { get; init; }

    /// <summary>Holds the revive button and its ring.</summary>
    public required Element ReviveOffer { get; init; }

    private static GameManager Game => GameManager.Instance;

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        BtnRetry.StopTweens();
        ImgSkipLevelBg.StopTweens();
        if (!IsShow)
        {
            return;
        }

        (BtnRetry.Interactable, BtnRetry.Alpha) = (false, 0f);
        BtnRetry.TweenAlpha(RetryAlpha, RetryFadeSeconds).After(RetryDelay).Then(() => BtnRetry.Interactable = true);
        ReviveOffer.SetActive(true);
        ImgSkipLevelBg.FillAmount = 0f;
        ImgSkipLevelBg.TweenFill(1f, OfferSeconds).Eased(Ease.Linear).Then(() => ReviveOffer.SetActive(false));
    }

    protected override void OnCreated()
    {
        BtnRetry.Clicked += () =>
        {
            OnBackPressed();
            Game.LoadLevel();
            Game.SoundManager.PlaySoundButton();
        };
        BtnSkipLevel.Clicked += () =>
        {
            // A routine does not start on a closed screen, so a late reward does nothing.
            OrbiskAdManager.ShowAdsReward(() => Run(ReviveSoon()), Helper.VideoRewardRevive);
            Game.SoundManager.PlaySoundButton();
        };
    }

    private IEnumerator<Wait> ReviveSoon()
    {
        yield return Yielders.Get(ReviveDelay);
        OnBackPressed();
        Game.Revive();
    }
}
