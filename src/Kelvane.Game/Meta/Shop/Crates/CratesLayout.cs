/*
 * Builds the two crate sections of the shop and hands their live controls to UiNormalSupplies and
 * UiSuperSupplies. Each section method adds a heading, puts slabs under it, fills them with a
 * crate picture, labels and buttons, and returns the section object that holds the controls.
 * Nothing is kept here: prices, sprites and rigs are read from D_YennorShop while the elements are
 * built. Texts that change start out empty and are written by the sections' own Init, which calls
 * back to Colored for the rarity names.
 */
using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Game.Meta.Shop.Crates;

/// <summary>Lays out the shop's two sections of crates.</summary>
public static class CratesLayout
{
    private const float CardWidth = 504f, CardHeight = 650f, ButtonHeight = 108f;

    private static D_YennorShop Data => Assets.Data<D_YennorShop>();

    /// <summary>A rarity's name in its own colour, for use in a label.</summary>
    public static string Colored(Rarity rarity)
    {
        Color color = DataRarityEffect.LookOf(rarity).RarityColor;
        // The x2 format pads each channel to two digits, so that the tag gets six: a share of 0.02
        // becomes 5 and is written as 05.
        string hex = $"{Byte(color.R):x2}{Byte(color.G):x2}{Byte(color.B):x2}";
        return $"<color=#{hex}>{DataRarityEffect.GetRarityDisplay(rarity)}</color>";

        // Takes a share from 0 to 1 to a whole number from 0 to 255; 0.5 gives 127.5, which rounds
        // to the even 128. A share above 1 could need three digits and would spoil the tag.
        static int Byte(float share) => (int)MathF.Round(share * byte.MaxValue);
    }

    public static UiNormalSupplies NormalSupplies(Element content)
    {
        Element section = content.Section("Supplies", Theme.Green, CardHeight + 10f);
        Element normal = Card(section, CrateType.NORMAL, "Normal Crate", Color.Hex(0x3fae8a), -1f);
        Element advance = Card(section, CrateType.ADVANCE, "Advance Crate", Color.Hex(0x4a7fe8), 1f);
        // This note is written once, here. The advance card's note is passed on as TxtOpenProgress
        // instead, and UiNormalSupplies.Init fills it.
        Note(normal).Text = $"Holds a {Colored(Rarity.COMMON)} or {Colored(Rarity.RARE)} equipment";
        return section.Add(new UiNormalSupplies
        {
            TxtOpenProgress = Note(advance),
            FreeNormal = FreeCrate(normal, "Free normal crate"),
            FreeAdvance = FreeCrate(advance, "Free advance crate"),
            BtnOpenNormal = Price(normal, Data.NormalCratePrice, 440f).At(Anchor.Bottom, 0f, 84f).Named("Open normal crate"),
            BtnOpenAdvance = Price(advance, Data.AdvanceCratePrice, 440f).At(Anchor.Bottom, 0f, 84f).Named("Open advance crate"),
        });
    }

    public static UiSuperSupplies SuperSupplies(Element content)
    {
        const float height = 640f;
        Element section = content.Section("Super Supplies", Theme.Red, height + 10f);
        // 1026 is two normal cards of 504 and the 18 between them, so this single card is as wide
        // as the pair in the other section.
        Element card = Slab(section, 1026f, height, Color.Hex(0x7a3cc8), 0f);
        Crate(card, CrateType.SUPER, 440f).At(Anchor.TopLeft, 255f, -215f);
        card.Text("Super Crate", 64f).Tinted(Theme.PaleYellow).At(Anchor.Top, 235f, -80f);
        Rarity[] finds = [Rarity.COMMON, Rarity.RARE, Rarity.EPIC, Rarity.MYTHICAL];
        Element row = card.Group("Finds").At(Anchor.Top, 235f, -200f);
        foreach ((int index, Rarity rarity) in finds.Index())
        {
            // The last argument grows from 2 to 2.9 along the row, which keeps the four tiles from
            // bobbing in step.
            row.ItemTile(122f).Show(Assets.Data<DataTexture>().IconQuestionEquipment, rarity, "")
                .InRow(index, finds.Length, 124f).Bobbing(4f, 2f + 0.3f * index);
        }

        Element well = card.Inset(490f, 124f, Theme.Ink.WithAlpha(0.6f)).At(Anchor.Top, 235f, -348f);
        // The title of the second offer follows UiOpenCrate.MultiCount, but the price and the
        // button's name do not, so a new count has to be carried over to both.
        return section.Add(new UiSuperSupplies
        {
            TxtProgress = well.Text("", 36f).Stretch(14f, 6f, 14f, 6f),
            BtnOpenSingle = Offer("Open 1", Data.SingleRoll, -245f).Named("Open super crate"),
            BtnOpenMultiple = Offer($"Open {UiOpenCrate.MultiCount}", Data.MultiRoll, 245f).Named("Open ten super crates"),
        });

        // Adds a title and the button under it to the card. At x of -245 and 245 the two buttons,
        // each 460 wide, leave a gap of 30.
        KitButton Offer(string title, int price, float x)
        {
            card.Text(title, 40f).At(Anchor.Bottom, x, 182f);
            return Price(card, price, 460f).At(Anchor.Bottom, x, 92f);
        }
    }

    /// <summary>
    /// The offset adds half the slab's height, so its top edge stays 8 below the heading whatever
    /// the height.
    /// </summary>
    private static Image Slab(Element section, float width, float height, Color color, float x) =>
        section.Panel(width, height, color).At(Anchor.Top, x, -ShopLayout.HeadingHeight - 8f - height / 2f);

    private static Element Card(Element section, CrateType type, string title, Color color, float side)
    {
        // A side of -1 or 1 puts the centre 252 + 9 = 261 left or right of the middle, which
        // leaves 18 between the cards.
        Element card = Slab(section, CardWidth, CardHeight, color, side * (CardWidth / 2f + 9f));
        Crate(card, type, 280f).At(Anchor.Top, 0f, -178f);
        card.Text(title, 48f).At(Anchor.Top, 0f, -50f);
        return card;
    }

    /// <summary>
    /// Measures and offsets are shares of size, so one drawing serves both 280 and 440. At 280 the
    /// shadow is 252 by 84 and lies 109.2 below the centre.
    /// </summary>
    private static Element Crate(Element card, CrateType type, float size)
    {
        Element crate = card.Group("Crate");
        crate.Rays(size * 1.15f, Color.White.WithAlpha(0.4f)).At(0f, -size * 0.06f);
        crate.Image("ui/shadow", size * 0.9f, size * 0.3f).At(0f, -size * 0.39f);
        crate.Character(Data.CrateRigs[type], size);
        return crate;
    }

    private static Label Note(Element card) =>
        card.Inset(440f, 84f, Theme.Ink.WithAlpha(0.6f)).At(Anchor.Bottom, 0f, 298f).Text("", Theme.SmallSize).Sized(340f, 80f);

    private static KitButton Price(Element card, int gems, float width)
    {
        KitButton button = card.Button($"X{gems}", ButtonStyle.Yellow, width, ButtonHeight);
        button.Icon.Sprite = Data.GemSprite;
        return button;
    }

    private static FreeCrateControls FreeCrate(Element card, string name)
    {
        // Both buttons take the same place, because UiNormalSupplies.ShowFree turns one on and the
        // other off.
        const float y = 196f;
        KitButton video = card.VideoButton("FREE", 440f, ButtonHeight).At(Anchor.Bottom, 0f, y).Named(name);
        video.Badge();
        KitButton waiting = card.Button("", ButtonStyle.Grey, 440f, ButtonHeight).WithIcon("icons/clock")
            .At(Anchor.Bottom, 0f, y);
        waiting.Reacts = false;
        // The grey button's own caption serves as the cooldown label, so the countdown appears on
        // the button.
        return new FreeCrateControls(video, waiting, waiting.Caption);
    }
}
