/*
 * Builds the element tree of the map and returns the GameMap that runs it. Chapter makes a page
 * for each theme in the data, and Transition makes the page whose strip slides. Names, numbers,
 * stone sprites and the transition's backdrops stay empty here, since Chapter.Refresh, Point.Init
 * and TriggerTransition fill them in later. Elements are added from back to front, so the order of
 * calls matters.
 */
namespace Marvek.Kelvane.Game.Meta.ChapterMap;

/// <summary>Lays out the chapter map: a page for each theme, and the page of the walk between two of them.</summary>
public static class MapLayout
{
    private const float RoadWidth = 78f, RoadStep = 14f, RoadBend = 0.07f, StoneSize = 190f, BossSize = 210f;
    private const int Clouds = 15;

    public static GameMap Build(Element parent)
    {
        D_MapChapter data = Assets.Data<D_MapChapter>();
        Element root = parent.Group("Chapter map").Stretch();
        return root.Add(new GameMap
        {
            DataMap = data,
            DictTheme = data.Themes.ToDictionary(theme => theme.Key, theme => Chapter(root.Page($"{theme.Key}"), theme.Value)),
            ChapterTransition = Transition(root.Page("Transition")),
        });
    }

    private static Chapter Chapter(Element page, MapTheme theme)
    {
        page.Solid(Theme.Night).Image(theme.Backdrop, Screen.Width, Screen.Height).BlocksPointer = true;
        // Pairs each point with its follower, so 5 points give 4 paths and a single point gives
        // none. Path i leads from point i to point i + 1, which is what WalkTo relies on.
        MapPath[] paths = [.. theme.Points.Zip(theme.Points.Skip(1), (from, to) => new MapPath(from, to, RoadBend))];
        // The dark road is 92 wide and goes under the 78 wide one, leaving an edge of 7 on each
        // side. The last pass sets discs of 16 every 46, far enough apart to stay separate dots.
        Road(page, paths, RoadWidth + 14f, RoadStep, Theme.Ink);
        Road(page, paths, RoadWidth, RoadStep, theme.RoadColor);
        Road(page, paths, 16f, 46f, Color.Lerp(theme.RoadColor, Theme.Ink, 0.25f));
        return page.Add(new Chapter
        {
            ArrPath = paths,
            ArrPoints = [.. theme.Points.Select((place, index) => Point(page, place, index))],
            MapCharacter = MapCharacter.Build(page),
            TxtName = page.Ribbon("").At(Anchor.Top, 0f, -130f).SpringingIn().Title,
        });
    }

    /// <summary>Discs along the paths, which run together into a road when they are close.</summary>
    private static void Road(Element page, MapPath[] paths, float width, float step, Color color)
    {
        foreach (MapPath path in paths)
        {
            // Length is the straight distance, so discs on a bend can lie slightly further apart
            // than the step. A path of length 0 skips the loop, so the division never meets zero.
            for (float along = 0f; along < path.Length; along += step)
            {
                page.Image("ui/circle", width).Tinted(color).AnchoredPosition = path.At(along / path.Length);
            }
        }
    }

    private static Point Point(Element page, Vector2 place, int index)
    {
        Element spot = page.Group("Point").At(place.X, place.Y).SpringingIn(0.05f * index);
        Image glow = spot.Image("fx/glow", 420f).Tinted(Theme.Cream).Pulsing(0.12f);

        // A guard waits on the outer side of the stone, clear of the road, and looks at it.
        float side = place.X > 0f ? 1f : -1f;
        // For x = -200 the side is -1, so the guard stands 150 to the left and is not mirrored. An
        // x of 0 counts as left.
        Image boss = spot.EmptyImage(BossSize).At(side * 150f, 90f).Bobbing(6f, 1.6f);
        boss.LocalScale = new Vector3(-side, 1f, 1f);
        Image stone = spot.EmptyImage(StoneSize);
        Label number = stone.Text("", 58f).At(0f, -4f);
        return new Point { Place = place, Glow = glow, Boss = boss, Stone = stone, TxtDisplayLvl = number };
    }

    private static ChapterTransition Transition(Element page)
    {
        page.Solid(Theme.Night);
        page.BlocksPointer = true;
        Element strip = page.Group("Strip");
        Image current = strip.Image((Sprite?)null, Screen.Width, Screen.Height);
        // TriggerTransition takes this offset as the length of the walk, so the strip slides by
        // one screen width and the next backdrop ends where the current one began.
        Image next = strip.Image((Sprite?)null, Screen.Width, Screen.Height).At(Screen.Width, 0f);

        // A bank of cloud hides the seam.
        for (int i = 0; i < Clouds; i++)
        {
            // The 15 clouds run evenly from the top edge (i = 0) to the bottom (i = 14), shifted
            // 35 left and right in turn.
            float y = Screen.Height * (0.5f - i / (Clouds - 1f));
            strip.Image("lobby/cloud", 480f + i % 3 * 50f).At(Screen.Width / 2f + (i % 2 - 0.5f) * 70f, y);
        }

        Image bridge = strip.Image("map/bridge", 2f * Screen.Width, 200f);
        bridge.Fit = ImageFit.Repeat;
        return page.Add(new ChapterTransition
        {
            Strip = strip,
            CurrentBg = current,
            NextBg = next,
            Bridge = bridge,
            Character = MapCharacter.Build(strip),
        });
    }
}
