/*
 * Stages the lobby as it looks at different points of progress, along with the settings and the
 * patrol. Open sets the balances, opens the lobby and lets it settle, and Press taps a control and
 * waits. Entries that need earlier progress store it before calling Open, while those that show an
 * event in the lobby trigger it afterwards.
 */
using Marvek.Kelvane.Game.Meta.Cosmetics;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Screens;

/// <summary>The main lobby in each chapter, the settings and the patrol.</summary>
internal sealed class LobbyScreens : IScreenSet
{
    private const int Chapters = 6;

    public IEnumerable<StagedScreen> Screens =>
    [
        new("lobby", Open),
        .. Enumerable.Range(1, Chapters - 1).Select(chapter => new StagedScreen($"lobby-chapter-{chapter + 1}", game =>
        {
            // The stored chapter counts from zero: 1 to 5 give the names lobby-chapter-2 to
            // lobby-chapter-6. Each also unlocks the cosmetics numbered one lower, from 0 to 4.
            YennorDataManager.Instance.SetUnlockedChapterLevel(chapter);
            Array.ForEach(Enum.GetValues<TypeEquipment>(), kind => PlayerDataManager.Instance.SetUnlockSkin(kind, chapter - 1));
            Open(game);
        })),
        new("lobby-play-hand", game =>
        {
            YennorDataManager.Instance.SetIsFirstTimeChapterPlayed(true);
            game.SkipLobbyTutorial(isPlayHandSeen: false);
            game.PassSplash();
            game.Advance(1f);
        }),
        new("lobby-hero-dressed", game =>
        {
            Array.ForEach(Enum.GetValues<TypeEquipment>(), kind => PlayerDataManager.Instance.SetUnlockSkin(kind, 3));
            Open(game);
            Press(game, "Gear tab");
        }),
        new("lobby-key-found", game =>
        {
            Open(game);
            GameManager.Instance.Profile.AddKey(1, "staged");
            game.Advance(1.5f);
        }),
        new("settings", game =>
        {
            PlayerDataManager.Instance.SetVibrateSetting(false);
            Open(game);
            Press(game, "Settings");
        }),
        new("patrol", game =>
        {
            PlayerDataManager.Instance.SetUnlockSkin(TypeEquipment.Pet, 0);
            OpenPatrol(game, hoursAway: 9.4);
        }),
        new("patrol-empty", game => OpenPatrol(game, hoursAway: 0)),
        new("patrol-claim", game =>
        {
            OpenPatrol(game, hoursAway: 30);
            Press(game, "Collect");
        }),
        new("patrol-claim-long", game =>
        {
            Open(game);
            // Hands the popup a year, or 31,536,000 seconds, directly, without moving the clock or
            // visiting the patrol.
            GameManager.Instance.UiMarvekYennor.UiClaimPatrol.Init(TimeSpan.FromDays(365).TotalSeconds);
            game.Advance(2.5f);
        }),
    ];

    private static void OpenPatrol(GameDriver game, double hoursAway)
    {
        Open(game);
        // The clock jumps after the lobby has opened and before the patrol does, so the patrol
        // sees the hours as time that has passed.
        game.Clock.Now += TimeSpan.FromHours(hoursAway);
        Press(game, "Patrol button");
    }

    private static void Open(GameDriver game)
    {
        PlayerDataManager.Instance.SetGold(12_350);
        PlayerDataManager.Instance.SetGem(160);
        game.OpenLobby();
        game.Advance(1f);
    }

    private static void Press(GameDriver game, string control)
    {
        game.Tap(control);
        game.Advance(1.5f);
    }
}
