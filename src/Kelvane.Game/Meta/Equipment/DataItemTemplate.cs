namespace Marvek.Kelvane.Game.Meta.Equipment;

/// <summary>What all items of one design have in common.</summary>
public sealed class ItemTemplate
{
    /// <summary>What saved items carry. Items whose id is no longer here are dropped, so never change one.</summary>
    public required string Id { get; init; }

    public required string Name { get; init; }
    public required ResourceType ResourceToUpgrade { get; init; }

    /// <summary>The effect that each rarity unlocks.</summary>
    [AtLeast(DataRarityEffect.RarityCount)]
    public required IReadOnlyList<EffectType> ArrEffects { get; init; }

    /// <summary>The drawing at each rarity; the last one serves the rarities above it.</summary>
    [AtLeast(1)]
    public required IReadOnlyList<Sprite> ArrUpgradeIcons { get; init; }

    /// <summary>Has a meaning for weapons only.</summary>
    public WeaponType WeaponType { get; init; }

    public Sprite GetIcon(Rarity rarity) => ArrUpgradeIcons[Math.Min((int)rarity, ArrUpgradeIcons.Count - 1)];
}

/// <summary>The item templates and the icon of each slot.</summary>
[DataFile("equipment/items.json")]
public sealed class DataItemTemplate : IValidated
{
    /// <summary>Far above every cap, so that lowering a cap costs nobody an item.</summary>
    private const int HighestStoredLevel = 1000;

    [AtLeast(1)]
    public required IReadOnlyList<EquipmentType> ArrEquipmentTypesInUsed { get; init; }

    [EveryKey]
    public required IReadOnlyDictionary<EquipmentType, Sprite> DictEquipmentTypeIcons { get; init; }

    [EveryKey]
    public required IReadOnlyDictionary<EquipmentType, ItemTemplate[]> DictItemTemplates { get; init; }

    public ItemTemplate GetRandomItemTemplate(EquipmentType type) =>
        DictItemTemplates[type][Rng.Range(0, DictItemTemplates[type].Length)];

    public ItemTemplate GetWeaponTemplate(WeaponType weaponType) =>
        DictItemTemplates[EquipmentType.Weapon].First(template => template.WeaponType == weaponType);

    /// <summary>Gives a loaded item its template; false when the data knows no such item.</summary>
    public bool TryBind(Equipment item)
    {
        if (item.CurrentLevel is < 0 or > HighestStoredLevel || !Enum.IsDefined(item.Rarity)
            || !DictItemTemplates.TryGetValue(item.EquipmentType, out var slot))
        {
            return false;
        }

        foreach (ItemTemplate template in slot)
        {
            if (template.Id == item.Id)
            {
                item.SetItemTemplate(template);
                return true;
            }
        }

        return false;
    }

    public void Validate(ContentCheck check)
    {
        foreach ((EquipmentType slot, ItemTemplate[] templates) in DictItemTemplates)
        {
            check.Require(templates.Length > 0, $"{slot} has no items");
            check.Require(templates.All(template => template.Id.Length > 0), $"an item of {slot} has an empty id");
            bool paysInKind = templates.All(template => (int)template.ResourceToUpgrade == (int)slot);
            check.Require(paysInKind, $"an item of {slot} is raised with another slot's blueprints");
            int ids = templates.DistinctBy(template => template.Id).Count();
            check.Require(ids == templates.Length, $"two items of {slot} share an id");
        }

        ItemTemplate[] weapons = DictItemTemplates[EquipmentType.Weapon];
        foreach (WeaponType kind in Enum.GetValues<WeaponType>())
        {
            check.Require(weapons.Any(weapon => weapon.WeaponType == kind), $"no weapon is of the kind {kind}");
        }
    }
}
