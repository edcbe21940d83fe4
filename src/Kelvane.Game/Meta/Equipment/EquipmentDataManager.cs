using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Game.Meta.Equipment;

/// <summary>The store of what the player owns: the inventory, the equipped item of each slot and the blueprints.</summary>
public sealed class EquipmentDataManager
{
    private const string InventoryKey = "Marvek List All Equipments";
    private const string SortKey = "Current Inventory Sort Type";

    private List<Equipment>? inventory;

    /// <summary>The list as it is saved. Every change of tab reloads, which must not parse thousands of items.</summary>
    private List<EquipmentData>? saved;

    public static EquipmentDataManager Instance => App.Shared<EquipmentDataManager>();

    /// <summary>The items that are not equipped, oldest first.</summary>
    public IReadOnlyList<Equipment> ListAllEquipments => Inventory;

    private static DataItemTemplate Templates => Assets.Data<DataItemTemplate>();

    // Loaded on first use, so that a save can never replace the stored list with a part of it.
    private List<Equipment> Inventory => inventory ??= ReadInventory();

    /// <summary>Reads the inventory afresh. Every item is a new object afterwards.</summary>
    public void LoadAllEqquipments() => inventory = ReadInventory();

    /// <summary>Writes the inventory; nothing that adds, removes or changes an item does so by itself.</summary>
    public void SaveAllEquipments() => Save(Inventory);

    /// <summary>A new copy of the slot's item, or null when the slot is empty.</summary>
    public Equipment? GetCurrentEquippedEquipment(EquipmentType equipmentType)
    {
        EquipmentData worn = Records.Load(EquippedKey(equipmentType), default(EquipmentData), data =>
            data.Id is null || (data.EquipmentType == equipmentType && Templates.TryBind(new Equipment(data))));
        var item = new Equipment(worn with { IsEquip = true });
        return Templates.TryBind(item) ? item : null;
    }

    public void SetCurrentEquippedEquipment(EquipmentType equipmentType, Equipment? equipment)
    {
        equipment?.SetIsEquip(true);
        Records.Save(EquippedKey(equipmentType), equipment?.ToData() ?? default);
    }

    public void AddEquipment(Equipment equipment)
    {
        equipment.SetIsEquip(false);
        Inventory.Add(equipment);
    }

    public void RemoveEquipment(Equipment equipment) => Inventory.Remove(equipment);

    public bool IsInventory(Equipment equipment) => Inventory.Contains(equipment);

    /// <summary>The item's place in the inventory, or -1.</summary>
    public int FindEquipmentIndex(Equipment equipment) => Inventory.IndexOf(equipment);

    public Equipment GetEquipmentByIndex(int index) => Inventory[index];

    public void SetEquipmentByIndex(int index, Equipment equipment) => Inventory[index] = equipment;

    /// <summary>Makes an item without storing it.</summary>
    public Equipment CreateNewEquipment(string id, int currentLevel, EquipmentType equipmentType, Rarity rarity, bool isEquip)
    {
        var item = new Equipment(id, isEquip, currentLevel, equipmentType, rarity);
        return Templates.TryBind(item) ? item : throw new ArgumentException($"There is no {equipmentType} \"{id}\".", nameof(id));
    }

    public Resource GetResource(ResourceType resourceType) => Records.Load(
        ResourceKey(resourceType),
        new Resource(resourceType, 0),
        stored => stored.ResourceType == resourceType && stored.Quantity is >= 0 and <= PlayerDataManager.LargestCount);

    public void SetResource(ResourceType resourceType, Resource resource) => Records.Save(ResourceKey(resourceType), resource);

    /// <summary>Credits blueprints, or spends them. Like the balances, it never refuses.</summary>
    public void AddResource(ResourceType resourceType, int amount) =>
        SetResource(resourceType, new Resource(resourceType, GetResource(resourceType).Quantity + amount));

    public int GetCurrentSortTypeIndex() => Records.Load(SortKey, 0, index => index >= 0);

    public void SetCurrentSortTypeIndex(int index) => Records.Save(SortKey, index);

    /// <summary>Whether the inventory holds an item for a slot that is empty.</summary>
    public bool CheckNoti() => Enum.GetValues<EquipmentType>()
        .Any(slot => GetCurrentEquippedEquipment(slot) is null && Inventory.Exists(item => item.EquipmentType == slot));

    private static string EquippedKey(EquipmentType slot) => $"Current Equipped {slot}";

    private static string ResourceKey(ResourceType kind) => $"Info Resource Type:  {kind}";

    // Equipped items live in their slots alone, so one marked so in the inventory would be a second copy. An entry that
    // fails here costs only itself: the rest load, and the copy of the save that is set aside keeps it.
    private static bool IsStorable(EquipmentData data) => !data.IsEquip && Templates.TryBind(new Equipment(data));

    private void Save(List<Equipment> items)
    {
        saved = items.ConvertAll(item => item.ToData());
        Records.Save(InventoryKey, saved);
    }

    private List<Equipment> ReadInventory()
    {
        saved ??= Records.LoadList<EquipmentData>(InventoryKey, IsStorable);
        return [.. saved.Select(data => new Equipment(data)).Where(Templates.TryBind)];
    }
}
