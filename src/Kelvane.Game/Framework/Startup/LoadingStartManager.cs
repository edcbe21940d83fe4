/*
 * Runs the launch as a chain of callbacks. The first frame starts loading the main scene and opens
 * the consent check, which calls Init when done; Init starts the ads and the bar, the full bar
 * starts Fade, and Fade ends in HandOver. The object outlives the loading screen and afterwards
 * offers an ad whenever the app returns to the foreground.
 */
using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.Game.Framework.Startup;

/// <summary>Takes the game from launch to the main scene behind the loading screen.</summary>
public sealed class LoadingStartManager : Behaviour
{
    /// <summary>The bar stops here until the main scene is ready.</summary>
    private const float WaitingFill = 0.9f;

    private const float LingerTime = 1f, FinishTime = 0.1f, FadeTime = 0.2f;

    private SceneOperation? mainSceneLoad;

    /// <summary>The loading screen; it is destroyed at the hand-over.</summary>
    public required Element Group { get; init; }

    public required Image ImgLoading { get; init; }

    public required ConsentFlowManager PopupGDPR { get; init; }

    /// <summary>The seconds that the bar takes to fill.</summary>
    public float TimeLoading { get; init; } = 5f;

    public static LoadingStartManager Instance => App.Get<LoadingStartManager>();

    /// <summary>
    /// The destroyed loading screen itself marks the end of start-up, so no separate flag has to be
    /// kept in step.
    /// </summary>
    public bool IsHandedOver => !Group.Exists();

    protected override void OnCreated() => App.Publish(this);

    protected override void OnFirstFrame()
    {
        // Comes before the single-mode load, so that this object and its routine survive the
        // change of scene.
        Owner.KeepAcrossScenes();
        mainSceneLoad = SceneManager.Current.Load(GameScenes.Main, SceneMode.Single);
        App.Get<IMobileAds>().AppStateChanged += OnAppStateChanged;
        // Set before the check starts, because the check may finish at once.
        PopupGDPR.InitDone = Init;
        PopupGDPR.CheckGDPR();
    }

    private void Init()
    {
        Log.Info("Init Splash");
        OrbiskAdManager.Init();
        App.Get<IMobileAds>().Initialize(AppOpenAdManager.Instance.LoadAd);
        // The bar follows time, not loading progress.
        ImgLoading.TweenFill(WaitingFill, TimeLoading).Eased(Ease.OutQuint).Then(() => Run(Fade()));
    }

    private void OnAppStateChanged(AppState state)
    {
        Log.Info($"App State is {state}");
        if (state == AppState.Foreground && IsHandedOver && !AdManager.Instance.IsShowingAds())
        {
            AppOpenAdManager.Instance.ShowAdIfAvailable();
        }
    }

    private IEnumerator<Wait> Fade()
    {
        AppOpenAdManager.Instance.ShowAdIfAvailable();
        yield return Yielders.Get(LingerTime);
        // A load that is null counts as unfinished, so the loop keeps waiting.
        while (mainSceneLoad is not { IsDone: true })
        {
            yield return Wait.NextFrame;
        }

        // Not awaited: the fill and the fade start together, and HandOver follows the longer fade
        // after 0.2 seconds.
        ImgLoading.TweenFill(1f, FinishTime);
        Group.TweenAlpha(0f, FadeTime).Then(HandOver);
    }

    private void HandOver()
    {
        Group.Destroy();
        GameManager? gameManager = App.Find<GameManager>();
        BlackBorderBanner.Instance.IsGameManagerNull = gameManager is null;
        gameManager?.SplashLoaded();
    }
}
