namespace Marvek.Kelvane.Game.Run;

/// <summary>A screen of the run, with the short ways to what all of them use.</summary>
public abstract class RunScreen : UICanvas
{
    protected static YennorGameplayManager Manager => YennorGameplayManager.Instance;

    protected static UiMarvekYennor Screens => GameManager.Instance.UiMarvekYennor;

    protected static InterAdsController Pacing => Manager.GameplayTimer.InterAdsController;

    /// <summary>Shows an interstitial unless another advert was seen too recently.</summary>
    protected static void ShowPacedInterstitial(string placement)
    {
        if (Pacing.IsAbleToPopupInter)
        {
            Pacing.StartCounter();
            OrbiskAdManager.ShowInterstitial(placement);
        }
    }
}
