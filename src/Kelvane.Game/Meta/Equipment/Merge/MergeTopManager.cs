namespace Marvek.Kelvane.Game.Meta.Equipment.Merge;

/// <summary>The upper half of the merge screen: the item to raise, its materials and what it will become.</summary>
public sealed class MergeTopManager : Behaviour
{
    /// <summary>Raised when an item has been put into a slot or taken out.</summary>
    public event Action? Changed;

    public required ItemButton ItemCurrentEquipment { get; init; }
    public required IReadOnlyList<ItemButton> ItemMergedMaterials { get; init; }
    public required Element MergeMaterialsHolder { get; init; }
    public required ItemMergeResultEquipment ItemResultEquipment { get; init; }

    public Equipment? Current => ItemCurrentEquipment.BindedEquipment;

    public IEnumerable<Equipment> Materials => ItemMergedMaterials.Select(slot => slot.BindedEquipment).OfType<Equipment>();

    public bool CheckCanMerge() => Current is not null && GetMaterialSlot(null) is null;

    public bool CheckIncludedInTopItems(Equipment equipment) => equipment == Current || GetMaterialSlot(equipment) is not null;

    /// <summary>Puts an item of the list where it belongs, or takes it back out; one that does not match is ignored.</summary>
    public void Toggle(Equipment item)
    {
        if (Current is not { } current)
        {
            SelectMergedEquipment(item);
        }
        else if (item == current)
        {
            RemoveMergedEquipment();
        }
        else if (GetMaterialSlot(item) is { } holder)
        {
            SetMaterial(holder, null);
        }
        else if (item.EquipmentType == current.EquipmentType && item.Rarity == current.Rarity
            && GetMaterialSlot(null) is { } empty)
        {
            SetMaterial(empty, item);
            empty.Tile.Punch();
        }
    }

    public void RemoveMergedEquipment() => SetCurrent(null);

    protected override void OnCreated()
    {
        ItemCurrentEquipment.Clicked += RemoveMergedEquipment;
        foreach (ItemButton slot in ItemMergedMaterials)
        {
            slot.OnTap(() =>
            {
                if (slot.BindedEquipment is not null)
                {
                    SetMaterial(slot, null);
                }
            });
        }
    }

    /// <summary>The first material slot that holds this item, or that is empty when none is given.</summary>
    private ItemButton? GetMaterialSlot(Equipment? equipment) =>
        ItemMergedMaterials.FirstOrDefault(slot => slot.BindedEquipment == equipment);

    private void SelectMergedEquipment(Equipment item)
    {
        SetCurrent(item);
        ItemCurrentEquipment.Tile.Punch();
        Analytics.LogEventByName($"current_equipment_{item.EquipmentType}_lvl_{item.CurrentLevel + 1}");
    }

    private void SetCurrent(Equipment? item)
    {
        ItemCurrentEquipment.Init(item);
        ItemResultEquipment.Init(item);
        MergeMaterialsHolder.SetActive(item is not null);
        foreach (ItemButton slot in ItemMergedMaterials)
        {
            Fill(slot, null);
        }

        Changed?.Invoke();
    }

    private void SetMaterial(ItemButton slot, Equipment? material)
    {
        Fill(slot, material);
        Changed?.Invoke();
    }

    private void Fill(ItemButton slot, Equipment? material)
    {
        slot.Init(material);
        if (material is null && Current is { } current)
        {
            slot.Tile.ShowEmpty(current.EquipmentType, DataRarityEffect.LookOf(current.Rarity).RarityColor);
        }
    }
}
