using Marvek.Kelvane.Game.Meta.Shop;

namespace Marvek.Kelvane.Game.Meta.Equipment;

/// <summary>Makes the items that come out of crates, and the starting weapon.</summary>
public sealed class EquipmentGenerator
{
    /// <summary>The crate, counted from the last such find, that is sure to hold an epic or a mythical item.</summary>
    public const int EpicPity = 10, MythicalPity = 30;

    /// <summary>Every roll is a number below this. The bounds that follow are the highest roll of each outcome.</summary>
    private const int RollSize = 10000;

    private const int SlotShare = 1800;
    private const int NormalCommon = 7500;
    private const int AdvanceCommon = 6000, AdvanceRare = 9500;
    private const int SuperCommon = 5500, SuperRare = 9000, SuperEpic = 9900;

    public static EquipmentGenerator Instance => App.Shared<EquipmentGenerator>();

    /// <summary>The source of the rolls.</summary>
    internal Func<int> Roll { get; init; } = () => Rng.Range(0, RollSize);

    private static EquipmentDataManager Store => EquipmentDataManager.Instance;
    private static YennorShopDataManager Counters => YennorShopDataManager.Instance;
    private static DataItemTemplate Templates => Assets.Data<DataItemTemplate>();

    /// <summary>Rolls an item and saves it in the inventory.</summary>
    public Equipment GenerateEquipment(CrateType crateType)
    {
        EquipmentType slot = GenerateEquipmentType();
        WeaponType weaponType = GenerateWeaponType();
        ItemTemplate template = slot == EquipmentType.Weapon
            ? Templates.GetWeaponTemplate(weaponType)
            : Templates.GetRandomItemTemplate(slot);
        return Keep(new Equipment(template, slot, GetRarity(crateType)));
    }

    /// <summary>Makes a common weapon and saves it as the equipped one.</summary>
    public Equipment GenerateInitialWeaponEquipment(WeaponType weaponType)
    {
        var weapon = new Equipment(Templates.GetWeaponTemplate(weaponType), EquipmentType.Weapon, Rarity.COMMON);
        Store.SetCurrentEquippedEquipment(EquipmentType.Weapon, weapon);
        return weapon;
    }

    /// <summary>Five slots share nine tenths of the rolls evenly; the rest are weapons.</summary>
    public EquipmentType GenerateEquipmentType()
    {
        var slot = EquipmentType.Necklace + ShareOf(Roll(), SlotShare);
        return slot <= EquipmentType.Boot ? slot : EquipmentType.Weapon;
    }

    public WeaponType GenerateWeaponType()
    {
        const int last = (int)WeaponType.SHOTGUN;
        return (WeaponType)Math.Min(ShareOf(Roll(), RollSize / (last + 1)), last);
    }

    public Rarity GetRarity(CrateType crateType) => crateType switch
    {
        CrateType.ADVANCE => GenerateAdvanceCrate(),
        CrateType.SUPER => GenerateSuperCrate(),
        _ => GenerateNormalCrate(),
    };

    public Rarity GenerateNormalCrate() => Roll() <= NormalCommon ? Rarity.COMMON : Rarity.RARE;

    public Rarity GenerateAdvanceCrate()
    {
        int opened = Counters.GetAdvanceCrateEpicCounter() + 1;
        Rarity rarity = opened >= EpicPity ? Rarity.EPIC : Roll() switch
        {
            <= AdvanceCommon => Rarity.COMMON,
            <= AdvanceRare => Rarity.RARE,
            _ => Rarity.EPIC,
        };
        Counters.SetAdvanceCrateEpicCounter(rarity == Rarity.EPIC ? 0 : opened);
        return rarity;
    }

    /// <summary>A mythical item that is due comes first; an epic one due in the same crate waits for the next.</summary>
    public Rarity GenerateSuperCrate()
    {
        int sinceMythical = Counters.GetSuperCrateMythicalCounter() + 1;
        Rarity rarity = Rarity.MYTHICAL;
        if (sinceMythical < MythicalPity)
        {
            int sinceEpic = Counters.GetSuperCrateEpicCounter() + 1;
            rarity = sinceEpic >= EpicPity ? Rarity.EPIC : Roll() switch
            {
                <= SuperCommon => Rarity.COMMON,
                <= SuperRare => Rarity.RARE,
                <= SuperEpic => Rarity.EPIC,
                _ => Rarity.MYTHICAL,
            };
            Counters.SetSuperCrateEpicCounter(rarity == Rarity.EPIC ? 0 : sinceEpic);
        }

        Counters.SetSuperCrateMythicalCounter(rarity == Rarity.MYTHICAL ? 0 : sinceMythical);
        return rarity;
    }

    /// <summary>For developers: saves an item of the slot with any rarity.</summary>
    public Equipment GenerateNewEquipment(EquipmentType equipmentType) =>
        Keep(new Equipment(Templates.GetRandomItemTemplate(equipmentType), equipmentType, GenerateRarity()));

    public Rarity GenerateRarity() => (Rarity)Rng.Range(0, DataRarityEffect.RarityCount);

    /// <summary>For developers: overwrites every blueprint count with one from 1 to 999.</summary>
    public void GenerateResources()
    {
        foreach (ResourceType kind in Enum.GetValues<ResourceType>())
        {
            GenerateResource(kind, Rng.Range(1, 1000));
        }
    }

    public void GenerateResource(ResourceType type, int quantity) => Store.SetResource(type, new Resource(type, quantity));

    /// <summary>Which of a row of equal shares a roll lies in; a roll on a bound belongs to the lower share.</summary>
    private static int ShareOf(int roll, int share) => Math.Max(0, roll - 1) / share;

    private static Equipment Keep(Equipment item)
    {
        Store.AddEquipment(item);
        Store.SaveAllEquipments();
        return item;
    }
}
