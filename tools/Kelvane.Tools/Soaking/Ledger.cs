using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Meta.Shop;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Soaking;

/// <summary>The books of a player who began with gems alone and has bought only normal crates and one pack of gold.</summary>
internal sealed record Ledger(int Gems, long Gold, int Items)
{
    public const int OpeningGems = 500_000_000;

    /// <summary>One that is never free.</summary>
    public const int Pack = 1;

    public static Ledger Current => new(
        PlayerDataManager.Instance.GetGem(),
        PlayerDataManager.Instance.GetGold(),
        EquipmentDataManager.Instance.ListAllEquipments.Count);

    public long Purchases => Items + Packs;

    /// <summary>Whether the gems that are gone are just the price of the goods that are there.</summary>
    public bool Balances =>
        OpeningGems - Gems == (long)Items * Shop.NormalCratePrice + Packs * Shop.GoldShopItems[Pack].PriceGem;

    private long Packs => Gold / Shop.GoldShopItems[Pack].GoldAmount;

    private static D_YennorShop Shop => GameDriver.Content.Data<D_YennorShop>();

    /// <summary>Loads a folder's save as the game does, and tells what the player would be told about it.</summary>
    public static (Ledger Books, SaveNotice? Notice) Load(IDataFolder folder)
    {
        var store = new SaveStore(folder, writeOffThread: false, Console.Error.WriteLine);
        using var app = new App(new AppOptions { Content = GameDriver.Content, Services = [store] });
        return (Current, store.TryTakeNotice(out SaveNotice notice) ? notice : null);
    }
}
