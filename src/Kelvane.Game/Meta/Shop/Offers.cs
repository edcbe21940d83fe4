using System.Text.Json.Serialization;
using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Game.Meta.Shop;

using Equipment = Equipment.Equipment;

/// <summary>What an offer or a reward gives. Designs are blueprints.</summary>
public enum ShopItemType
{
    GEM = 0,
    GOLD = 1,
    DESIGN = 2,
    EQUIPMENT = 3,
}

/// <summary>How something in the shop is paid for.</summary>
public enum CurrencyType
{
    VIDEO = 0,
    FREE = 1,
    GOLD = 2,
    GEM = 3,
}

/// <summary>An entry of a pool from which daily offers are rolled. Its kind is that of its pool.</summary>
public sealed class DataItemDailyShop
{
    public ResourceType ResourceType { get; init; }
    public EquipmentType EquipmentType { get; init; }
    public int Quantity { get; init; } = 1;
    public required CurrencyType CurrencyType { get; init; }
    public int PricePerItem { get; init; }
}

/// <summary>A pack of gold.</summary>
public sealed class GoldShopItem
{
    public required int PriceGem { get; init; }
    public required int GoldAmount { get; init; }
    public required Sprite Icon { get; init; }
}

/// <summary>One of the day's offers, as it is saved.</summary>
public sealed record ItemToPurchase(
    [property: JsonPropertyName("isPurchased")] bool IsPurchased,
    [property: JsonPropertyName("shopItemType")] ShopItemType ShopItemType,
    [property: JsonPropertyName("resourceType")] ResourceType ResourceType,
    [property: JsonPropertyName("equipment")] Equipment? Equipment,
    [property: JsonPropertyName("quantity")] int Quantity,
    [property: JsonPropertyName("currencyType")] CurrencyType CurrencyType,
    [property: JsonPropertyName("pricePerItem")] int PricePerItem)
{
    private const int LargestQuantity = 1_000_000;

    [JsonIgnore]
    public int Price => PricePerItem * Quantity;

    /// <summary>Whether the shop could have rolled it.</summary>
    [JsonIgnore]
    public bool IsSound => Enum.IsDefined(ShopItemType) && Enum.IsDefined(ResourceType) && Enum.IsDefined(CurrencyType)
        && (Equipment is not null) == (ShopItemType == ShopItemType.EQUIPMENT)
        && Quantity is > 0 and <= LargestQuantity
        && (long)PricePerItem * Quantity is >= 0 and <= int.MaxValue;
}
