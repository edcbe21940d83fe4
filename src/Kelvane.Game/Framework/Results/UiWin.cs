/*
 * Runs the victory popup from the first celebration to the next level. Init sets the gold and the
 * buttons and starts Celebrate, while OnFrame keeps the multiplied amount on its button. Either
 * button ends in Pay, directly or through OnRewardVideo, and Pay adds the gold and starts
 * ReturnToLevel. The flag isPaid links these paths, so that a reward arriving after a payment is
 * dropped.
 */
using Marvek.Kelvane.Game.Framework.Shell;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Meta.Cosmetics;

namespace Marvek.Kelvane.Game.Framework.Results;

/// <summary>A level's victory popup: its gold is taken plainly or multiplied by the moving bar.</summary>
public sealed class UiWin : UICanvas
{
    private const int DefaultRatingLevel = 4;
    private const float Beat = 0.5f;

    private bool isShowAd;
    private bool isPaid;
    /// <summary>
    /// No bonus from a gold amount of zero or more equals -1, so the first frame writes the caption
    /// even for 0.
    /// </summary>
    private int shownBonus = -1;

    public required KitButton BtnCollectGold { get; init; }
    public required KitButton BtnX3Coin { get; init; }
    public required ForceBar ForceBar { get; init; }
    public required RewardProgress Progress { get; init; }

    /// <summary>Holds the progress, and is hidden until a step is counted.</summary>
    public required Element ProgressCard { get; init; }

    public required Element ObjFx { get; init; }

    public int Gold { get; private set; }

    private static GameManager Game => GameManager.Instance;

    /// <summary>Prepares the open popup.</summary>
    public void Init(int gold)
    {
        (Gold, isPaid) = (gold, false);
        // On display level 1 there is no plain collect button, and the multiplied gold is given
        // without a video.
        isShowAd = Game.DisplayLevel > 1;
        ObjFx.SetActive(false);
        ProgressCard.SetActive(false);
        BtnCollectGold.Caption.Text = $"COLLECT {Gold}";
        BtnCollectGold.Interactable = false;
        BtnCollectGold.SetActive(isShowAd);
        BtnX3Coin.Style = isShowAd ? ButtonStyle.Blue : ButtonStyle.Yellow;
        BtnX3Coin.WithIcon(isShowAd ? "icons/video" : "icons/coin").SetActive(true);
        Run(Celebrate(Game.TakeRatingPrompt(DefaultRatingLevel)));
    }

    /// <summary>Counts the win towards the next cosmetic reward.</summary>
    public void SetupRewardEndGame()
    {
        // Call this after Init, which hides the card again.
        ProgressCard.SetActive(true);
        Progress.CountStep();
    }

    protected override void OnCreated()
    {
        BtnCollectGold.Clicked += OnClickBtnNoThank;
        BtnX3Coin.Clicked += OnClickBtnX3Coin;
    }

    protected override void OnFrame()
    {
        int bonus = ForceBar.GetValue() * Gold;
        if (bonus != shownBonus)
        {
            shownBonus = bonus;
            BtnX3Coin.Caption.Text = $"+{bonus}";
        }
    }

    private IEnumerator<Wait> Celebrate(bool asksForRating)
    {
        yield return Yielders.Get(Beat);
        ObjFx.SetActive(true);
        // The multiply button works during the wait, so the gold may be paid already; enabling
        // this button regardless would allow a second payment.
        BtnCollectGold.Interactable = !isPaid;
        if (asksForRating)
        {
            PopupRateGame.Instance.Show();
        }
    }

    private void OnClickBtnNoThank()
    {
        Game.SoundManager.PlayFxSound(GameSound.RewardClick);
        Pay(Gold, "end_game");
    }

    private void OnClickBtnX3Coin()
    {
        if (isShowAd)
        {
            OrbiskAdManager.ShowAdsReward(OnRewardVideo, Helper.VideoRewardX3GoldEndGame);
        }
        else
        {
            OnRewardVideo();
        }
    }

    private void OnRewardVideo()
    {
        // A video can end after the popup has closed or after the plain gold was collected.
        if (!IsShow || isPaid)
        {
            return;
        }

        // The bar is stopped before it is read for the payment; with 50 gold and a value of 3, 150
        // is paid.
        ForceBar.StopRunning();
        Pay(Gold * ForceBar.GetValue(), Helper.VideoRewardEndGame);
        Game.SoundManager.PlaySoundReward();
    }

    private void Pay(int gold, string source)
    {
        // Set before the wait in ReturnToLevel, so that neither Celebrate nor a late video reopens
        // the payment.
        isPaid = true;
        BtnX3Coin.SetActive(false);
        BtnCollectGold.Interactable = false;
        Game.Profile.AddGold(gold, source);
        Run(ReturnToLevel());
    }

    private IEnumerator<Wait> ReturnToLevel()
    {
        // The popup stays for half a second after the payment, then closes before the level loads.
        yield return Yielders.Get(Beat);
        OnBackPressed();
        Game.LoadLevel();
    }
}
