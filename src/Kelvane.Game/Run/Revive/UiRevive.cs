/*
 * Runs the five-second revive offer as a routine that each showing starts afresh. A watched video
 * brings the hero back through OnVideoReward, while the decline button ends the run as lost.
 * Running out of time only swaps the offer for the "Time's up!" text; the player still has to
 * decline.
 */
using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Run.Revive;

/// <summary>Offers the fallen hero another life for a video, for five seconds; declining loses the run.</summary>
public sealed class UiRevive : RunScreen
{
    private const int OfferSeconds = 5;

    private Routine? countdown;

    public required Image ImgFill { get; init; }
    public required Label TxtCountdown { get; init; }
    public required Button BtnRevive { get; init; }
    public required Button BtnNothanks { get; init; }
    public required Element Offer { get; init; }
    public required Element TooLate { get; init; }

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (IsShow)
        {
            int chapter = YennorDataManager.Instance.GetUnlockedChapterLevel();
            Analytics.LogEventByName($"dead_at_{Manager.GameplayTimer.ElapsedTime}_level_{chapter + 1}");
            // Two countdowns at once would both write the number and toggle the offer.
            countdown?.Stop();
            countdown = Run(CountDown());
        }
    }

    protected override void OnCreated()
    {
        BtnRevive.OnTap(() => OrbiskAdManager.ShowAdsReward(OnVideoReward, Helper.VideoRewardRevive));
        BtnNothanks.OnTap(() => Manager.ShowEndgame(LevelResult.Lose));
    }

    private IEnumerator<Wait> CountDown()
    {
        ToggleOffer(true);
        ImgFill.StopTweens();
        ImgFill.FillAmount = 1f;
        ImgFill.TweenFill(0f, OfferSeconds).Eased(Ease.Linear);
        // Shows 5, 4, 3, 2 and 1 for a second each, so the number reaches 0 as the linear
        // five-second fill empties.
        for (int left = OfferSeconds; left > 0; left--)
        {
            TxtCountdown.Text = $"{left}";
            TxtCountdown.Punch(0.3f);
            yield return Yielders.Get(1f);
        }

        TxtCountdown.Text = "0";
        ToggleOffer(false);
    }

    private void ToggleOffer(bool isOpen)
    {
        Offer.SetActive(isOpen);
        TooLate.SetActive(!isOpen);
    }

    private void OnVideoReward()
    {
        // The reward arrives by callback, so the screen may have closed by then; in that case
        // nobody is revived.
        if (IsShow)
        {
            OnBackPressed();
            SoundManager.Instance.PlaySoundRevive();
            Manager.Revive();
            Manager.CarryOn();
        }
    }
}
