/*
 * Stages the cosmetics shop, chest room, reward progress, level results and chapter map. Entries
 * store whatever the player should already own, open the screen through the driver, and then tap
 * or wait until it shows the wanted state. The private methods hold the openings that several
 * entries share, and their order matters, because ownership is stored before a screen opens.
 */
using Marvek.Kelvane.Game.Meta.Cosmetics;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Screens;

/// <summary>The cosmetics shop, the chest room, the progress popup, a level's results and the chapter map.</summary>
internal sealed class CosmeticScreens : IScreenSet
{
    private static readonly RewardEndGame ChestPrize = new() { Type = TypeEquipment.Skin, Id = 8, NumberCoinReplace = 2500 };

    public IEnumerable<StagedScreen> Screens =>
    [
        new("wardrobe", game => Shop(game)),
        new("wardrobe-hats", game => Shop(game, "Hats", "500", "800")),
        new("wardrobe-masks", game => Shop(game, "Masks", "1500", "6000")),
        new("wardrobe-pets", game => Shop(game, "Pets", "3000")),
        new("chests", game => game.OpenChestRoom(3, ChestPrize)),
        new("chests-no-keys", SpendKeys),
        new("chests-prize", game =>
        {
            // SpendKeys opens the room with three keys and uses them on three chests. Only then
            // are more keys taken, which pay for the chest opened last.
            SpendKeys(game);
            game.TapAndWatch("+3 keys");
            game.TapAndSettle("Chest 5");
        }),
        new("reward-progress", game => Progress(game)),
        new("reward-progress-gold", game =>
        {
            RewardEndGame first = PlayerDataManager.Instance.DataRewardEndGame.Datas[0];
            // Marks the first reward as owned before the popup opens, so that the popup meets a
            // reward the player already has.
            PlayerDataManager.Instance.SetUnlockSkin(first.Type, first.Id);
            Progress(game);
        }),
        new("level-win", game => Win(game, displayLevel: 2)),
        new("level-win-first", game => Win(game, displayLevel: 1)),
        new("level-lose", game =>
        {
            game.OpenLevelLose();
            game.Advance(3f);
        }),
        new("map", game => game.OpenMap(chapter: 0, milestone: 0, level: 1, isMoving: false)),
        new("map-walk", game => game.OpenMap(chapter: 1, milestone: 6, level: 3, isMoving: true)),
        new("map-transition", game => game.OpenMap(chapter: 0, milestone: 0, level: 6, isMoving: true)),
    ];

    /// <summary>
    /// The taps are labels pressed in order once the shop is open. With none given, the shop stays
    /// as it opened.
    /// </summary>
    private static void Shop(GameDriver game, params string[] taps)
    {
        PlayerDataManager.Instance.SetUnlockSkin(TypeEquipment.Skin, 6);
        PlayerDataManager.Instance.SetUnlockSkin(TypeEquipment.Skin, 1);
        game.OpenWardrobe(gold: 6_400);
        game.TapAndSettle(taps);
    }

    private static void SpendKeys(GameDriver game)
    {
        game.OpenChestRoom(3, ChestPrize);
        game.TapAndSettle("Chest 1", "Chest 6", "Chest 8");
    }

    private static void Progress(GameDriver game)
    {
        game.OpenRewardProgress(steps: 1);
        game.Advance(0.5f);
    }

    /// <summary>
    /// The level shown is the only difference between the two winning screens: both pay 250 gold
    /// and wait one second.
    /// </summary>
    private static void Win(GameDriver game, int displayLevel)
    {
        game.OpenLevelWin(displayLevel, gold: 250);
        game.Advance(1f);
    }
}
