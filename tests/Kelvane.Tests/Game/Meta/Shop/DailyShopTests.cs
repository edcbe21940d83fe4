/*
 * Plays the daily shop through its controls and checks what each offer and gold pack charges,
 * grants and refuses. Rolled offers are random, so a test that needs a known one calls Offer
 * first, which writes slot 1 to the store, and only then OpenShop, which sets the balances and
 * opens the tab. Buy taps and sits through a video, while a bare Game.Tap leaves an advert open.
 * Game.Restart and Game.Clock carry the saved shop into a new session or a new day.
 */
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Meta.Shop;

namespace Marvek.Kelvane.Tests.Game.Meta.Shop;

/// <summary>The daily offers and the gold packs.</summary>
public sealed class DailyShopTests : ShopTest
{
    private const string AlreadyBought = "You have purchased this item!!";

    /// <summary>
    /// Slot 0 is skipped because it holds the gems. Equipment is blanked in the record and written
    /// out through ToData, so two lists compare by content even when a restart has built new
    /// objects.
    /// </summary>
    private static string[] Offers => [.. Shop.UiDailyShop.ItemDailyShops.Skip(1).Select(card =>
        $"{card.CurrentItem! with { Equipment = null }} {card.CurrentItem.Equipment?.ToData()}")];

    [Fact]
    public void TheGemsAreFreeOnceThenCostAVideoTwice()
    {
        OpenShop();
        Game.Tap("Daily offer 0");
        Assert.Equal(30, Gems);

        // An advert closed after one second pays nothing, and uses up neither of the two videos.
        Game.Tap("Daily offer 0");
        Game.Advance(1f);
        Game.TapAndSettle("Close advert");
        Assert.Equal(30, Gems);

        // Two taps bring 40 and 50 for a video each, and the third finds the slot sold out.
        for (int tap = 0; tap < 3; tap++)
        {
            Buy("Daily offer 0");
        }

        Assert.Equal(30 + 40 + 50, Gems);
        Assert.True(Game.Sees(AlreadyBought));
    }

    /// <summary>
    /// Each row ends with what is left of 50 gold and 50 gems. Gold bought for gems leaves 50 + 5 =
    /// 55 gold and 50 - 50 = 0 gems, while the video row keeps its 50 gems.
    /// </summary>
    [Theory]
    [InlineData(ShopItemType.DESIGN, CurrencyType.GOLD, 0, 50, 5, 0)]
    [InlineData(ShopItemType.EQUIPMENT, CurrencyType.GEM, 50, 0, 0, 1)]
    [InlineData(ShopItemType.GOLD, CurrencyType.GEM, 55, 0, 0, 0)]
    [InlineData(ShopItemType.GOLD, CurrencyType.VIDEO, 55, 50, 0, 0)]
    [InlineData(ShopItemType.GEM, CurrencyType.GOLD, 0, 55, 0, 0)]
    public void AnOfferOfAnyKindIsPaidGrantedAndSoldOnce(
        ShopItemType kind, CurrencyType currency, long gold, int gems, int designs, int items)
    {
        Offer(kind, currency);
        OpenShop(gold: 50, gems: 50);
        Buy("Daily offer 1");

        // The second try follows a restart, so the sold mark has to come from the save.
        Game.Restart();
        Game.OpenTab("Shop tab");
        Buy("Daily offer 1");

        Assert.True(Game.Sees(AlreadyBought));
        Assert.Equal((gold, gems, designs, items), (Gold, Gems, Blueprints(ResourceType.Blueprint_Boot), Saved.Length));
        // Gems sold in slot 1 must not use up the turns of slot 0.
        Assert.Equal(0, ShopStore.GetGemEachDayCount());
    }

    [Theory]
    [InlineData(CurrencyType.GOLD, "NOT ENOUGH GOLD")]
    [InlineData(CurrencyType.GEM, "NOT ENOUGH GEM")]
    public void AnOfferThatCannotBePaidChangesNothingAndItsToastPasses(CurrencyType currency, string toast)
    {
        Offer(ShopItemType.DESIGN, currency);
        OpenShop(gold: 49, gems: 49);

        // The second refusal starts the toast afresh.
        Buy("Daily offer 1");
        Buy("Daily offer 1");
        Assert.True(Game.Sees(toast));
        // Buy has run 1.7 seconds since the second tap and the toast was still up, so half a
        // second more must see it out.
        Game.Advance(0.5f);

        Assert.False(Game.Sees(toast) || ShopStore.GetItemDailyPurchased(1));
        Assert.Equal((49, 49, 0), (Gold, Gems, Blueprints(ResourceType.Blueprint_Boot)));
    }

    [Fact]
    public void AnOfferThatIsMissingOrWhoseItemIsGoneIsRolledAgain()
    {
        Offer(ShopItemType.DESIGN, CurrencyType.GOLD);
        Records.Save("Time Refresh Daily Shop 3", new { shopItemType = 3, equipment = new { Id = "gone" }, quantity = 1 });
        OpenShop(gold: 9000, gems: 900);

        // The saved price shows that slot 1 was kept. Only slot 3, with its unknown item, and the
        // unsaved slots are rolled anew.
        Assert.Equal(50, Shop.UiDailyShop.ItemDailyShops[1].CurrentItem!.Price);
        Buy("Daily offer 3");
        Buy("Daily offer 4");
        Assert.Equal(2, Saved.Length);
    }

    [Fact]
    public void TheFirstGoldPackIsFreeThenCostsAVideoThenGems()
    {
        OpenShop(gems: 25);
        // The steps are free, a video, 25 gems, and a refusal that leaves both balances alone.
        foreach ((long gold, int gems) in ((long, int)[])[(800, 25), (1600, 25), (2400, 0), (2400, 0)])
        {
            Buy("Gold pack 0");
            Assert.Equal((gold, gems), (Gold, Gems));
        }

        Assert.True(Game.Sees("NOT ENOUGH GEM"));
    }

    [Fact]
    public void TheShopHoldsThroughARestartAndAClockSetBackAndRenewsAtMidnight()
    {
        Game.Clock.Now = new DateTime(2025, 3, 31, 10, 0, 0);
        OpenShop(gold: 9000, gems: 900);
        Array.ForEach(["Daily offer 0", "Daily offer 1", "Gold pack 0"], Buy);
        string[] today = Offers;
        Game.Restart();
        Game.OpenTab("Shop tab");
        // The clock goes back three days and then forward to the evening of the same day, and
        // neither move may renew the shop.
        SetClock(-3, TimeSpan.Zero);
        SetClock(3, new TimeSpan(23, 59, 57));

        Assert.Equal(today, Offers);
        // The frame stepped by SetClock leaves just under three seconds, shown cut down to 2.
        Assert.True(Game.Sees("Refresh Timer: 0h 0m 2s") && Game.Sees("Purchased"));
        Assert.False(GameManager.Instance.UiController.UiNavigationBar.NotiShop.ActiveSelf);

        // The restart began the random numbers anew, and they would roll the same offers again.
        _ = Rng.Value;
        Game.Advance(3.5f);
        Assert.NotEqual(today, Offers);
        Assert.False(Game.Sees("Purchased"));
        Assert.True(GameManager.Instance.UiController.UiNavigationBar.NotiShop.ActiveSelf);
        (long gold, int gems) = (Gold, Gems);
        Game.Tap("Daily offer 0");
        Game.TapInShop("Gold pack 0");
        Assert.Equal((gold + 800, gems + 30), (Gold, Gems));
    }

    [Fact]
    public void TheGemButtonBringsTheCratesIntoViewFromAnyTabAndOnlyForThatTap()
    {
        Game.OpenTab("Gems");
        Assert.True(Game.CanTap("Open advance crate"));

        Game.TapAndSettle("Gear tab", "Shop tab");
        Assert.True(Game.CanTap("Daily offer 0"));

        Game.TapAndSettle("Gems");
        Assert.True(Game.CanTap("Open advance crate"));

        // A tap that the navigation bar's lock ignores leaves nothing for the next opening.
        Game.Tap("Gear tab");
        Game.Tap("Gems");
        Game.Advance(1f);
        Game.TapAndSettle("Shop tab");
        Assert.True(Game.CanTap("Daily offer 0"));
    }

    /// <summary>Saves a shop for today whose first slot sells five of something for 50.</summary>
    private static void Offer(ShopItemType kind, CurrencyType currency)
    {
        var item = kind == ShopItemType.EQUIPMENT
            ? Store.CreateNewEquipment("axe", 0, EquipmentType.Weapon, Rarity.EPIC, false)
            : null;
        // The stamp makes the saved slots count as today's, so opening the shop keeps them.
        ShopStore.SetTimeDailyShopRefresh(StoredTime.Now);
        ShopStore.SetItemDailyShop(1, new ItemToPurchase(false, kind, ResourceType.Blueprint_Boot, item, 5, currency, 10));
        ShopStore.SetItemDailyPurchased(1, false);
    }
}
