namespace Marvek.Kelvane.Game.Meta.Equipment;

/// <summary>What can be done to an owned item. Each change is saved together with its price.</summary>
/// <remarks>An index is the item's place in the inventory, or -1 for an equipped item.</remarks>
public static class EquipmentWorkshop
{
    private static EquipmentDataManager Store => EquipmentDataManager.Instance;
    private static Profile Profile => GameManager.Instance.Profile;
    private static DataStats Stats => Assets.Data<DataStats>();

    public static int BlueprintsFor(Equipment item) => Store.GetResource(item.ItemTemplate.ResourceToUpgrade).Quantity;

    /// <summary>Buys the next level, or all the levels that the player can pay for; false when that is none.</summary>
    public static bool LevelUp(Equipment item, int index, bool isToMax)
    {
        if (Stats.IsAtCap(item) || !Stats.IsCanLevelUp(item))
        {
            return false;
        }

        (int levels, ResourcesUpgrade cost) = isToMax
            ? Stats.GetGoldAndResourcesRequiredForMaxLevel(item, Profile.GetGold(), BlueprintsFor(item))
            : (1, Stats.GetUpgradeCost(item.CurrentLevel));
        Profile.AddGold(-cost.GoldRequired, "pay_gold_max_level");
        Store.AddResource(item.ItemTemplate.ResourceToUpgrade, -cost.NumberOfResourcesTypeRequired);
        item.IncreaseLevel(levels);
        Save(item, index);
        return true;
    }

    /// <summary>Takes the item back to its first level and returns all that its levels cost.</summary>
    public static void Refund(Equipment item, int index)
    {
        ResourcesUpgrade paid = Stats.GetRefundGoldAndResources(item);
        Profile.AddGold(paid.GoldRequired, "gold_refund");
        Store.AddResource(item.ItemTemplate.ResourceToUpgrade, paid.NumberOfResourcesTypeRequired);
        item.ResetLevel();
        Save(item, index);
    }

    /// <summary>Puts an inventory item on; what the slot held goes to the end of the inventory.</summary>
    public static void Equip(int index)
    {
        Equipment item = Store.GetEquipmentByIndex(index);
        Store.RemoveEquipment(item);
        UnEquip(item.EquipmentType);
        Store.SetCurrentEquippedEquipment(item.EquipmentType, item);
    }

    public static void UnEquip(EquipmentType slot)
    {
        if (Store.GetCurrentEquippedEquipment(slot) is { } worn)
        {
            Store.AddEquipment(worn);
        }

        Store.SaveAllEquipments();
        Store.SetCurrentEquippedEquipment(slot, null);
    }

    /// <summary>Raises an item by one rarity and uses the materials up, equipped or not.</summary>
    public static void Merge(Equipment item, IEnumerable<Equipment> materials)
    {
        foreach (Equipment material in materials)
        {
            if (Store.IsInventory(material))
            {
                Store.RemoveEquipment(material);
            }
            else
            {
                Store.SetCurrentEquippedEquipment(material.EquipmentType, null);
            }
        }

        item.Rarity++;
        Save(item, Store.FindEquipmentIndex(item));
    }

    private static void Save(Equipment item, int index)
    {
        if (index >= 0)
        {
            Store.SetEquipmentByIndex(index, item);
        }
        else
        {
            Store.SetCurrentEquippedEquipment(item.EquipmentType, item);
        }

        Store.SaveAllEquipments();
    }
}
