/*
 * Builds the shop tab's elements and hands the finished parts to UiYennorShop. Section makes a
 * heading and reserves the height below it, and the two private builders fill that space with a
 * grid of cards made from D_YennorShop. Sections get no position here: UiYennorShop stacks the
 * active ones by their sizes when the tab opens, so a section's height must match what it holds.
 */
using Marvek.Kelvane.Game.Meta.Navigation;
using Marvek.Kelvane.Game.Meta.Shop.Crates;
using Marvek.Kelvane.Game.Meta.Shop.Daily;
using Marvek.Kelvane.Game.Meta.TopBar;

namespace Marvek.Kelvane.Game.Meta.Shop;

/// <summary>Lays out the shop tab and its two sections of cards.</summary>
public static class ShopLayout
{
    public const float HeadingHeight = 160f;

    private const int Columns = 3;
    private const float TimerHeight = 92f, AwningHeight = 120f;
    private static readonly Vector2 Pitch = new(ShopCard.Width + 18f, ShopCard.Height + 18f);

    public static UiYennorShop Build(Element parent, Element popups)
    {
        Element root = parent.Page("Shop");
        root.Sky(Theme.SkyTop, Color.Hex(0x9a5fd0));
        root.Rays(2600f, Color.White.WithAlpha(0.06f)).At(0f, 200f);
        // The list starts 130 + 40 = 170 below the top and the awning spans 108 to 228, so the two
        // overlap and leave no gap. The band added last covers the awning's top 22.
        ScrollView scroll = root.Scroll()
            .Stretch(top: TopBarLayout.Height + AwningHeight / 3f, bottom: NavigationBarLayout.Top);
        Image awning = root.Image("shop/awning", Screen.Size.X, AwningHeight);
        awning.At(Anchor.Top, 0f, -TopBarLayout.Height - AwningHeight / 2f + 22f).Fit = ImageFit.Repeat;
        root.Solid(Theme.Night).At(Anchor.Top, 0f, -TopBarLayout.Height / 2f).Sized(Screen.Size.X, TopBarLayout.Height);
        // The initializers run as written, so this is also the order in which the sections join
        // the scroll's content, whose children StackSections walks from the top down.
        return root.Add(new UiYennorShop
        {
            Scroll = scroll,
            UiDailyShop = DailyShop(scroll.Content),
            UiGoldShop = GoldShop(scroll.Content),
            UiNormalSupplies = CratesLayout.NormalSupplies(scroll.Content),
            UiSuperSupplies = CratesLayout.SuperSupplies(scroll.Content),
            UiOpenCrate = OpeningLayout.Build(popups),
        });
    }

    /// <summary>A section with its heading; what it holds hangs from the top, below <see cref="HeadingHeight"/>.</summary>
    public static Element Section(this Element content, string title, Color color, float bodyHeight)
    {
        Element section = content.Group(title, Screen.Size.X, HeadingHeight + bodyHeight);
        section.Ribbon(title, 720f, color).At(Anchor.Top, 0f, -HeadingHeight / 2f - 14f).Title.FontSize = 60f;
        return section;
    }

    private static UiDailyShop DailyShop(Element content)
    {
        int slots = Assets.Data<D_YennorShop>().DailyShopSlotType.Count + 1;
        // The timer's height counts twice, in the body here and in the grid's top offset below;
        // change both together or the last row leaves the section. With five slot types there are
        // six cards, slots 0 to 5, in two rows.
        Element section = content.Section("Daily Shop", Theme.Amber, TimerHeight + HeightOf(slots));
        Counter timer = section.Counter("icons/clock", 600f).At(Anchor.Top, 0f, -HeadingHeight - TimerHeight / 2f - 2f);
        timer.Amount.Aligned(TextAlign.Centre).FontSize = 34f;
        return section.Add(new UiDailyShop
        {
            TxtRefreshDisplay = timer.Amount,
            ItemDailyShops = [.. Enumerable.Range(0, slots).Select(slot =>
                section.AddChild(new ItemDailyShop(slot)).InGrid(slot, Columns, Pitch, HeadingHeight + TimerHeight))],
        });
    }

    private static UiGoldShop GoldShop(Element content)
    {
        IReadOnlyList<GoldShopItem> packs = Assets.Data<D_YennorShop>().GoldShopItems;
        Element section = content.Section("Gold Shop", Theme.Orange, HeightOf(packs.Count));
        return section.Add(new UiGoldShop
        {
            ItemGoldShop = [.. packs.Select((pack, index) =>
                section.AddChild(new ItemGoldShop(pack, index)).InGrid(index, Columns, Pitch, HeadingHeight))],
        });
    }

    /// <summary>
    /// The integer division rounds up to whole rows: 7 cards give 9 / 3 = 3, 6 give 8 / 3 = 2, and
    /// none give 0.
    /// </summary>
    private static float HeightOf(int cards) => (cards + Columns - 1) / Columns * Pitch.Y;
}
