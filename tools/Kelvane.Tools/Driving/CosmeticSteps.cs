/*
 * Puts a game straight onto a chosen screen with chosen balances or progress, for screens that
 * normal play in the lobby does not reach. Each opener passes its set-up to OverLobby, which
 * brings up the lobby, lets it settle, runs the set-up between two frames and lets the new screen
 * settle. Since OverLobby goes through OpenLobby, the driver must not have run a frame yet.
 */
using Marvek.Kelvane.Game.Meta.ChapterMap;
using Marvek.Kelvane.Game.Meta.Cosmetics;

namespace Marvek.Kelvane.Tools.Driving;

/// <summary>Opens, over a returning player's lobby, the screens that the game does not lead to.</summary>
public static class CosmeticSteps
{
    /// <summary>
    /// At the driver's usual 60 frames a second this is 42 frames, spent once before the screen
    /// opens and once after.
    /// </summary>
    private const float SettleSeconds = 0.7f;

    /// <summary>
    /// Looked up at each use, not kept, so an opener reaches the instance that is current when its
    /// action runs.
    /// </summary>
    private static UiController Ui => GameManager.Instance.UiController;
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public static void OpenWardrobe(this GameDriver game, long gold) => game.OverLobby(() =>
    {
        Player.SetGold(gold);
        Ui.ShopCharacter.Configure(Player, Player.DataTextureSkin);
        Ui.OpenShopCharacter();
    });

    public static void OpenChestRoom(this GameDriver game, int keys, RewardEndGame prize) => game.OverLobby(() =>
    {
        Player.SetKey(keys);
        Ui.PopupChestKey.Show(true);
        Ui.PopupChestKey.Init(prize);
    });

    public static void OpenRewardProgress(this GameDriver game, int steps) => game.OverLobby(() =>
    {
        Player.SetProcessReceiveRewardEndGame(steps);
        Ui.PopupShowRewards.Show(true);
    });

    public static void OpenLevelWin(this GameDriver game, int displayLevel, int gold) => game.OverLobby(() =>
    {
        // The stored level is one below the displayed one: a displayLevel of 3 stores 2.
        YennorDataManager.Instance.SetUnlockedChapterLevel(displayLevel - 1);
        Ui.UiWin.Show(true);
        Ui.UiWin.Init(gold);
        Ui.UiWin.SetupRewardEndGame();
    });

    public static void OpenLevelLose(this GameDriver game) => game.OverLobby(() => Ui.UiLose.Show(true));

    public static void OpenMap(this GameDriver game, int chapter, int milestone, int level, bool isMoving) => game.OverLobby(() =>
    {
        MapDataController store = MapDataController.Instance;
        store.SetCurrentChapter(chapter);
        store.SetChapterMilestone(milestone);
        store.SetCurrentLevelIndex(level);
        store.SetIsMoveToNextLevel(isMoving);
        // The position is stored first, so that it is in place when Init runs.
        GameMap.Instance.Init();
    });

    private static void OverLobby(this GameDriver game, Action open)
    {
        game.OpenLobby();
        game.Advance(SettleSeconds);
        open();
        game.Advance(SettleSeconds);
    }
}
