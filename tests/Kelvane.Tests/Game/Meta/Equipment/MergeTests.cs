/*
 * Merges gear through the screen: the first item chosen is the one to raise, and the next two
 * become its materials. Tapping a chosen item again takes it back. Choose looks up a cell by item
 * id for each tap, Listed and Materials read the lower and upper halves, and Saved and Worn show
 * what the merge left behind.
 */
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Meta.Equipment.Merge;

namespace Marvek.Kelvane.Tests.Game.Meta.Equipment;

/// <summary>Choosing and merging items on the merge screen.</summary>
public sealed class MergeTests : GearTest
{
    private static UiMergeEquipment Merge => UiEquipmentSystemBrain.Instance.UiMergeEquipment;
    private static string[] Listed => [.. Merge.BotManager.Listed.Select(item => item.Id!)];
    private static string[] Materials => [.. Merge.TopManager.Materials.Select(item => item.Id!)];

    /// <summary>
    /// The kunai starts out equipped. As a material it leaves the slot empty; as the raised item it
    /// stays worn. The raised item keeps its level, so the axe ends as RARE 4.
    /// </summary>
    [Theory]
    [InlineData("axe", "kunai", "sword", null, "axe RARE 4")]
    [InlineData("kunai", "axe", "sword", "kunai RARE 0", null)]
    public void AMergeRaisesOneItemAndUsesUpTwoWhetherEquippedOrNot(
        string raised, string first, string second, string? worn, string? kept)
    {
        Game.Own("axe", Rarity.COMMON, 4);
        Game.Own("hammer");
        Game.Own("sword");
        Open();

        Choose(raised, first);
        Game.Tap("MERGE");
        Game.Advance(0.2f);
        Assert.True(Game.Sees("FILLOUT MATERIAL SLOTS!!"));
        // The refused merge used up nothing: three items in the inventory, with the kunai still in
        // its slot.
        Assert.Equal(3, Saved.Length);

        // Both places are full after the second material, so the hammer is turned away and
        // survives.
        Choose(second, "hammer");
        Game.Tap("MERGE");
        Assert.Null(Merge.TopManager.Current);
        Game.Restart();

        Assert.Equal(worn, Worn(EquipmentType.Weapon));
        Assert.Equal(new[] { kept, "hammer COMMON 0" }.OfType<string>(), Saved);
    }

    [Fact]
    public void OnlyItemsOfTheChosenSlotAndRarityBecomeMaterials()
    {
        Game.Own("helmet-scout", Rarity.RARE);
        Game.Own("helmet-horned", Rarity.EPIC);
        Game.Own("helmet-knight", Rarity.EPIC);
        Game.Own("boot-iron", Rarity.EPIC);
        Game.Own("axe", Rarity.LEGENDARY);
        Open();
        // Equipped gear is listed too, rarest first, but the LEGENDARY axe is not.
        string[] all = ["helmet-horned", "helmet-knight", "boot-iron", "helmet-scout", "kunai"];
        Assert.Equal(all, Listed);

        Choose("helmet-horned", "helmet-scout", "helmet-knight");
        Assert.Equal(["helmet-horned", "helmet-knight", "helmet-scout"], Listed);
        Assert.True(CellOf("helmet-scout").PanelLock.ActiveSelf && CellOf("helmet-knight").PanelTick.ActiveSelf);
        Assert.Equal(["helmet-knight"], Materials);

        // A filter brings the plain list back, without its locks; the rules still hold.
        Game.TapAndSettle("Filter", "Weapon");
        Assert.Equal(["kunai"], Listed);
        Game.TapAndSettle("Filter", "All");
        // The boots are of another slot and the scout helmet of another rarity, so both are
        // refused. The knight helmet is already a material, and this tap removes it.
        Choose("boot-iron", "helmet-scout", "helmet-knight");
        Assert.Empty(Materials);

        Choose("helmet-horned");
        Assert.Null(Merge.TopManager.Current);
        Assert.Equal(all, Listed);
    }

    [Fact]
    public void TheEquipmentTabShowsTheResultAfterwards()
    {
        Game.Own("axe");
        Game.Own("sword");
        Game.Own("hammer");
        EquipmentWorkshop.Equip(0);
        // Keeps the starting kunai from being handed out; with one more item, the inventory could
        // not be empty at the end.
        YennorDataManager.Instance.SetFirstTimeOpenGame(false);
        Open();

        Choose("sword", "axe", "hammer");
        Game.TapAndSettle("MERGE", "Back");
        // The equipped axe was used up, so the hand falls back to the kunai until the sword is
        // equipped.
        Assert.Equal(WeaponType.KUNAI, GameManager.Instance.LobbyManager.LobbySkinChanger.CurrentWeapon);

        Game.TapAndSettle("Inventory item", "Equip");
        Assert.Equal("sword RARE 0", Worn(EquipmentType.Weapon));
        Assert.Empty(Saved);
    }

    /// <summary>
    /// Single throws unless exactly one visible cell holds the id, so a test needs distinct items
    /// that are in view.
    /// </summary>
    private static ItemMergeEquipment CellOf(string id) =>
        Merge.BotManager.Grid.VisibleCells.Single(shown => shown.Cell.BindedEquipment?.Id == id).Cell;

    private void Open()
    {
        Game.OpenTab("Gear tab");
        Game.TapAndSettle("Merge");
    }

    private void Choose(params string[] ids) => Array.ForEach(ids, id => Game.Tap(CellOf(id)));
}
