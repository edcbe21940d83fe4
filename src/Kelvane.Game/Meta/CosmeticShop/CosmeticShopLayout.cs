/*
 * Builds the elements of the cosmetics shop and hands them to the behaviours that run it. Build
 * makes the screen: the stage with its preview, then the drawer with one content and one tab for
 * each entry of Kinds, all passed to a ShopCharacter. Cell comes into play later, when ShopContent
 * needs a card for a cosmetic that has none yet. Nothing here reads prices or player data, so a
 * new card stays blank until ItemSkinShop.Init fills it.
 */
using Marvek.Kelvane.Game.Meta.Characters;
using Marvek.Kelvane.Game.Meta.Cosmetics;
using Marvek.Kelvane.Game.Meta.Rewards;
using Marvek.Kelvane.Game.Meta.TopBar;

namespace Marvek.Kelvane.Game.Meta.CosmeticShop;

/// <summary>Lays out the cosmetics shop: the hero on a stage between curtains, and the cards in a drawer below.</summary>
public static class CosmeticShopLayout
{
    /// <summary>
    /// Shared with ItemSkinShop.Init, which starts the card's picture just below this header.
    /// </summary>
    public const float CellHeader = 66f;
    /// <summary>
    /// GridHeight holds two rows at ShopContent's vertical pitch of 424, which makes 848. Changing
    /// a cell size means checking that pitch as well.
    /// </summary>
    private const float CellWidth = 330f, CellHeight = 410f, DrawerHeight = 1080f, GridHeight = 848f, HeroY = 520f;

    /// <summary>
    /// The order here sets both Contents and Tabs, which ShopCharacter matches by index, and the
    /// first entry is the tab that Configure selects. Cell looks its header colour up here too, and
    /// throws for a kind that has no entry.
    /// </summary>
    private static readonly (TypeEquipment Kind, string Icon, Color Color)[] Kinds =
    [
        (TypeEquipment.Skin, "cosmetics/skins/knight", Theme.Orange),
        (TypeEquipment.Hat, "cosmetics/hats/crown", Theme.Purple),
        (TypeEquipment.Mask, "cosmetics/masks/fox", Theme.Blue),
        (TypeEquipment.Pet, "cosmetics/pets/chick", Theme.Green),
    ];

    public static ShopCharacter Build(Element parent)
    {
        Element root = parent.Page("Cosmetics shop");
        ShopSkinChangerSample preview = Stage(root);
        Sparkles sparkles = root.Sparkles(300f).At(0f, HeroY);
        GoldPurse.Build(root);
        root.Text("Wardrobe", Theme.TitleSize).At(Anchor.Top, 30f, -64f);

        Element drawer = root.Group("Drawer", Screen.Width, DrawerHeight).At(Anchor.Bottom, 0f, DrawerHeight / 2f);
        drawer.Solid(Theme.Ink);
        // Starts 8 lower than the layer beneath, which leaves a strip of that one visible as the
        // drawer's top edge.
        drawer.Solid(Theme.Night).Stretch(top: 8f);
        // One toast serves the whole shop. ShopCharacter.NotifyNotEnoughGold moves it onto the
        // card that was tapped, so it is made slightly narrower than a card.
        Image toast = root.Box(CellWidth - 6f, 80f, Theme.Red).Hidden();
        toast.Text("Not enough gold", 34f);
        return root.Add(new ShopCharacter
        {
            Contents = [.. Kinds.Select(tab => Content(drawer, tab.Kind))],
            Tabs = [.. Kinds.Select((tab, index) => Tab(drawer, index))],
            PageIndicator = new PageIndicator(drawer.Group("Page dots").At(Anchor.Bottom, 0f, Theme.BannerHeight + 30f)),
            SkinChanger = preview,
            PreviewSparkles = sparkles,
            DataShopSkin = Assets.Data<DataShopSkin>(),
            NotEnoughGold = toast,
            BtnClose = root.CloseButton().At(Anchor.TopRight, -76f, -68f),
        });
    }

    public static ItemSkinShop Cell(Element page, TypeEquipment kind, ShopCharacter shop)
    {
        Image card = page.Panel(CellWidth, CellHeight, Theme.Cream);
        Image header = card.Image("ui/header", CellWidth, CellHeader).At(Anchor.Top, 0f, -CellHeader / 2f);
        // Has no size of its own yet: Init stretches it over the space that the shown buttons
        // leave free.
        Button view = card.Tappable("Try on", 0f, 0f);
        view.Image("ui/circle", 0f).Tinted(Theme.Sand).Stretch();
        Image icon = view.EmptyImage(0f).Stretch(left: 40f, right: 40f);
        return card.Add(new ItemSkinShop(kind, shop)
        {
            ImgBg = card,
            TxtName = header.Tinted(Kinds.First(tab => tab.Kind == kind).Color).Text("", 36f).Sized(CellWidth - 40f, 54f),
            Icon = icon,
            ObjWorn = view.Image("icons/check", 70f).At(Anchor.TopRight, -26f, -34f),
            BtnView = view,
            BtnSpin = Action("Spin", ButtonStyle.Purple).WithIcon("icons/wheel"),
            BtnCoin = Action("", ButtonStyle.Yellow).WithIcon("icons/coin"),
            BtnVideo = Action("", ButtonStyle.Blue).WithIcon("icons/video"),
            BtnTakeOff = Action("Take off", ButtonStyle.Indigo),
            BtnEquip = Action("Equip", ButtonStyle.Green),
        });

        // Width, place and visibility are set by Init, as are the captions left empty here,
        // because they depend on what the player owns.
        KitButton Action(string caption, ButtonStyle style) => card.Button(caption, style, height: 88f);
    }

    private static ShopSkinChangerSample Stage(Element root)
    {
        root.Sky(Theme.SkyTop, Theme.Purple);
        root.Rays(1700f, Color.White.WithAlpha(0.22f)).At(0f, HeroY);
        root.Image("fx/glow", 900f).Tinted(Theme.PaleYellow.WithAlpha(0.7f)).At(0f, HeroY);
        root.Image("cosmetics/stage", Screen.Width, 860f).At(Anchor.Top, 0f, -430f);
        root.Image("rewards/pedestal", 400f, 168f).At(0f, HeroY - 215f);
        root.Group("Twinkles").At(0f, HeroY + 30f).Twinkles(new Vector2(300f, 210f), 7);
        return ShopSkinChangerSample.Build(root.Group("Model").At(0f, HeroY - 10f), 400f);
    }

    private static ShopTab Tab(Element drawer, int index)
    {
        // The caption is the enum name with an "s", so Hat reads "Hats". Tabs 254 wide at a pitch
        // of 262 leave gaps of 8.
        KitButton button = drawer.Button($"{Kinds[index].Kind}s", ButtonStyle.Indigo, 254f, 116f).WithIcon(Kinds[index].Icon);
        button.Caption.FontSize = 40f;
        return new ShopTab(button.InRow(index, Kinds.Length, 262f, DrawerHeight / 2f - 10f));
    }

    private static ShopContent Content(Element drawer, TypeEquipment kind)
    {
        // Hidden from the start, since the contents lie on top of each other and SelectTab shows
        // one at a time.
        ScrollView scroll = drawer.Scroll(isHorizontal: true).Sized(Screen.Width, GridHeight).At(0f, 38f).Hidden();
        // ShopContent divides the scroll offset by this to find the page, and makes its pages this
        // wide.
        scroll.PageLength = Screen.Width;
        return scroll.Add(new ShopContent(kind, scroll));
    }
}
