/*
 * Shows progress towards the next cosmetic and counts a step at each opening. Show leads to
 * CountStep, which stores the step, animates the bar and, if the reward is earned, arranges for
 * the offer to open.
 */
namespace Marvek.Kelvane.Game.Meta.Cosmetics;

/// <summary>The progress popup: every opening is one step towards the next cosmetic reward.</summary>
public sealed class PopupShowRewards : UICanvas
{
    private const int DefaultRatingLevel = 1000;

    public required RewardProgress Progress { get; init; }
    public required Button BtnContinue { get; init; }

    private static GameManager Game => GameManager.Instance;

    public static PopupShowRewards Build(Element parent)
    {
        Element root = parent.Page("Reward progress");
        Popup popup = root.Popup("Next reward", 900f, 1240f, Theme.Purple);
        // The bar belongs to the popup, not to the halo, so it is placed separately below and
        // brought in front of the rays.
        RewardProgress progress = RewardProgress.Build(popup, new Vector2(0f, 150f), 420f, popup.Bar(700f, 84f, Theme.Mint));
        progress.Bar.At(-30f, -230f).BringToFront();
        progress.Bar.Image("icons/gift", 150f).At(Anchor.Right, 0f, 8f).Pulsing(0.06f);
        popup.InkText("Every win brings it closer!", 44f).Sized(780f, 70f).At(0f, -340f);
        popup.Band.BringToFront();
        return root.Add(new PopupShowRewards
        {
            Progress = progress,
            BtnContinue = popup.Button("Continue", width: 480f, height: 150f).At(Anchor.Bottom, 0f, 135f),
        });
    }

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        // Show also runs on closing, which must not count a step.
        if (IsShow)
        {
            SetupRewardEndGame();
        }
    }

    protected override void OnCreated() => BtnContinue.OnTap(OnBackPressed);

    private void SetupRewardEndGame()
    {
        // The rating prompt is left for openings that earn nothing, so it doesn't compete with the
        // offer that follows a full bar.
        if (!Progress.CountStep())
        {
            Game.TakeRatingPrompt(DefaultRatingLevel);
        }
    }
}
