/*
 * Checks the equipment store directly: what it writes, what it accepts on loading and what levels
 * cost. Several tests write records by hand, in shapes the game itself would not save, and then
 * load them through Saved, which builds a new store each time, or through the lobby. Items that
 * cannot be used must be left out without costing the player the rest.
 */
using System.Text.Json.Nodes;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Tests.Game.Meta.Equipment;

/// <summary>What the equipment store saves and finds again, and the prices of levels.</summary>
public sealed class EquipmentStoreTests : GearTest
{
    private const string InventoryKey = "Marvek List All Equipments";

    [Fact]
    public void TheStartingWeaponIsGivenOnce()
    {
        Game.OpenLobby();
        Assert.Equal("kunai COMMON 0", Worn(EquipmentType.Weapon));
        Assert.Empty(Saved);
        Assert.False(Store.CheckNoti());

        // Unequipping moves the kunai into the inventory. After the restart the empty slot must
        // not count as a new game, or a second kunai would appear.
        EquipmentWorkshop.UnEquip(EquipmentType.Weapon);
        Game.Restart();
        Game.OpenLobby();

        Assert.Null(Worn(EquipmentType.Weapon));
        Assert.Equal(["kunai COMMON 0"], Saved);
        Assert.True(Store.CheckNoti());
    }

    [Fact]
    public void AddingOrSavingBeforeAnyLoadKeepsTheSavedItems()
    {
        Game.Own("axe");
        Game.Restart();
        // Nothing has been loaded since the restart, so a save that wrote the list in memory as it
        // is would erase the axe.
        Store.SaveAllEquipments();
        Game.Restart();
        Game.Own("sword", Rarity.EPIC, 3);

        Assert.Equal(["axe COMMON 0", "sword EPIC 3"], Saved);
    }

    [Fact]
    public void ItemsThatTheDataDoesNotKnowAreDroppedAndTheRestLoad()
    {
        var axe = new EquipmentData("axe", false, 0, EquipmentType.Weapon, Rarity.RARE);
        EquipmentData gone = axe with { Id = "gone" };
        Records.Save<EquipmentData[]>(
            InventoryKey,
            [gone, gone, default, axe, axe with { Rarity = (Rarity)9 }, axe with { EquipmentType = (EquipmentType)9 }]);
        Records.Save("Current Equipped Weapon", gone);

        Assert.Equal(["axe RARE 0"], Saved);
        Assert.Null(Worn(EquipmentType.Weapon));
    }

    [Fact]
    public void AnEntryThatCannotBeAnItemIsSetAsideAndTheRestLoad()
    {
        string[] entries =
        [
            """{ "Id": "axe", "CurrentLevel": 2, "EquipmentType": 0, "Rarity": 1 }""",
            """{ "Id": "axe", "CurrentLevel": "two" }""",
            "\"sword\"",
            "null",
            """{ "Id": "axe", "CurrentLevel": -1 }""",
            """{ "Id": "axe", "IsEquip": true }""",
            """{ "Id": "sword", "CurrentLevel": 4, "EquipmentType": 0, "Rarity": 3 }""",
        ];
        // The entries go in as raw JSON because typed data could not hold a level of "two" or a
        // bare string. Only the first and last describe an item.
        Records.Save(InventoryKey, JsonNode.Parse($"[{string.Join(", ", entries)}]"));
        Game.OpenLobby();
        Game.Advance(1f);

        Assert.Equal(["axe RARE 2", "sword MYTHICAL 4"], Saved);
        Assert.True(Game.Sees("Save repaired"));
        // The damaged text is kept in a file of its own, so the repair loses nothing.
        Assert.Contains("\"two\"", Game.Save.ReadText("kelvane.save.damaged-1"));

        Game.Own("hammer");
        Game.Restart();
        Game.OpenLobby();
        Game.Advance(1f);
        Assert.Equal(["axe RARE 2", "sword MYTHICAL 4", "hammer COMMON 0"], Saved);
        Assert.False(Game.Sees("Save repaired"));
        // A second copy would mean that the bad entries were still in the save after the repair.
        Assert.False(Game.Save.Exists("kelvane.save.damaged-2"));
    }

    [Fact]
    public void TheSavedKeysAndFieldsStayAsOlderSavesHaveThem()
    {
        // Keys, field names and enum numbers are spelled out, down to the two spaces in the key,
        // so that a rename or renumbering fails here. Type 5 must load as Boot and rarity 3 as
        // MYTHICAL. A resource without a record counts as 0.
        Records.Save("Info Resource Type:  Blueprint_Helmet", new { resourceType = 3, quantity = 7 });
        Records.Save(
            "Current Equipped Boot", new { Id = "boot-iron", IsEquip = true, CurrentLevel = 2, EquipmentType = 5, Rarity = 3 });

        Assert.Equal((7, 0), (Blueprints(ResourceType.Blueprint_Helmet), Blueprints(ResourceType.Blueprint_Boot)));
        Assert.Equal("boot-iron MYTHICAL 2", Worn(EquipmentType.Boot));
    }

    /// <summary>
    /// The level is the one being left, counted from 0. These rows fit (level + 1) times a rate
    /// that grows along the curve: 4 x 100 at level 3, 7 x 200 at level 6, 70 x 500 at level 69.
    /// </summary>
    [Theory]
    [InlineData(3, 400, 1)]
    [InlineData(4, 500, 2)]
    [InlineData(6, 1400, 2)]
    [InlineData(9, 2000, 3)]
    [InlineData(69, 35000, 10)]
    public void ALevelCostsWhatItsStretchOfTheCurveSays(int level, long gold, int blueprints) =>
        Assert.Equal(new ResourcesUpgrade(gold, blueprints), Assets.Data<DataStats>().GetUpgradeCost(level));
}
