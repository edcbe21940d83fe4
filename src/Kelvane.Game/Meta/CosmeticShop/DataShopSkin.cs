/*
 * Describes the shop's stock and checks it. DataShopSkin holds a list of DataShop entries for each
 * kind; ShopContent pairs those entries with its cells by position, and ItemSkinShop turns each
 * entry's flags into buttons.
 */
using Marvek.Kelvane.Game.Meta.Cosmetics;

namespace Marvek.Kelvane.Game.Meta.CosmeticShop;

/// <summary>The ways in which a cosmetic can be had.</summary>
[Flags]
public enum TypeUnlockSkin
{
    /// <summary>
    /// Each way is a bit of its own, so they combine: COIN with VIDEO is 12, and the card then
    /// offers both buttons.
    /// </summary>
    NONE = 0,
    SPIN = 2,
    COIN = 4,
    VIDEO = 8,
}

/// <summary>One cosmetic on sale.</summary>
public sealed class DataShop
{
    public required string Name { get; init; }
    public required int IdSkin { get; init; }
    public required TypeUnlockSkin TypeUnlock { get; init; }
    public int NumberVideoUnlock { get; init; }
    public int NumberCoinUnlock { get; init; }
}

/// <summary>What the cosmetics shop sells, by kind and in the order of its cells.</summary>
[DataFile("cosmetics/shop.json")]
public sealed class DataShopSkin : IValidated
{
    [EveryKey]
    public required IReadOnlyDictionary<TypeEquipment, IReadOnlyList<DataShop>> DataShop { get; init; }

    public IReadOnlyList<DataShop> GetDataShop(TypeEquipment kind) => DataShop[kind];

    public void Validate(ContentCheck check)
    {
        foreach ((TypeEquipment kind, IReadOnlyList<DataShop> entries) in DataShop)
        {
            foreach (DataShop entry in entries)
            {
                DataTextureSkin.Require(check, kind, entry.IdSkin);
                bool isForGold = entry.TypeUnlock.HasFlag(TypeUnlockSkin.COIN);
                bool isForVideos = entry.TypeUnlock.HasFlag(TypeUnlockSkin.VIDEO);
                // A number is demanded only for a way that is offered, so an entry with SPIN alone
                // may leave both at zero.
                check.Require(!isForGold || entry.NumberCoinUnlock > 0, $"\"{entry.Name}\" needs a price");
                check.Require(!isForVideos || entry.NumberVideoUnlock > 0, $"\"{entry.Name}\" needs a number of videos");
            }
        }
    }
}
