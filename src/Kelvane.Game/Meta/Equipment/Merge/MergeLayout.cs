/*
 * Builds the merge screen in code and hands its elements to the behaviours that run it. Build
 * makes the upper half first, because the MergeTopManager that Top returns is passed on to the
 * tiles of the item grid and to the MergeBotManager. Result and Line supply the preview of the
 * merged item, and Filter the button and the panel of choices. No state is kept here: after Build,
 * the parts talk through the references and the Changed handler set up on the way.
 */
namespace Marvek.Kelvane.Game.Meta.Equipment.Merge;

/// <summary>Lays out the merge screen. Heights are measured from the bottom of the screen.</summary>
public static class MergeLayout
{
    /// <summary>
    /// Sets the number of material buttons, their spacing and the number in the description.
    /// CheckCanMerge asks for a full row, so a merge takes 2 + 1 = 3 items; the "three items" of
    /// the empty note is plain text and has to be changed by hand along with this.
    /// </summary>
    private const int MaterialSlots = 2;
    private const float ShelfTop = 1110f, BarHeight = 190f, ResultY = 1590f, SlotsY = 1262f, SlotSize = 210f;

    public static UiMergeEquipment Build(Element parent)
    {
        Element root = parent.Page("Merge");
        root.Sky(Color.Hex(0x4a2aa0), Color.Hex(0xf08cff));
        root.Rays(2400f, Color.White.WithAlpha(0.07f)).At(Anchor.Bottom, 0f, ResultY);
        MergeTopManager top = Top(root);
        root.Ribbon("Merge", 560f).At(Anchor.Top, 0f, -92f);
        // The lower edge lies at 1110 - 8 = 1102, just under the top of the shelf, so the list
        // stays uncovered while the fanfare plays.
        MergeFanfare fanfare = root.AddChild(new MergeFanfare()).Stretch(bottom: ShelfTop - 8f);

        Element shelf = root.Shelf(ShelfTop, Theme.BannerHeight + BarHeight);
        // Placed by its centre and twice as high as the bar, so that its upper half fills the 190
        // units between the banner and the shelf.
        root.Panel(Screen.Size.X + 120f, 2f * BarHeight, Theme.Indigo).At(Anchor.Bottom, 0f, Theme.BannerHeight);
        const float buttonsY = Theme.BannerHeight + BarHeight / 2f - 6f;
        shelf.Text("Choose items", 46f).Aligned(TextAlign.Left).Sized(560f, 70f).At(Anchor.TopLeft, 320f, -78f);
        return root.Add(new UiMergeEquipment
        {
            TopManager = top,
            Fanfare = fanfare,
            BtnClose = root.IconButton("icons/back", ButtonStyle.Red, 136f).At(Anchor.BottomLeft, 104f, buttonsY).Named("Back"),
            BtnMerge = root.Button("MERGE", ButtonStyle.Grey, 520f, 146f).WithIcon("icons/merge").At(Anchor.Bottom, 0f, buttonsY),
            BotManager = shelf.Add(new MergeBotManager
            {
                Top = top,
                Grid = shelf.ItemGrid(() => new ItemMergeEquipment(top)),
                EmptyNote = shelf.EmptyNote("Nothing to merge", "Collect three items of one slot and rarity, then come back."),
                Filter = Filter(root, shelf),
            }),
        });
    }

    private static MergeTopManager Top(Element root)
    {
        Element top = root.Group("Top").Stretch();
        ItemMergeResultEquipment result = Result(top);
        Element bench = top.Inset(1000f, SlotSize + 40f, Theme.Ink.WithAlpha(0.45f)).At(Anchor.Bottom, 0f, SlotsY);
        top.Image("icons/arrow-up", 84f).At(Anchor.Bottom, -330f, SlotsY + 158f).Bobbing(7f, 1f);

        // The hint and the material slots take turns in the same place.
        Element pick = bench.Text("Tap an item below\nto raise its rarity.", 42f).Sized(600f, 130f).At(140f, 0f);
        Element materials = bench.Group("Materials").At(190f, 0f);
        materials.Image("icons/plus", 90f).At(-320f, 0f);
        MergeTopManager manager = top.Add(new MergeTopManager
        {
            ItemResultEquipment = result,
            ItemCurrentEquipment = bench.AddChild(new ItemButton("Current item", SlotSize)).At(-330f, 0f),
            MergeMaterialsHolder = materials,
            ItemMergedMaterials = [.. Enumerable.Range(0, MaterialSlots).Select(index =>
                materials.AddChild(new ItemButton($"Material {index + 1}", SlotSize))
                    .InRow(index, MaterialSlots, SlotSize + 30f))],
        });
        // The materials are switched by MergeTopManager.SetCurrent and the hint here, both by
        // whether there is a current item, so one replaces the other. SetCurrent raises Changed
        // only after it has set the item, which is why Current can be read here.
        manager.Changed += () => pick.SetActive(manager.Current is null);
        return manager;
    }

    private static ItemMergeResultEquipment Result(Element top)
    {
        Element portrait = top.Group("Result").At(Anchor.Bottom, -330f, ResultY);
        Image rays = portrait.Rays(480f, Color.White);
        Element card = top.Box(660f, 300f, Theme.Night).At(Anchor.Bottom, 170f, ResultY - 6f);
        // A group of its own, so that the name and both comparison lines can be switched together,
        // apart from the description that hangs on the card itself.
        Element facts = card.Group("Facts");
        return new ItemMergeResultEquipment
        {
            Rays = rays,
            Tile = portrait.ItemTile(270f),
            TextHolder = facts,
            TextDescription = card.Text(
                $"Merge an item with <color=#ffe27a>{MaterialSlots} more</color> of its slot and rarity to make it " +
                "<color=#ffe27a>one rarity better</color>.", 40f).Sized(570f, 240f),
            TxtName = facts.Text("", 52f).Sized(590f, 70f).At(0f, 92f),
            LevelCap = Line(facts, 6f),
            Stat = Line(facts, -80f),
        };
    }

    /// <summary>
    /// The arrow has 16 units of air on both sides: the middle label ends at 5 + 75 = 80, the arrow
    /// spans 96 to 144 and the right label starts at 225 - 65 = 160.
    /// </summary>
    private static Comparison Line(Element facts, float y)
    {
        Element line = facts.Inset(600f, 74f, Theme.Indigo).At(0f, y);
        line.Image("icons/arrow", 48f).At(120f, 0f);
        return new Comparison(
            line.Text("").Tinted(Theme.Lavender).Aligned(TextAlign.Left).Stretch(left: 24f, right: 380f),
            line.Text("", 42f).Aligned(TextAlign.Right).Sized(150f, 60f).At(5f, 0f),
            line.Text("", 42f).Tinted(Theme.Mint).Aligned(TextAlign.Left).Sized(130f, 60f).At(225f, 0f));
    }

    private static MergeFilter Filter(Element root, Element shelf)
    {
        const float width = 370f, height = 104f, right = -205f;
        FilterType[] filters = Enum.GetValues<FilterType>();
        // Needs no caption here, since MergeFilter.Choose copies the caption and icon of the
        // chosen row onto it.
        KitButton button = shelf.Button("", ButtonStyle.Purple, width, 112f).At(Anchor.TopRight, right, -79f).Named("Filter");
        Element choices = root.Page("Filters");
        Button close = choices.Scrim().Tinted(Theme.Ink.WithAlpha(0.4f));
        // Seven filters give 7 * 104 + 56 = 784. Taking half of that off the centre's height keeps
        // the panel's top edge at 1110 - 140 = 970, just below the filter button, so a further
        // filter makes the panel grow downwards.
        float length = filters.Length * height + 56f;
        Element panel = choices.Panel(width + 36f, length, Theme.Cream)
            .At(Anchor.BottomRight, right - 6f, ShelfTop - 140f - length / 2f).SpringingIn();
        return root.Add(new MergeFilter
        {
            BtnFilter = button,
            BtnFilterClose = close,
            FilterChoices = choices,
            BtnFilterTypes = [.. filters.Select(Choice)],
        });

        // MergeFilter finds a button by the number of its filter, and the same number picks the
        // row here, so the values of FilterType have to run from 0 without gaps. ALL has no slot
        // and falls back to "All" and the general icon.
        KitButton Choice(FilterType filter)
        {
            EquipmentType? slot = MergeFilter.SlotOf(filter);
            string icon = slot is { } type ? ItemTile.IconOf(type).Name : "icons/equipment";
            return panel.Button(slot?.ToString() ?? "All", ButtonStyle.Indigo, width - 10f, height - 6f)
                .WithIcon(icon).InGrid((int)filter, 1, new Vector2(0f, height), top: 22f);
        }
    }
}
