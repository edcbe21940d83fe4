/*
 * Fills the daily shop's cards and renews them when the local day changes. Init resets the day's
 * counters if needed, works out the gem offer from the number of claims, and gives the other slots
 * their saved or newly rolled offers. A WallClock calls OnSecond, which updates the countdown and
 * starts the renewal while the shop is open.
 */
using Marvek.Kelvane.Game.Meta.Rewards;

namespace Marvek.Kelvane.Game.Meta.Shop.Daily;

/// <summary>The day's gems and offers, which are renewed at midnight.</summary>
public sealed class UiDailyShop : ShopSection
{
    /// <summary>The slot that holds the daily gems in place of a rolled offer.</summary>
    public const int GemSlot = 0;

    private const int GemClaimsPerDay = 3;

    public required Label TxtRefreshDisplay { get; init; }

    /// <summary>By slot.</summary>
    public required IReadOnlyList<ItemDailyShop> ItemDailyShops { get; init; }

    private static bool IsNewDay => Helper.CheckNewDay(Store.GetTimeDailyShopRefresh());

    public override void Init()
    {
        // Read once and kept, because storing the new time below changes what IsNewDay returns,
        // and the loop still needs the first answer.
        bool isNewDay = IsNewDay;
        if (isNewDay)
        {
            Store.SetGemEachDayCount(0);
            Store.SetReceivedFreeGoldDaily(false);
            Store.SetReceivedVideoGoldDaily(false);
            Store.SetTimeDailyShopRefresh(StoredTime.Now);
        }

        ItemToPurchase gems = GemOffer();
        // Must come before InitItem, which reads this flag from the store.
        Store.SetItemDailyPurchased(GemSlot, gems.IsPurchased);
        ItemDailyShops[GemSlot].InitItem(gems);
        for (int slot = GemSlot + 1; slot < ItemDailyShops.Count; slot++)
        {
            // A saved offer survives only within its day; a new day or an empty slot leads to a
            // roll, which is saved at once.
            ItemDailyShops[slot].InitItem(!isNewDay && Store.GetItemDailyShop(slot) is { } saved ? saved : Roll(slot));
        }

        ShowCountdown();
    }

    protected override void OnCreated() => Owner.Add(new WallClock(OnSecond));

    private void OnSecond()
    {
        if (IsNewDay)
        {
            // The new day also renews the free gold.
            Shop.Init();
            GameManager.Instance.UiController.UiNavigationBar.RefreshNotiShop();
        }

        ShowCountdown();
    }

    private static ItemToPurchase GemOffer()
    {
        int claims = Store.GetGemEachDayCount();
        // Claims beyond the list repeat its last entry: with two entries, claims 0, 1 and 2 give
        // entries 0, 1 and 1.
        int gems = Data.FreeGemEachDay[Math.Clamp(claims, 0, Data.FreeGemEachDay.Count - 1)];
        // The first claim is free, the second and third cost a video, and at three the offer
        // counts as purchased.
        CurrencyType currency = claims == 0 ? CurrencyType.FREE : CurrencyType.VIDEO;
        return new ItemToPurchase(claims >= GemClaimsPerDay, ShopItemType.GEM, default, null, gems, currency, PricePerItem: 0);
    }

    private static ItemToPurchase Roll(int slot)
    {
        ItemToPurchase offer = Data.GetRandomItemShop(Data.DailyShopSlotType[slot]);
        Store.SetItemDailyShop(slot, offer);
        // Clears the flag left by the slot's former offer, which would otherwise show the new one
        // as sold.
        Store.SetItemDailyPurchased(slot, false);
        return offer;
    }

    private void ShowCountdown() =>
        TxtRefreshDisplay.Text = $"Refresh Timer: {WallClock.CountdownTo(Time.LocalNow.Date.AddDays(1))}";
}
