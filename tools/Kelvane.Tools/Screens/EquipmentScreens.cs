/*
 * Stages the gear tab, its popups and the merge screen. Stock builds a known inventory and opens
 * the tab, and Stocked follows it with a list of taps. ChooseForMerge goes on from the same stock
 * to pick items on the merge screen. The two empty entries skip Stock and open the tab with
 * nothing added.
 */
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Screens;

/// <summary>The equipment tab, its popups and the merge screen.</summary>
internal sealed class EquipmentScreens : IScreenSet
{
    public IEnumerable<StagedScreen> Screens =>
    [
        new("equipment-empty", game => game.OpenTab("Gear tab")),
        new("equipment-merge-empty", game =>
        {
            game.OpenTab("Gear tab");
            game.TapAndSettle("Merge", "Filter", "Boot");
        }),
        Stocked("stocked"),
        new("equipment-stocked-end", game =>
        {
            Stock(game);
            ScrollView grid = UiEquipmentSystemBrain.Instance.UiEquipmentSystem.InventoryManager.Grid;
            // The stock has to be in place first, since the farthest offset depends on how much
            // the grid holds.
            grid.Offset = grid.MaxOffset;
            game.Advance(0.5f);
        }),
        Stocked("item", "Helmet slot"),
        Stocked("item-at-cap", "Boot slot"),
        Stocked("item-refused", "Necklace slot", "Level Up"),
        Stocked("refund", "Helmet slot", "Refund"),
        Stocked("designs", "Designs"),
        Stocked("merge", "Merge"),
        Stocked("merge-filter", "Merge", "Filter"),
        new("equipment-merge-choosing", game => ChooseForMerge(game, 2)),
        new("equipment-merge-done", game =>
        {
            ChooseForMerge(game, 3);
            game.Tap("MERGE");
            game.Advance(0.4f);
        }),
    ];

    private static StagedScreen Stocked(string name, params string[] taps) => new($"equipment-{name}", game =>
    {
        Stock(game);
        game.TapAndSettle(taps);
    });

    private static void Stock(GameDriver game)
    {
        game.SetBalances(gold: 6200, gems: 240, blueprints: 14);
        foreach ((string id, Rarity rarity, int level) in ((string, Rarity, int)[])
            [("necklace-sun", Rarity.LEGENDARY, 41), ("helmet-horned", Rarity.EPIC, 11), ("armor-plate", Rarity.RARE, 4),
             ("boot-leather", Rarity.COMMON, 9)])
        {
            game.Own(id, rarity, level);
            // Equips whatever is at index 0, so each item is equipped before the next one is
            // owned.
            EquipmentWorkshop.Equip(0);
        }

        // These two stay unequipped. With the horned helmet above they make three epic helmets,
        // the most that ChooseForMerge is asked to pick.
        game.Own("helmet-knight", Rarity.EPIC, 6);
        game.Own("helmet-scout", Rarity.EPIC);
        game.OwnRandomItems(24);
        game.OpenTab("Gear tab");
    }

    private static void ChooseForMerge(GameDriver game, int items)
    {
        Stock(game);
        game.TapAndSettle("Merge", "Filter", "Helmet");
        var list = UiEquipmentSystemBrain.Instance.UiMergeEquipment.BotManager;
        // Copies the choice before tapping, because a tap may change the list being read. The
        // item's cell must be among the visible ones, or First throws.
        foreach (Equipment item in list.Listed.Where(item => item.Rarity == Rarity.EPIC).Take(items).ToArray())
        {
            game.TapAndSettle(list.Grid.VisibleCells.First(shown => shown.Cell.BindedEquipment == item).Cell);
        }
    }
}
