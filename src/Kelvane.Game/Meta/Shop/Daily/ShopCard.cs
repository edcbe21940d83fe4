/*
 * Forms the common base of the shop's cards: it builds the frame, title band, picture area, price
 * button and sold overlay. A subclass fills Band, TxtName and Picture, calls ShowPrice whenever
 * its offer changes, and buys in OnClickBtnPurchase. Once the goods are handed over it calls
 * Celebrate, which plays the effects and refreshes the shop's mark in the navigation bar.
 */
using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Meta.Shop.Daily;

/// <summary>The card of something for sale: a title, a picture and a price. A tap anywhere on it buys.</summary>
public abstract class ShopCard : Button
{
    public const float Width = 330f, Height = 440f;

    private const float BandHeight = 96f, PictureY = 16f;

    private readonly Image badge;
    private readonly Element purchased;
    private readonly Sparkles sparkles;

    protected ShopCard(string name)
        : base(Assets.Sprite("ui/panel"))
    {
        this.Named(name).Sized(Width, Height).Tinted(Theme.Cream);
        Picture = this.Group("Picture").At(0f, PictureY);
        Picture.Image("ui/circle", 216f).Tinted(Theme.Sand);
        Picture.Rays(300f, Theme.Amber.WithAlpha(0.45f));
        // Half the band's height as offset, 48, sets its upper edge flush with the card's.
        Band = this.Image("ui/header", Width, BandHeight).At(Anchor.Top, 0f, -BandHeight / 2f);
        TxtName = Band.Text("", 40f).Sized(Width - 36f, 56f).At(0f, -2f);
        BtnPurchase = this.Button("", ButtonStyle.Yellow, Width - 48f, 100f).At(Anchor.Bottom, 0f, 78f);
        purchased = this.Inset(Width - 12f, Height - 12f, Theme.Ink.WithAlpha(0.6f)).Hidden();
        purchased.Image("icons/check", 140f).At(0f, PictureY);
        purchased.Text("Purchased", 44f).At(Anchor.Bottom, 0f, 76f);
        badge = this.Badge();
        sparkles = this.Sparkles(Width * 0.8f);
        // The card and its price button share one handler. The override is only bound here, not
        // run, so it may use fields that the subclass sets after this constructor.
        this.OnTap(OnClickBtnPurchase);
        BtnPurchase.OnTap(OnClickBtnPurchase);
    }

    public KitButton BtnPurchase { get; }

    /// <summary>
    /// These are looked up at each use rather than stored, so a card can be built without touching
    /// them.
    /// </summary>
    protected static Profile Profile => GameManager.Instance.Profile;
    protected static YennorShopDataManager Store => YennorShopDataManager.Instance;
    protected static UiYennorShop Shop => GameManager.Instance.UiController.UiYennorShop;

    protected Image Band { get; }
    protected Label TxtName { get; }
    protected Element Picture { get; }

    /// <summary>
    /// Sets caption, style and icon together, so nothing is left over from the offer shown before.
    /// The price is ignored for FREE and VIDEO, and a currency without its own case is drawn as
    /// gems.
    /// </summary>
    protected void ShowPrice(CurrencyType currency, int price, bool isPurchased = false)
    {
        D_YennorShop data = Assets.Data<D_YennorShop>();
        (BtnPurchase.Caption.Text, BtnPurchase.Style, BtnPurchase.Icon.Sprite) = currency switch
        {
            CurrencyType.FREE => ("FREE", ButtonStyle.Green, null),
            CurrencyType.VIDEO => ("FREE", ButtonStyle.Blue, Assets.Sprite("icons/video")),
            CurrencyType.GOLD => ($"{price}", ButtonStyle.Yellow, data.GoldSprite),
            _ => ($"{price}", ButtonStyle.Purple, (Sprite?)data.GemSprite),
        };
        BtnPurchase.SetActive(!isPurchased);
        purchased.SetActive(isPurchased);
        // Only a free claim that is still open gets the badge; a video offer also reads FREE but
        // has none.
        badge.SetActive(currency == CurrencyType.FREE && !isPurchased);
    }

    /// <summary>Marks that the goods have been handed over.</summary>
    protected void Celebrate()
    {
        SoundManager.Instance.PlaySoundReward();
        Picture.Punch(0.25f);
        sparkles.Play(Theme.Yellow);
        GameManager.Instance.UiController.UiNavigationBar.RefreshNotiShop();
    }

    protected abstract void OnClickBtnPurchase();
}
