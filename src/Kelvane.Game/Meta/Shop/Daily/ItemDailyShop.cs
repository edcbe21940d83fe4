/*
 * Shows the offer of one daily slot and sells it. InitItem keeps the offer and draws it; a tap
 * leads to OnClickBtnPurchase, which settles the payment by currency and then calls GrantReward.
 * That hands over the goods, records the purchase in the store, and has the shop redraw itself.
 * Whether the slot is sold out is read from the store by index, not from the offer.
 */
using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Game.Meta.Shop.Daily;

/// <summary>The card of one slot of the daily shop.</summary>
public sealed class ItemDailyShop : ShopCard
{
    private readonly int index;
    private readonly ItemTile tile;
    private readonly Image imgIconItem;
    private readonly Label txtQuantity;

    public ItemDailyShop(int index)
        : base($"Daily offer {index}")
    {
        this.index = index;
        tile = Picture.ItemTile(204f);
        // The index shifts the bobbing a little from card to card, so that neighbours do not move
        // in step.
        imgIconItem = Picture.EmptyImage(160f).At(0f, 22f).Bobbing(4f, 2f + 0.2f * index);
        txtQuantity = Picture.Text("", 44f).Sized(280f, 56f).At(0f, -80f);
    }

    /// <summary>
    /// Null until the first InitItem; a tap before then gets the same popup as a sold slot.
    /// </summary>
    public ItemToPurchase? CurrentItem { get; private set; }

    public void InitItem(ItemToPurchase offer)
    {
        CurrentItem = offer;
        tile.SetActive(offer.Equipment is not null);
        imgIconItem.SetActive(offer.Equipment is null);
        txtQuantity.Text = offer.Equipment is null ? $"X{offer.Quantity}" : "";
        if (offer.Equipment is { } item)
        {
            tile.Show(item, caption: "");
            (TxtName.Text, Band.Color) = (item.ItemTemplate.Name, DataRarityEffect.LookOf(item.Rarity).TitleBarColor);
        }
        else
        {
            // Looked up for gold and gems too, though only DESIGN uses the result. The daily gems
            // arrive with a default ResourceType, so the lookup has to accept that value.
            ResourceInfo design = DataResources.InfoOf(offer.ResourceType);
            D_YennorShop data = Assets.Data<D_YennorShop>();
            (TxtName.Text, imgIconItem.Sprite, Band.Color) = offer.ShopItemType switch
            {
                ShopItemType.DESIGN => (design.Name, design.IconResource, Theme.Green),
                ShopItemType.GOLD => (nameof(ShopItemType.GOLD), data.GoldOfferSprite, Theme.Orange),
                _ => (nameof(ShopItemType.GEM), data.GemOfferSprite, Theme.Purple),
            };
        }

        // The store's flag counts here, not offer.IsPurchased, so callers must write the flag
        // before they call InitItem.
        ShowPrice(offer.CurrencyType, offer.Price, Store.GetItemDailyPurchased(index));
    }

    protected override void OnClickBtnPurchase()
    {
        if (CurrentItem is not { } offer || Store.GetItemDailyPurchased(index))
        {
            GameManager.Instance.UiController.PopupNotEnough("You have purchased this item!!");
            return;
        }

        switch (offer.CurrencyType)
        {
            case CurrencyType.VIDEO:
                // The lambda holds on to the offer that was tapped, so the reward stays the same
                // even if InitItem replaces CurrentItem while the video plays.
                OrbiskAdManager.ShowAdsReward(() => GrantReward(offer), "reward_video_dailyShop");
                break;
            case CurrencyType.FREE:
                GrantReward(offer);
                Analytics.LogEventByName("received_daily_free_gem");
                break;
            // The payment itself happens in the when clause, and only for the matching currency.
            // If TryPay returns false, no case applies and nothing is granted.
            case CurrencyType.GOLD when Till.TryPay(CurrencyType.GOLD, offer.Price, "gold_spent_dailyShop"):
            case CurrencyType.GEM when Till.TryPay(CurrencyType.GEM, offer.Price, "gem_spent_dailyShop"):
                GrantReward(offer);
                break;
        }
    }

    private static void HandOver(ItemToPurchase offer)
    {
        EquipmentDataManager owned = EquipmentDataManager.Instance;
        switch (offer)
        {
            case { ShopItemType: ShopItemType.GEM }:
                Profile.AddGem(offer.Quantity, "DAILY_FREE_GEM");
                break;
            case { ShopItemType: ShopItemType.GOLD }:
                Profile.AddGold(offer.Quantity, "gold_reward_dailyShop");
                break;
            case { ShopItemType: ShopItemType.DESIGN }:
                owned.AddResource(offer.ResourceType, offer.Quantity);
                Analytics.LogEventByName("buy_daily_design");
                break;
            // Equipment is recognised by the item it carries. Until this point the item belongs to
            // the offer alone, so it is added to the player's equipment and saved here.
            case { Equipment: { } item }:
                owned.AddEquipment(item);
                owned.SaveAllEquipments();
                Analytics.LogEventByName("buy_daily_equipment");
                break;
        }
    }

    private void GrantReward(ItemToPurchase offer)
    {
        HandOver(offer);
        // The gem slot can be claimed several times a day, so it counts claims instead of being
        // marked as sold. UiDailyShop.Init derives its flag from that count: the third claim
        // raises it from 2 to 3 and closes the slot.
        if (index == UiDailyShop.GemSlot)
        {
            Store.SetGemEachDayCount(Store.GetGemEachDayCount() + 1);
        }
        else
        {
            Store.SetItemDailyPurchased(index, true);
        }

        // Comes after the store is written, so that the redraw finds the new state.
        Shop.Init();
        Celebrate();
    }
}
