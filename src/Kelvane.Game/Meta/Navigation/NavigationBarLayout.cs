/*
 * Builds the element tree of the bar and returns it as one UiNavigationBar. Build stacks the
 * footing and the bar, then has BuildTab make a tab for each ButtonNavBarType. The enum's number
 * is the key throughout: it picks the caption and icon, the place in the row, the neighbouring
 * separators and the tab that takes a badge. Separators are made before the tabs that hold them,
 * and badges last, as they hang on finished icons.
 */
namespace Marvek.Kelvane.Game.Meta.Navigation;

/// <summary>Lays out the navigation bar, standing on the banner strip.</summary>
public static class NavigationBarLayout
{
    public const float Height = 190f;

    /// <summary>The top edge of the bar, where the lobby's lists end.</summary>
    public const float Top = Theme.BannerHeight + Height;

    private const float Pitch = 210f, EdgeWidth = 6f;
    private const float RaisedHeight = 200f;

    /// <summary>
    /// Indexed by the number of a ButtonNavBarType, so the order has to follow the enum: CASTLE is
    /// 3 and gets Quests.
    /// </summary>
    private static readonly (string Caption, string Icon)[] Tabs =
    [
        ("Shop", "icons/shop"),
        ("Gear", "icons/equipment"),
        ("Battle", "icons/battle"),
        ("Quests", "icons/quests"),
        ("Wheel", "icons/wheel"),
    ];

    public static UiNavigationBar Build(Element parent)
    {
        Element root = parent.Page("Navigation bar");
        Element footing = root.Group("Footing", Screen.Width, Theme.BannerHeight).At(Anchor.Bottom, 0f, Theme.BannerHeight / 2f);
        footing.Solid(Theme.Ink).BlocksPointer = true;

        Element bar = root.Group("Bar", Screen.Width, Height).At(Anchor.Bottom, 0f, Theme.BannerHeight + Height / 2f);
        bar.Solid(Theme.Ink).BlocksPointer = true;
        bar.Solid(Theme.Indigo).Stretch(top: EdgeWidth);
        bar.Solid(Theme.Night).Stretch(top: 2f * EdgeWidth);
        // Separator n stands between tabs n and n + 1, and BuildTab slices by that: tab 0 gets
        // separator 0, tab 2 gets 1 and 2, tab 4 gets 3.
        Element[] separators =
        [
            .. Enumerable.Range(0, Tabs.Length - 1)
                .Select(gap => bar.Solid(Theme.Indigo).InRow(gap, Tabs.Length - 1, Pitch, -6f).Sized(4f, 100f)),
        ];
        ItemNavBar[] tabs = [.. Enum.GetValues<ButtonNavBarType>().Select(type => BuildTab(bar, type, separators))];
        return root.Add(new UiNavigationBar
        {
            ListItemNavBars = tabs,
            NotiShop = Badge(ButtonNavBarType.SHOP),
            NotiEquipment = Badge(ButtonNavBarType.EQUIPMENT),
            NotiCastle = Badge(ButtonNavBarType.CASTLE),
        });

        Image Badge(ButtonNavBarType type) => tabs[(int)type].ImgIcon.Badge().At(Anchor.TopRight, 0f, -8f).Hidden();
    }

    private static ItemNavBar BuildTab(Element bar, ButtonNavBarType type, Element[] separators)
    {
        int index = (int)type;
        (string caption, string icon) = Tabs[index];
        Element slot = bar.Group(caption + " slot", Pitch, Height).InRow(index, Tabs.Length, Pitch);

        // Outside the button, so that it stays on the bar's lower edge while the button swells.
        Image background = slot.Image("lobby/tab", Pitch, RaisedHeight).At(Anchor.Bottom, 0f, 0f);
        // With its pivot at the foot the background swells upward: at a scale of 1.14 its 200
        // units become 228, which is 38 over the bar's 190.
        background.Pivot = Anchor.Bottom;
        Button button = slot.Tappable(caption + " tab", Pitch, Height);
        return slot.Add(new ItemNavBar
        {
            Type = type,
            BtnItemNavBar = button,
            ImgBackground = background,
            ImgIcon = button.Image(icon, 120f).At(0f, -4f),
            TxtDescription = button.Text(caption, 42f),
            ArrSeperators = separators[Math.Max(0, index - 1)..Math.Min(separators.Length, index + 1)],
        });
    }
}
