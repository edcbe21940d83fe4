/*
 * Runs one card of the shop. ShopContent calls Init after creating the card and again at each
 * reload, and Init works out the whole look from the entry and the stored state. The tap handlers
 * read that entry, so Init has to come before any tap. Those that change the stored state end in
 * Apply, which previews the cosmetic and reloads every cell of the kind, so that the card worn
 * before loses its mark too.
 */
using Marvek.Kelvane.Game.Meta.Cosmetics;

namespace Marvek.Kelvane.Game.Meta.CosmeticShop;

/// <summary>A cosmetic's card: its picture tries it on, and its buttons unlock it, put it on or take it off.</summary>
public sealed class ItemSkinShop(TypeEquipment kind, ShopCharacter shop) : Behaviour
{
    private const float LoneButtonHeight = 88f, StackedButtonHeight = 70f, Margin = 20f;

    private DataShop dataShop = null!;

    public required Image ImgBg { get; init; }
    public required Label TxtName { get; init; }
    public required Image Icon { get; init; }
    public required Element ObjWorn { get; init; }
    public required Button BtnView { get; init; }
    public required KitButton BtnSpin { get; init; }
    public required KitButton BtnCoin { get; init; }
    public required KitButton BtnVideo { get; init; }
    public required KitButton BtnTakeOff { get; init; }
    public required KitButton BtnEquip { get; init; }

    private static GameManager Game => GameManager.Instance;
    private IDataSkin PlayerData => shop.DataSkin;
    private int Id => dataShop.IdSkin;

    public void Init(DataShop data)
    {
        dataShop = data;
        bool isOwned = PlayerData.GetUnlockSkin(kind, Id);
        bool isWorn = isOwned && PlayerData.GetIdEquipSkin(kind) == Id;
        TxtName.Text = data.Name;
        Icon.Sprite = shop.DataTextureSkin.GetIcon(kind, Id);
        ImgBg.Color = isWorn ? Theme.PaleYellow : Theme.Cream;
        ObjWorn.SetActive(isWorn);
        BtnCoin.Caption.Text = $"{data.NumberCoinUnlock}";
        BtnVideo.Caption.Text = $"{PlayerData.GetVideoSkinCount(kind, Id)}/{data.NumberVideoUnlock}";

        // An owned cosmetic offers no way to unlock it, which leaves room for a single full-height
        // button: equip or take off.
        TypeUnlockSkin ways = isOwned ? TypeUnlockSkin.NONE : data.TypeUnlock;
        float height = BitOperations.PopCount((uint)ways) > 1 ? StackedButtonHeight : LoneButtonHeight;
        // Tracks the height used so far from the card's bottom. With video and coin on offer it
        // goes from 24 to 94 to 164, and the picture then ends at 166; with one button it stops at
        // 112.
        float filled = Margin + 4f;
        Stack(BtnVideo, ways.HasFlag(TypeUnlockSkin.VIDEO));
        Stack(BtnCoin, ways.HasFlag(TypeUnlockSkin.COIN));
        Stack(BtnSpin, ways.HasFlag(TypeUnlockSkin.SPIN));
        Stack(BtnTakeOff, isWorn);
        Stack(BtnEquip, isOwned && !isWorn);
        BtnView.Stretch(Margin, CosmeticShopLayout.CellHeader + 4f, Margin, filled + 2f);

        // The order of the calls is the order from the bottom up. A hidden button adds no height,
        // so the next one takes its place.
        void Stack(Button button, bool isShown)
        {
            button.Sized(ImgBg.Size.X - 2f * Margin, height).At(Anchor.Bottom, 0f, filled + height / 2f).SetActive(isShown);
            filled += isShown ? height : 0f;
        }
    }

    protected override void OnCreated()
    {
        BtnView.OnTap(() => shop.Preview(kind, Id));
        BtnSpin.OnTap(GoToWheel);
        BtnCoin.OnTap(Buy);
        BtnVideo.OnTap(AskForVideo);
        BtnTakeOff.OnTap(() => Wear(PlayerDataManager.NoSkin));
        BtnEquip.OnTap(() => Wear(Id));
    }

    private void GoToWheel()
    {
        shop.OnBackPressed();
        Game.UiController.OpenLuckyWheel();
    }

    private void Buy()
    {
        if (Game.Profile.GetGold() < dataShop.NumberCoinUnlock)
        {
            shop.NotifyNotEnoughGold(ImgBg);
            return;
        }

        // Unlocking also puts the cosmetic on, so no separate equip call follows.
        PlayerData.SetUnlockSkin(kind, Id);
        Game.Profile.AddGold(-dataShop.NumberCoinUnlock, $"shop_skin_{kind}");
        Apply(Id);
    }

    private void AskForVideo() =>
        OrbiskAdManager.ShowAdsReward(OnRewardedVideo, string.Format(Helper.VideoShopGeneral, kind));

    private void OnRewardedVideo()
    {
        // Counts the video just watched. If three are needed and two are stored, this gives 3 and
        // unlocks; before that only the count is saved, and the reload in Apply updates the
        // caption.
        int watched = PlayerData.GetVideoSkinCount(kind, Id) + 1;
        if (watched >= dataShop.NumberVideoUnlock)
        {
            PlayerData.SetUnlockSkin(kind, Id);
        }

        PlayerData.SetVideoSkinCount(kind, Id, watched);
        Apply(Id);
    }

    private void Wear(int id)
    {
        PlayerData.SetIdEquipSkin(kind, id);
        Apply(id);
    }

    private void Apply(int id)
    {
        // Taking off passes NoSkin here, so the preview has to accept that as well as a real id.
        shop.Preview(kind, id);
        shop.ReloadLayout(kind);
    }
}
