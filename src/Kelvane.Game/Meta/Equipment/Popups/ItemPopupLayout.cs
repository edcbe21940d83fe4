/*
 * Builds the item popup and wires its elements into a UiPopupEquipment and the ItemCard that it
 * shows. Texts left empty here, such as the title and the caption of the equip button, are filled
 * each time the popup is shown. Elements that stand in the same place, such as the price and the
 * note on the maximum level, rely on those two classes to show only one of them.
 */
namespace Marvek.Kelvane.Game.Meta.Equipment.Popups;

/// <summary>Lays out the item popup.</summary>
public static class ItemPopupLayout
{
    private const float Width = 940f, Height = 1330f, Inner = 840f, LinePitch = 76f;

    public static UiPopupEquipment Build(Element parent)
    {
        Element root = parent.Page("Item");
        Popup popup = root.Popup("", Width, Height).At(0f, 30f);
        return root.Add(new UiPopupEquipment
        {
            Card = Card(popup),
            BtnLevelUp = popup.Button("Level Up", ButtonStyle.Yellow, 410f, 130f).At(Anchor.Bottom, -215f, 280f),
            BtnMaxLevel = popup.Button("Max Level", ButtonStyle.Purple, 410f, 130f).At(Anchor.Bottom, 215f, 280f),
            BtnUn_Equip = popup.Button("", ButtonStyle.Green, 520f, 140f).At(Anchor.Bottom, 0f, 122f),
            BtnRefund = popup.IconButton("icons/refund", ButtonStyle.Red, 124f).At(Anchor.Bottom, -358f, 122f).Named("Refund"),
            BtnClose = popup.CloseButton(),
            BtnCloseBg = popup.Backdrop,
        });
    }

    private static ItemCard Card(Popup popup)
    {
        Element portrait = popup.Group("Portrait").At(Anchor.Top, -270f, -310f);
        Element facts = popup.Group("Facts").At(Anchor.Top, 165f, -310f);
        // Made ahead of the card because the label of the stat type is placed inside it.
        // ItemCard.Show replaces the icon by that of the item's own stat.
        Counter stat = facts.Counter("icons/attack", 500f).Tinted(Theme.Night).At(0f, -95f);
        stat.Amount.FontSize = 46f;
        // Room for four lines: 4 * 76 + 44 = 348, with 22 units of margin above and below. The
        // lines themselves come from the Rarity enum, so a further rarity also needs a higher box
        // here.
        Element effects = popup.Box(Inner, 4 * LinePitch + 44f, Theme.Night).At(Anchor.Top, 0f, -670f);
        Element price = popup.Group("Price").At(Anchor.Bottom, 0f, 415f);
        // Centred at 340 and 230 high, it covers 225 to 455 and so the price as well as most of
        // the two level buttons. That works because the price and the buttons are hidden at the
        // level cap, the only time this note is shown.
        Element maxNote = popup.Inset(Inner, 230f, Theme.Sand).At(Anchor.Bottom, 0f, 340f);
        maxNote.Image("icons/crown", 130f).At(Anchor.Left, 105f, 0f).Bobbing(5f);
        maxNote.Text("Max level reached", Theme.HeadingSize).Tinted(Theme.Yellow).At(80f, 40f);
        return new ItemCard
        {
            Panel = popup,
            Rays = portrait.Rays(370f, Color.White),
            Tile = portrait.ItemTile(270f),
            Sparkles = portrait.Sparkles(260f),
            TxtRarity = facts.Text("", 52f).Sized(510f, 70f).At(0f, 100f),
            LevelBar = facts.Bar(500f, 62f, Theme.Green),
            StatDisplay = stat,
            TxtStatType = stat.Text("").Tinted(Theme.Lavender).Aligned(TextAlign.Left).Stretch(left: 90f),
            DictEffectDisplays = Enum.GetValues<Rarity>().Skip(1)
                .ToDictionary(rarity => rarity, rarity => EffectLine(effects, rarity)),
            AreaUpgradeInfo = price,
            GoldToUpgrade = price.Counter("icons/coin", 410f).Tinted(Theme.Night).At(-215f, 0f),
            ResourceToUpgrade = price.Counter("equipment/blueprint-unknown", 410f).Tinted(Theme.Night).At(215f, 0f),
            AreaTxtMaxUpgrade = maxNote,
            TxtMaxHint = maxNote.InkText("", 32f).Sized(620f, 80f).At(80f, -40f),
        };
    }

    /// <summary>Common items have no effect, so the lines start at rare.</summary>
    private static ItemSkillDisplay EffectLine(Element well, Rarity rarity)
    {
        Color color = DataRarityEffect.LookOf(rarity).RarityColor;
        // The difference to RARE is the row: rare gets row 0, the next rarity row 1. Each line is
        // 8 units lower than the pitch, which leaves the gap between them.
        Element line = well.Inset(Inner - 44f, LinePitch - 8f, color.WithAlpha(0.12f))
            .InGrid(rarity - Rarity.RARE, 1, new Vector2(0f, LinePitch), top: 22f);
        line.Text(DataRarityEffect.GetRarityDisplay(rarity), 34f).Tinted(color).Aligned(TextAlign.Right).Stretch(right: 24f);
        // Lock and check lie on the same spot, as ItemSkillDisplay.Show turns on one and turns off
        // the other. The text keeps 240 units free on the right for the name of the rarity.
        return new ItemSkillDisplay(
            line.Image("icons/lock", 54f).At(Anchor.Left, 44f, 0f),
            line.Image("icons/check", 54f).At(Anchor.Left, 44f, 0f),
            line.Text("").Aligned(TextAlign.Left).Stretch(left: 92f, right: 240f));
    }
}
