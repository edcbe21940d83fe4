namespace Marvek.Kelvane.Game.Meta.Equipment;

/// <summary>The framed, captioned square in which every screen shows an item, a blueprint or another reward.</summary>
public sealed class ItemTile : Image
{
    public const Rarity GoldFrame = Rarity.LEGENDARY;

    private const float PlateHeight = 1.2f, PlateMargin = 0.8f;

    /// <summary>How far the icon stands above the middle, as shares of the tile; a caption needs the room below it.</summary>
    private const float IconRise = 0.02f, CaptionedIconRise = 0.06f;

    /// <summary>Where the glints sit, as shares of the tile. Each rarity above rare shows one more.</summary>
    private static readonly Vector2[] GlintPlaces = [new(0.26f, 0.24f), new(-0.27f, -0.08f), new(0.29f, -0.06f)];

    private readonly Image rays;
    private readonly Image slotBadge;
    private readonly Image slotIcon;
    private readonly Image[] glints;
    private readonly Image captionPlate;

    public ItemTile(float size)
        : base(null)
    {
        this.Sized(size, size).Named("Item tile");
        rays = this.Rays(size * 0.84f, Color.White.WithAlpha(0.7f));
        Icon = this.EmptyImage(size * 0.68f);
        glints = [.. GlintPlaces.Select((place, index) =>
            this.Image("ui/glint", size * 0.14f).At(place.X * size, place.Y * size).Pulsing(0.35f, 1.1f + 0.3f * index))];
        slotBadge = this.Image("ui/circle", size * 0.27f).Tinted(Theme.Ink).At(Anchor.TopLeft, size * 0.13f, -size * 0.13f);
        slotIcon = slotBadge.EmptyImage(size * 0.18f);
        captionPlate = this.Image("ui/pill", 0f).Tinted(Theme.Ink).At(Anchor.Bottom, 0f, size * 0.09f);
        Caption = captionPlate.Text("", Math.Max(Label.MinFontSize, size * 0.15f));
        ShowEmpty();
    }

    public Image Icon { get; }
    public Label Caption { get; }

    /// <summary>Whether an item is marked with the icon of its slot.</summary>
    public bool ShowsSlot { get; set; }

    public static string LevelText(int level) => $"Lv.{level + 1}";

    public static Sprite IconOf(EquipmentType slot) => Assets.Data<DataItemTemplate>().DictEquipmentTypeIcons[slot];

    /// <summary>Shows an item with its level, or with another caption.</summary>
    public ItemTile Show(Equipment item, string? caption = null) => Show(item, item.Rarity, caption);

    /// <summary>Shows an item as it would be at another rarity.</summary>
    public ItemTile Show(Equipment item, Rarity rarity, string? caption = null)
    {
        Show(item.ItemTemplate.GetIcon(rarity), rarity, caption ?? LevelText(item.CurrentLevel));
        slotBadge.SetActive(ShowsSlot);
        slotIcon.Sprite = IconOf(item.EquipmentType);
        slotIcon.Color = DataRarityEffect.LookOf(rarity).RarityColor;
        return this;
    }

    public ItemTile ShowBlueprint(ResourceType kind, int count) =>
        Show(DataResources.InfoOf(kind).IconResource, Rarity.COMMON, $"x{count}");

    public ItemTile ShowGold(long amount) => ShowAmount(Assets.Data<DataTexture>().IconCoin, GoldFrame, amount);

    /// <summary>Shows so many of something, with a large number shortened.</summary>
    public ItemTile ShowAmount(Sprite icon, Rarity border, long amount) =>
        Show(icon, border, $"x{MarvekExtensions.FormatLargeNumber(amount)}");

    /// <summary>Shows any icon in the frame of a rarity.</summary>
    public ItemTile Show(Sprite icon, Rarity border, string caption)
    {
        Dress(DataRarityEffect.LookOf(border).BorderSprite, icon, Color.White, border);
        Caption.Text = caption;
        return this;
    }

    /// <summary>Shows a hollow, with the faint outline of what belongs in it.</summary>
    public ItemTile ShowEmpty(EquipmentType? slot = null, Color? tint = null)
    {
        Sprite? outline = slot is { } type ? IconOf(type) : null;
        Dress(Assets.Sprite("equipment/frame-empty"), outline, (tint ?? Theme.Lavender).WithAlpha(0.45f), Rarity.COMMON);
        Caption.Text = "";
        return this;
    }

    protected override void Paint(ref PaintContext context)
    {
        // Anyone may write the caption, so its plate is fitted when drawn.
        float height = Caption.Text.Length > 0 ? Caption.FontSize * PlateHeight : 0f;
        captionPlate.Sized(Caption.TextSize.X + height * PlateMargin, height);
        Icon.At(0f, Size.Y * (height > 0f ? CaptionedIconRise : IconRise));
        base.Paint(ref context);
    }

    private void Dress(Sprite frame, Sprite? icon, Color tint, Rarity rarity)
    {
        (Sprite, Icon.Sprite, Icon.Color) = (frame, icon, tint);
        slotBadge.SetActive(false);
        rays.SetActive(rarity == Rarity.LEGENDARY);
        for (int i = 0; i < glints.Length; i++)
        {
            glints[i].SetActive(rarity >= Rarity.EPIC + i);
        }
    }
}

/// <summary>Adds item tiles to layouts.</summary>
public static class ItemTiles
{
    public static ItemTile ItemTile(this Element parent, float size = 180f) => parent.AddChild(new ItemTile(size));
}
