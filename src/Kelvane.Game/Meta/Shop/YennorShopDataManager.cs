/*
 * Reads and writes the shop's saved state through Preferences and Records and holds no copy of its
 * own. Claims, dates and counters are plain values that callers overwrite whole; nothing here
 * decides when a day is over or when a counter starts again. UiYennorShop.Init calls
 * SeedRefreshTimes before it brings the sections up to date, so their dates exist by then. The
 * daily offers are whole records and are checked each time they are loaded.
 */
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Game.Meta.Shop;

/// <summary>The store of what the shop remembers: the day's offers and claims, the free crates and the pity counters.</summary>
public sealed class YennorShopDataManager
{
    private const string GemCounterKey = "Gem each day counter";
    private const string FreeGoldKey = "Gold free daily";
    private const string VideoGoldKey = "Gold video daily";
    /// <summary>
    /// This text also begins the key of each saved offer, so changing it loses the offers along
    /// with the date.
    /// </summary>
    private const string DailyShopKey = "Time Refresh Daily Shop";
    private const string NormalCrateKey = "Time Refresh Normal Crate";
    private const string AdvanceCrateKey = "Time Refresh Advance Crate";
    private const string SuperMythicalKey = "Super Crate Mythical Counter";
    private const string SuperEpicKey = "Super Crate Epic Counter";
    private const string AdvanceEpicKey = "Advance Crate Epic Counter";

    public static YennorShopDataManager Instance => App.Shared<YennorShopDataManager>();

    /// <summary>Gives each date that was never written the earliest one, so that everything daily is due.</summary>
    public void SeedRefreshTimes()
    {
        foreach (string key in (ReadOnlySpan<string>)[DailyShopKey, NormalCrateKey, AdvanceCrateKey])
        {
            // A date already stored is left alone, so running this at every opening does not make
            // the daily things due again.
            if (Preferences.GetString(key, "").Length == 0)
            {
                Preferences.SetString(key, StoredTime.Write(DateTime.MinValue));
            }
        }
    }

    // These three flags are stored as "still available". A slot that was never offered is not.
    public bool GetItemDailyPurchased(int slot) => !Preferences.GetBool(PurchasedKey(slot), false);

    /// <summary>
    /// The value is turned round on the way in: false stores true, which makes the slot available.
    /// A new offer needs that call, because a slot without a stored flag reads as bought.
    /// </summary>
    public void SetItemDailyPurchased(int slot, bool bought) => Preferences.SetBool(PurchasedKey(slot), !bought);

    /// <summary>
    /// Here a missing flag means available, the opposite of the slots, so a new player finds the
    /// free gold waiting.
    /// </summary>
    public bool GetReceivedFreeGoldDaily() => !Preferences.GetBool(FreeGoldKey, true);

    public void SetReceivedFreeGoldDaily(bool received) => Preferences.SetBool(FreeGoldKey, !received);

    public bool GetReceivedVideoGoldDaily() => !Preferences.GetBool(VideoGoldKey, true);

    public void SetReceivedVideoGoldDaily(bool received) => Preferences.SetBool(VideoGoldKey, !received);

    public int GetGemEachDayCount() => Preferences.GetInt(GemCounterKey);

    public void SetGemEachDayCount(int count) => Preferences.SetInt(GemCounterKey, count);

    public string GetTimeDailyShopRefresh() => Preferences.GetString(DailyShopKey, "");

    public void SetTimeDailyShopRefresh(string time) => Preferences.SetString(DailyShopKey, time);

    public string GetTimeRefreshFreeNormalCrate() => Preferences.GetString(NormalCrateKey, "");

    public void SetTimeRefreshFreeNormalCrate(string time) => Preferences.SetString(NormalCrateKey, time);

    public string GetTimeRefreshFreeAdvanceCrate() => Preferences.GetString(AdvanceCrateKey, "");

    public void SetTimeRefreshFreeAdvanceCrate(string time) => Preferences.SetString(AdvanceCrateKey, time);

    public int GetSuperCrateMythicalCounter() => Preferences.GetInt(SuperMythicalKey);

    public void SetSuperCrateMythicalCounter(int count) => Preferences.SetInt(SuperMythicalKey, count);

    public int GetSuperCrateEpicCounter() => Preferences.GetInt(SuperEpicKey);

    public void SetSuperCrateEpicCounter(int count) => Preferences.SetInt(SuperEpicKey, count);

    public int GetAdvanceCrateEpicCounter() => Preferences.GetInt(AdvanceEpicKey);

    public void SetAdvanceCrateEpicCounter(int count) => Preferences.SetInt(AdvanceEpicKey, count);

    /// <summary>The slot's saved offer; null when there is none or when its item no longer exists.</summary>
    public ItemToPurchase? GetItemDailyShop(int slot)
    {
        // IsSound ensures that an item is present exactly when the type is EQUIPMENT, and that the
        // price fits an int: 3,000 each for 1,000,000 pieces is refused.
        ItemToPurchase? offer = Records.Load<ItemToPurchase?>(OfferKey(slot), null, stored => stored is { IsSound: true });
        // An offer of another type, or none at all, passes straight through; an equipment offer
        // counts only if its item can still be bound to a template.
        bool isWhole = offer is not { ShopItemType: ShopItemType.EQUIPMENT }
            || (offer.Equipment is { } item && Assets.Data<DataItemTemplate>().TryBind(item));
        return isWhole ? offer : null;
    }

    public void SetItemDailyShop(int slot, ItemToPurchase offer) => Records.Save(OfferKey(slot), offer);

    private static string PurchasedKey(int slot) => $"Daily Item Purchased {slot}";

    /// <summary>
    /// Slot 2 is saved under "Time Refresh Daily Shop 2", apart from the date, whose key has no
    /// number.
    /// </summary>
    private static string OfferKey(int slot) => $"{DailyShopKey} {slot}";
}
