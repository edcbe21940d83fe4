using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Game.Meta.Shop;

using Equipment = Equipment.Equipment;

/// <summary>The shop's prices, packs and pools of daily offers.</summary>
[DataFile("shop/shop.json")]
public sealed class D_YennorShop : IValidated
{
    private const int RarityRollSize = 1000, HighestCommonRoll = 600, HighestRareRoll = 900;

    public required Sprite GoldSprite { get; init; }
    public required Sprite GemSprite { get; init; }
    public required Sprite GoldOfferSprite { get; init; }
    public required Sprite GemOfferSprite { get; init; }

    [EveryKey]
    public required IReadOnlyDictionary<CrateType, Rig> CrateRigs { get; init; }

    public required DataItemTemplate DataItemTemplate { get; init; }

    /// <summary>Each day the first pack is free once, and then once more for a video.</summary>
    [AtLeast(1)]
    public required IReadOnlyList<GoldShopItem> GoldShopItems { get; init; }

    /// <summary>The gems of the day's first claim, of the second and so on.</summary>
    [AtLeast(1)]
    public required IReadOnlyList<int> FreeGemEachDay { get; init; }

    /// <summary>The kind of offer in each slot from 1; slot 0 holds the daily gems.</summary>
    public required IReadOnlyDictionary<int, ShopItemType> DailyShopSlotType { get; init; }

    public required IReadOnlyDictionary<ShopItemType, DataItemDailyShop[]> DataDailyShopItems { get; init; }

    public int NormalCratePrice { get; init; } = 80;
    public int AdvanceCratePrice { get; init; } = 160;

    /// <summary>The gems for one super crate.</summary>
    [Positive]
    public int SingleRoll { get; init; } = 300;

    /// <summary>The gems for ten super crates.</summary>
    [Positive]
    public int MultiRoll { get; init; } = 2700;

    /// <summary>Rolls an offer. An item that it holds is not owned until the offer is bought.</summary>
    public ItemToPurchase GetRandomItemShop(ShopItemType kind)
    {
        DataItemDailyShop[] pool = DataDailyShopItems[kind];
        DataItemDailyShop entry = pool[Rng.Range(0, pool.Length)];
        EquipmentType slot = entry.EquipmentType;
        Equipment? item = kind == ShopItemType.EQUIPMENT
            ? new Equipment(DataItemTemplate.GetRandomItemTemplate(slot), slot, GetEquipmentRarityDailyShop())
            : null;
        return new ItemToPurchase(false, kind, entry.ResourceType, item, entry.Quantity, entry.CurrencyType, entry.PricePerItem);
    }

    public Rarity GetEquipmentRarityDailyShop() => Rng.Range(0, RarityRollSize) switch
    {
        <= HighestCommonRoll => Rarity.COMMON,
        <= HighestRareRoll => Rarity.RARE,
        _ => Rarity.EPIC,
    };

    public void Validate(ContentCheck check)
    {
        bool hasNoGaps = Enumerable.Range(1, DailyShopSlotType.Count).All(DailyShopSlotType.ContainsKey);
        check.Require(hasNoGaps, "the daily slots must count up from 1");
        foreach (ShopItemType kind in DailyShopSlotType.Values.Distinct())
        {
            check.Require(DataDailyShopItems.GetValueOrDefault(kind) is [_, ..], $"the pool of {kind} is in use but empty");
        }

        foreach ((ShopItemType kind, DataItemDailyShop[] pool) in DataDailyShopItems)
        {
            check.Require(pool.All(entry => entry.Quantity > 0), $"an offer of {kind} holds nothing");
            check.Require(kind != ShopItemType.EQUIPMENT || pool.All(entry => entry.Quantity == 1), "items are sold singly");
        }
    }
}
