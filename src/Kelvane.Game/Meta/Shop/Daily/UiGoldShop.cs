/*
 * Sells fixed amounts of gold and moves the first card through its daily prices. The section's
 * Init reads the two claim flags from the store and hands each card its currency, which the card
 * keeps until a tap acts on it. Every grant runs the section's Init again, so a claim flag has to
 * be written before the gold is granted, or the card would come back with its old price.
 */
namespace Marvek.Kelvane.Game.Meta.Shop.Daily;

/// <summary>The gold packs. Each day the first is free once, then costs a video, and after that gems like the others.</summary>
public sealed class UiGoldShop : ShopSection
{
    public required IReadOnlyList<ItemGoldShop> ItemGoldShop { get; init; }

    public override void Init()
    {
        CurrencyType first = !Store.GetReceivedFreeGoldDaily() ? CurrencyType.FREE
            : !Store.GetReceivedVideoGoldDaily() ? CurrencyType.VIDEO
            : CurrencyType.GEM;
        for (int pack = 0; pack < ItemGoldShop.Count; pack++)
        {
            ItemGoldShop[pack].Init(pack == 0 ? first : CurrencyType.GEM);
        }
    }
}

/// <summary>The card of one gold pack.</summary>
public sealed class ItemGoldShop : ShopCard
{
    private readonly GoldShopItem pack;
    private CurrencyType currencyType = CurrencyType.GEM;

    public ItemGoldShop(GoldShopItem pack, int index)
        : base($"Gold pack {index}")
    {
        this.pack = pack;
        Band.Color = Theme.Amber;
        (TxtName.Text, TxtName.FontSize) = ($"{pack.GoldAmount}", 46f);
        Picture.Image(pack.Icon, 210f, 210f).Bobbing(4f, 2f + 0.3f * index);
    }

    public void Init(CurrencyType currency)
    {
        currencyType = currency;
        ShowPrice(currency, pack.PriceGem);
    }

    protected override void OnClickBtnPurchase()
    {
        switch (currencyType)
        {
            case CurrencyType.VIDEO:
                // The flag and the gold both wait for the callback, so an ad that never calls back
                // leaves the video offer open.
                OrbiskAdManager.ShowAdsReward(GrantRewardVideo, "reward_video_gold_daily");
                break;
            case CurrencyType.FREE:
                Store.SetReceivedFreeGoldDaily(true);
                Grant("gold_reward_daily_free");
                Analytics.LogEventByName("received_daily_free_gold");
                break;
            // The guard itself takes the gems. When the player has too few, TryPay shows the
            // refusal and returns false, no case matches, and nothing is granted.
            case CurrencyType.GEM when Till.TryPay(CurrencyType.GEM, pack.PriceGem, $"gem_pay_gold_shop_{pack.GoldAmount}"):
                Grant($"gold_reward_daily_gem_{pack.GoldAmount}");
                break;
        }
    }

    private void GrantRewardVideo()
    {
        Store.SetReceivedVideoGoldDaily(true);
        Grant("gold_reward_daily_video");
    }

    private void Grant(string analytic)
    {
        Profile.AddGold(pack.GoldAmount, analytic);
        Shop.UiGoldShop.Init();
        Celebrate();
    }
}
