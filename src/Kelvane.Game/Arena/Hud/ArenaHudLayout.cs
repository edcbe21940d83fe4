/*
 * Builds the elements of the match display and of the glow that points to the nearest rival, and
 * hands them to the components that run them. Build places the top rows and the offers first and
 * measures them afterwards, because the band left free for the arrows follows from where they
 * stand. Parts that start hidden are measured as well, so the band does not shift when they
 * appear. Texts and pictures set here are often only starting values that the components replace
 * during the match.
 */
using Marvek.Kelvane.Game.Arena.Match;
using Marvek.Kelvane.Game.Arena.Pickups;

namespace Marvek.Kelvane.Game.Arena.Hud;

/// <summary>Lays out what is shown over a match.</summary>
public static class ArenaHudLayout
{
    /// <summary>
    /// Rows of 58 at a pitch of 64 leave a gap of 6 between them.
    /// </summary>
    private const float RowWidth = 384f, RowHeight = 58f, RowPitch = 64f, Margin = 24f;
    private const float WarningDrop = 250f, WarningSize = 190f;
    private const float OfferWidth = 200f, OfferHeight = 212f, OfferInset = 128f, OfferLift = 230f;

    /// <summary>
    /// The first caption is for two kills. Each caption needs a sprite of its own, numbered by its
    /// kills, so these four use arena/streak-2 to arena/streak-5.
    /// </summary>
    private static readonly string[] StreakCaptions = ["DOUBLE KILL", "TRIPLE KILL", "RAMPAGE", "UNSTOPPABLE"];
    /// <summary>
    /// The order matters: ItemArenaRanking picks by place, and the last entry serves for every
    /// place after the third.
    /// </summary>
    private static readonly string[] Borders = ["arena/rank-1", "arena/rank-2", "arena/rank-3", "arena/rank-other"];

    public static UiArenaIngame Build(Element parent)
    {
        Element root = parent.Page("Arena display");
        Ribbon timeOut = root.Ribbon("TIME'S UP!", 760f, Theme.Red).At(0f, 400f).SpringingIn().Hidden();
        PopupKillStreak killStreak = KillStreak(root);
        KitButton home = root.IconButton("icons/home").At(Anchor.TopLeft, 84f, -84f);
        Label time = root.Text("02:00", 76f).At(Anchor.Top, -20f, -80f);
        // The digit gives the hidden label letters to measure for the free band;
        // UpdateTimerDisplay replaces it later.
        Label warning = root.Text("9", WarningSize).Tinted(Theme.PaleYellow).At(Anchor.Top, -20f, -WarningDrop).Hidden();
        UiArenaIngRanking ranking = Ranking(root);
        // RefreshUpgradeButton fills these by position: the left one gets the most advanced skill,
        // the right one the next.
        ItemArenaUpgrade[] offers = [Offer(root, Anchor.BottomLeft, 1f), Offer(root, Anchor.BottomRight, -1f)];
        // Has to come after everything it measures is built and placed. Moving or enlarging one of
        // these parts can change the area in which the arrows are kept.
        Rect free = Between(above: [home, time, warning, ranking.Rect], below: [.. offers.Select(offer => offer.BtnClaim)]);
        return root.Add(new UiArenaIngame
        {
            BtnHome = home,
            TxtTime = time,
            TxtWarningTimeUp = warning,
            TimeOut = timeOut,
            UiArenaIngRanking = ranking,
            PopupKillStreak = killStreak,
            ArrItemArenaUpgrade = offers,

            // The banners cheer over the match for a moment; when time is up the arrows are gone.
            ArrowsBand = new KeptBand("arrows to rivals", free, Passing: [timeOut, killStreak.Rect]),
        });
    }

    public static UiArenaIndicator Indicator(Element parent)
    {
        Element root = parent.Page("Nearest rival");
        Element marker = root.Group("Marker").Hidden();
        marker.Image("fx/glow", 380f).Tinted(Theme.Red.WithAlpha(0.7f)).Pulsing(0.12f, 0.8f);
        // Set off along the marker's right axis, which UiArenaIndicator turns from the rival
        // towards the player, so the chevron sits on the inner side of the glow.
        marker.Image("arena/chevron", 44f).At(18f, 0f);
        return root.Add(new UiArenaIndicator { Indicator = marker, IsAutoSetSortingLayer = false });
    }

    private static UiArenaIngRanking Ranking(Element hud)
    {
        // The centre lies 24 + 192 = 216 from the right edge, which leaves the margin of 24 beside
        // the rows.
        Element root = hud.Group("Ranking", RowWidth).At(Anchor.TopRight, -Margin - RowWidth / 2f, -Margin).Hidden();
        // One row more than the podium has places: the last is the player's own, and the others
        // become the top list, whose length also decides how many leaders are asked for.
        ItemArenaRanking[] rows = [.. Enumerable.Range(0, CompetitorManager.PodiumPlaces + 1).Select(index => Row(root, index))];
        return root.Add(new UiArenaIngRanking { ArrItem = rows[..^1], PlayerRanking = rows[^1], IsAutoSetSortingLayer = false });
    }

    private static ItemArenaRanking Row(Element ranking, int index)
    {
        // Places the row by its middle: the first at -32, the second at -96.
        Element root = ranking.Group($"Row {index + 1}", RowWidth, RowHeight).At(0f, -(index + 0.5f) * RowPitch);
        Image holder = root.Image("arena/row-top", RowWidth, RowHeight);
        Image border = holder.Image(Borders[0], 62f).At(Anchor.Left, 28f, 0f);
        // Beside the holder and not inside it, since Display shows one of the two and hides the
        // other.
        Image etc = root.Image("ui/pill", 120f, 40f).Tinted(Theme.Ink.WithAlpha(0.5f)).At(0f, 8f).Hidden();
        return root.Add(new ItemArenaRanking
        {
            ImgHolder = holder,
            ImgBorder = border,
            TxtIndex = border.Text("1", Theme.SmallSize).At(0f, 1f),
            TxtName = holder.Text("", 32f).Aligned(TextAlign.Left).Stretch(left: 68f, right: 104f),
            TxtPoint = holder.Text("", 32f).Aligned(TextAlign.Right).Stretch(left: 270f, right: 20f),
            EtcHolder = etc,
            TxtEtc = etc.Text(". . .", 36f).At(0f, 11f),
            ArrBorders = [.. Borders.Select(Assets.Sprite)],
            ArrHolders = [Assets.Sprite("arena/row-top"), Assets.Sprite("arena/row-own")],
        });
    }

    private static PopupKillStreak KillStreak(Element hud)
    {
        Element root = hud.Group("Kill streak").At(0f, 470f).Hidden();
        // Has neither picture nor size yet; CheckSprite sets both for each streak.
        Image banner = root.EmptyImage(0f);
        return root.Add(new PopupKillStreak
        {
            ImgKillStreak = banner,
            TxtKillStreak = banner.Text("", 64f).Sized(540f, 90f).At(0f, -52f),
            ArrSprites = [.. StreakCaptions.Select((caption, index) => (Assets.Sprite($"arena/streak-{index + 2}"), caption))],
        });
    }

    private static ItemArenaUpgrade Offer(Element hud, Vector2 corner, float inward)
    {
        // The sign of inward moves the button away from its own side of the screen: 128 to the
        // right from the left corner, 128 to the left from the right one. With a width of 200 that
        // leaves 28 to the edge.
        KitButton button = hud.Button("", ButtonStyle.Blue, OfferWidth, OfferHeight).Named("Offer")
            .At(corner, inward * OfferInset, Theme.BannerHeight + OfferLift);
        Image icon = button.EmptyImage(128f).At(0f, 32f).Bobbing(4f);
        button.Image("icons/video", 62f).At(Anchor.TopRight, -14f, -10f);
        return button.Add(new ItemArenaUpgrade(Assets.Data<D_ArenaItem>())
        {
            BtnClaim = button,
            ImgIcon = icon,
            TxtPointReward = button.Text("", 34f).Sized(184f, 44f).At(0f, -52f),
        });
    }

    /// <summary>The width of the screen between the lowest of what stands at the top and the highest of what stands at the
    /// bottom, measured as they are built, before anything bobs or pulses.</summary>
    private static Rect Between(Element[] above, Element[] below) =>
        new(0f, below.Max(part => Extent(part).Max.Y), Screen.Width, above.Min(part => Extent(part).Min.Y));

    /// <summary>What an element and everything in it cover, shown yet or not: a label by its box and by its letters.</summary>
    private static Rect Extent(Element element)
    {
        // Null means that nothing has been covered yet, which an empty rectangle at the origin
        // could not tell apart from a real part there.
        Rect? all = null;
        foreach (Element part in element.Tree().OfType<Element>())
        {
            // A part without area, such as a bare group, would otherwise pull the bounds out to
            // its position.
            if (part.Size is { X: > 0f, Y: > 0f })
            {
                all = Holding(all, part.ScreenBounds);
            }

            if (part is Label label && !string.IsNullOrWhiteSpace(label.Text))
            {
                // Letters can reach beyond their label's box, so they are added separately,
                // brought to the screen by the label's own transform.
                all = Holding(all, label.TextBounds.Transformed(label.ToScreen));
            }
        }

        // An element with no area and no letters has no edge to measure from, so the layout stops
        // here instead of yielding a wrong band.
        return all ?? throw new ArgumentException($"{element.Name} covers nothing.", nameof(element));

        static Rect Holding(Rect? all, Rect part) =>
            all is { } so ? new Rect(Vector2.Min(so.Min, part.Min), Vector2.Max(so.Max, part.Max)) : part;
    }
}
