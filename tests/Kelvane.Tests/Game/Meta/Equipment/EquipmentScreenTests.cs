/*
 * Drives the gear tab by taps and compares the result with what is saved. The base class supplies
 * the unstarted game and reads the inventory and slots as short texts. Items and balances are set
 * before the tab opens. An equipped item lives in its slot and not in the saved inventory, so
 * equipping and unequipping move it between the two.
 */
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Meta.Equipment.Inventory;

namespace Marvek.Kelvane.Tests.Game.Meta.Equipment;

/// <summary>Sorting, levelling, refunding and equipping, as a player does them.</summary>
public sealed class EquipmentScreenTests : GearTest
{
    private static InventoryManager Inventory => UiEquipmentSystemBrain.Instance.UiEquipmentSystem.InventoryManager;
    /// <summary>
    /// Covers only the cells in view, in grid order; a visible cell without an item would throw.
    /// </summary>
    private static string[] Shown => [.. Inventory.Grid.VisibleCells.Select(shown => shown.Cell.BindedEquipment!.Id!)];
    private static WeaponType WeaponInHand => GameManager.Instance.LobbyManager.LobbySkinChanger.CurrentWeapon;

    [Fact]
    public void TheSortOrderCyclesKeepsTiesInOrderAndSurvivesARestart()
    {
        Game.Own("boot-iron", Rarity.EPIC);
        Game.Own("glove-claw", Rarity.COMMON, 5);
        Game.Own("axe", Rarity.EPIC, 2);
        Game.OpenTab("Gear tab");
        // The orders go by rarity, then slot, then level. Boot and axe are both EPIC and keep the
        // order in which they were added.
        Assert.Equal(["boot-iron", "axe", "glove-claw"], Shown);
        Game.Tap("Sort");
        Assert.Equal(["axe", "glove-claw", "boot-iron"], Shown);
        Game.Tap("Sort");

        Game.Restart();
        Game.OpenTab("Gear tab");
        Assert.Equal(["glove-claw", "axe", "boot-iron"], Shown);
        Game.Tap("By Level");
        Assert.True(Game.Sees("By Rarity"));
    }

    /// <summary>
    /// The first five levels cost 100, 200, 300, 400 and 500 gold, and 1, 1, 1, 1 and 2 designs. So
    /// 600 gold buys three levels, and 5 designs buy four, the one left being too few for the
    /// fifth. A null message means that no refusal is expected.
    /// </summary>
    [Theory]
    [InlineData("Level Up", 100, 1, 1, 0, 0, null)]
    [InlineData("Level Up", 99, 0, 0, 99, 0, "NOT ENOUGH GOLD")]
    [InlineData("Max Level", 100, 0, 0, 100, 0, "NOT ENOUGH EQUIPMENT DESIGNS")]
    [InlineData("Max Level", 600, 6, 3, 0, 3, null)]
    [InlineData("Max Level", 9000, 5, 4, 8000, 1, null)]
    [InlineData("Max Level", 9000, 50, 9, 2100, 36, "Max level reached")]
    public void LevelsAreBoughtOnlyAsFarAsTheyArePaid(
        string button, long gold, int designs, int level, long goldLeft, int designsLeft, string? message)
    {
        Game.SetBalances(gold, 0, designs);
        Game.Own("boot-iron");
        Game.Own("helmet-scout", Rarity.COMMON);
        Game.OpenTab("Gear tab");
        // Both items are COMMON, so the helmet, added second, is in the last cell.
        Game.TapAndSettle(Inventory.Grid.VisibleCells.Last().Cell);
        Game.TapAndSettle(button);

        Assert.Equal(["boot-iron COMMON 0", $"helmet-scout COMMON {level}"], Saved);
        Assert.Equal((goldLeft, designsLeft), (Gold, Blueprints(ResourceType.Blueprint_Helmet)));
        // Levels are stored from 0 but shown from 1, so the stored maximum of 9 reads 10/10.
        Assert.True(Game.Sees($"Level: {level + 1}/10") && Game.Sees(message ?? "Level Up"));
        Assert.Equal(level < 9, Game.CanTap("Level Up"));
    }

    [Fact]
    public void ARefundOfTheEquippedItemReturnsAllThatItsLevelsCost()
    {
        Game.SetBalances(gold: 5000, gems: 0, blueprints: 7);
        Game.OpenTab("Gear tab");
        Game.TapAndSettle("Weapon slot");
        Assert.False(Game.CanTap("Refund"));
        Game.TapAndSettle("Max Level", "Refund");
        Assert.Equal("kunai COMMON 5", Worn(EquipmentType.Weapon));
        // Seven designs pay for five levels: 1500 gold and 6 designs, leaving 3500 and 1. The
        // refund gives back those amounts and the balance returns to 5000 and 7.
        Assert.True(Game.Sees("x1.5K") && Game.Sees("x6"));

        Game.TapAndSettle("Level Down");

        Assert.Equal(("kunai COMMON 0", 5000, 7), (Worn(EquipmentType.Weapon), Gold, Blueprints(ResourceType.Blueprint_Weapon)));
        Assert.Empty(Saved);
        Assert.True(Game.CanTap("Merge"));
    }

    [Fact]
    public void EquippingSwapsWithTheSlotAndUnequippingEmptiesIt()
    {
        Game.Own("axe", Rarity.RARE, 2);
        Game.Own("boot-iron");
        Game.OpenTab("Gear tab");

        Game.TapAndSettle("Inventory item", "Equip");
        Assert.Equal(["boot-iron COMMON 0", "kunai COMMON 0"], Saved);
        Assert.Equal(("axe RARE 2", WeaponType.AXE), (Worn(EquipmentType.Weapon), WeaponInHand));
        Assert.Contains("+48", Game.Texts);

        Game.TapAndSettle("Weapon slot", "Unequip");
        Assert.Equal(["boot-iron COMMON 0", "kunai COMMON 0", "axe RARE 2"], Saved);
        // An empty slot still puts the kunai in the hero's hand, although nothing is worn.
        Assert.Equal((null, WeaponType.KUNAI), (Worn(EquipmentType.Weapon), WeaponInHand));
        Assert.Equal(2, Game.Texts.Count(text => text == "+0"));
    }

    [Fact]
    public void ACellFarDownALongListOpensItsOwnItem()
    {
        Game.SetBalances(gold: 100, gems: 0, blueprints: 1);
        Game.OwnRandomItems(500);
        Game.Own("glove-claw");
        Game.OpenTab("Gear tab");
        // The glove is COMMON and added last, so it sorts to the end. Scrolling there checks that
        // a cell acts on the item it now shows, not on one from the top of the list.
        Inventory.Grid.Offset = Inventory.Grid.MaxOffset;

        Game.TapAndSettle(Inventory.Grid.VisibleCells.Last().Cell);
        Game.Tap("Level Up");

        Assert.Equal("glove-claw COMMON 1", Saved[^1]);
    }
}
