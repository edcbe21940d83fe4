/*
 * Stages what the platform services put before the player. Most screens go through InLobby, which
 * has OverLobby open the lobby, run the action and let it settle, while consent and the app-open
 * advert start from a fresh game and do their own waiting. Failures are arranged through the
 * platform's settings before the advert is asked for.
 */
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.LocalServices.Settings;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Screens;

/// <summary>Adverts, consent, rating and the notices about the save.</summary>
internal sealed class ServiceScreens : IScreenSet
{
    /// <summary>
    /// Save notices are numbered by enum value plus one, so value 0 becomes services-save-notice-1,
    /// and reordering SaveNotice renames the pictures.
    /// </summary>
    public IEnumerable<StagedScreen> Screens =>
    [
        new("services-consent", game =>
        {
            // Written before the restart, so that the game starts up again with this text in its
            // save.
            game.Save.WriteText("consent.txt", "");
            game.Restart();
            game.Advance(1f);
        }),
        new("services-app-open", game =>
        {
            game.AdvanceUntil(() => game.Platform.CardOnScreen == AdFormat.AppOpen);
            game.Advance(0.8f);
        }),
        InLobby("rewarded", _ => AskForVideo()),
        InLobby("interstitial", _ => OrbiskAdManager.ShowInterstitial("inter_ingame")),
        InLobby("banner", _ => OrbiskAdManager.LoadBannerAds(false)),
        InLobby("collapsible-banner", _ => OrbiskAdManager.LoadBannerAds(true)),
        InLobby("no-video", game =>
        {
            game.Platform.Settings.RewardedVideo.Outcome = game.Platform.Settings.Interstitial.Outcome = AdvertOutcome.NoFill;
            AskForVideo();
        }),
        InLobby("no-internet", game =>
        {
            game.Platform.Settings.NetworkReachable = false;
            AskForVideo();
            // The network returns before OverLobby lets time pass. Left unreachable, it would
            // bring on the offline state that stops the clock, as in shell-offline.
            game.Platform.Settings.NetworkReachable = true;
        }),
        InLobby("advert-consent", _ => PopupGDPR.Build(TopCanvas()).IsChecked()),
        InLobby("rating", _ => PopupRateGame.Instance.Show()),
        InLobby("rating-chosen", game => Rate(game, 4)),
        InLobby("review", game =>
        {
            Rate(game, 5);
            game.Tap("Rate");
        }),
        InLobby("store-page", _ => App.Get<IStoreService>().OpenStorePage()),
        .. Enum.GetValues<SaveNotice>().Select(notice =>
            InLobby($"save-notice-{(int)notice + 1}", _ => SceneManager.Current.FindAll<SaveNotices>()[0].Show(notice))),
    ];

    private static StagedScreen InLobby(string name, Action<GameDriver> act) =>
        StagedScreen.OverLobby($"services-{name}", act);

    /// <summary>
    /// Each call adds a new canvas to the active scene, at dialog order so that the popup lies
    /// above the lobby.
    /// </summary>
    private static Canvas TopCanvas() => SceneManager.Current.ActiveRoot.AddChild(new Canvas("Staged", CanvasOrder.Dialog));

    private static void AskForVideo() => OrbiskAdManager.ShowAdsReward(null, "video_reward_revive");

    private static void Rate(GameDriver game, int stars)
    {
        PopupRateGame.Instance.Show();
        // The popup gets half a second to open before a star is tapped.
        game.Advance(0.5f);
        game.Tap($"Star {stars}");
    }
}
