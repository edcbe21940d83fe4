using Marvek.Kelvane.Game.Arena.Hud;

namespace Marvek.Kelvane.Tests.Tools;

/// <summary>Finds what is wrong with the text and the controls of the interface as it stands.</summary>
internal sealed class LayoutFaults
{
    /// <summary>Pulsing and springing change a size by a little for a moment.</summary>
    private const float SizeTolerance = 0.95f;

    /// <summary>The share of a line's height, above and below, that letters leave nearly empty.</summary>
    private const float Leading = 0.12f;

    private readonly ScreenView view;
    private readonly List<Element> visible;

    private LayoutFaults(UiSystem ui)
    {
        view = new ScreenView(ui);
        visible = [.. view.Visible];
    }

    public static List<string> In(UiSystem ui) => [.. new LayoutFaults(ui).All()];

    private static float ScaleOf(Element element) => MathF.Sqrt(MathF.Abs(element.ToScreen.GetDeterminant()));

    private static Rect Letters(Label label)
    {
        var margin = new Vector2(0f, label.FittedSize * Leading);
        return new Rect(label.TextBounds.Min + margin, label.TextBounds.Max - margin).Transformed(label.ToScreen);
    }

    private static Canvas CanvasOf(SceneObject item) => item as Canvas ?? CanvasOf(item.Parent!);

    private static string Describe(Element element) =>
        element is Label label ? $"\"{label.Text}\" ({ScreenView.PathOf(label)})" : ScreenView.PathOf(element);

    private IEnumerable<string> All()
    {
        Label[] labels = [.. visible.OfType<Label>().Where(label => label.Text.Trim().Length > 0 && ScaleOf(label) > 0f)];
        return labels.SelectMany(label => TextFaults(label, labels), Report)
            .Concat(labels.SelectMany(CoverFaults, Report))
            .Concat(visible.OfType<ScrollView>().SelectMany(RowFaults, Report))
            .Concat(visible.OfType<Button>().SelectMany(ControlFaults, Report))
            .Concat(BandFaults())
            .Concat(ArrowFaults());

        static string Report(Element element, string fault) => $"{Describe(element)} {fault}";
    }

    private IEnumerable<string> TextFaults(Label label, Label[] labels)
    {
        if (label.Overflows)
        {
            yield return "overflows its box";
        }

        if (label.FittedSize * ScaleOf(label) is < Label.MinFontSize * SizeTolerance and var size)
        {
            yield return $"is only {size:0} units high";
        }

        if (view.ClipOf(label) == Screen.Bounds && !Screen.Bounds.Contains(Letters(label)))
        {
            yield return "leaves the screen";
        }

        foreach (Label other in labels.SkipWhile(each => each != label).Skip(1))
        {
            Rect shared = Letters(label).Intersect(Letters(other)).Intersect(view.ClipOf(label)).Intersect(view.ClipOf(other));
            if (shared is { Width: > 0f, Height: > 0f } && AreOnOneLayer(label, other, shared.Centre))
            {
                yield return $"overlaps {Describe(other)}";
            }
        }
    }

    // A pointing hand must not lie on text.
    private IEnumerable<string> CoverFaults(Label label)
    {
        Rect letters = Letters(label).Intersect(view.ClipOf(label));
        foreach (PointingHand hand in visible.Skip(visible.IndexOf(label) + 1).OfType<PointingHand>())
        {
            Rect shared = letters.Intersect(hand.Area).Intersect(view.ClipOf(hand));
            if (shared is { Width: > 0f, Height: > 0f } && !IsShadedBetween(label, hand, shared.Centre))
            {
                yield return $"is covered by {ScreenView.PathOf(hand)}";
            }
        }
    }

    // A row of a list that is scrolled wholly into view must not lie under a bar that stands over the page.
    private IEnumerable<string> RowFaults(ScrollView list)
    {
        Rect clip = view.ClipOf(list).Intersect(list.ScreenBounds);
        foreach (Element row in list.Content.Children.OfType<Element>().Where(visible.Contains))
        {
            // What the row shows, without the room that it leaves around it.
            Rect area = row.Children.OfType<Element>().Where(visible.Contains).Select(part => part.ScreenBounds)
                .DefaultIfEmpty(row.ScreenBounds)
                .Aggregate((all, part) => new Rect(Vector2.Min(all.Min, part.Min), Vector2.Max(all.Max, part.Max)));
            if (!clip.Contains(area))
            {
                continue;
            }

            foreach (Image bar in visible.OfType<Image>().Where(image => image.Sprite is not null && image.Color.A >= 1f))
            {
                if (IsBar(CanvasOf(bar), CanvasOf(list)) && area.Intersect(bar.ScreenBounds) is { Width: > 0f, Height: > 0f })
                {
                    yield return $"has a row under {ScreenView.PathOf(bar)}";
                }
            }
        }
    }

    // A bar is a canvas in front that stops the pointer, as a toast or a flying coin does not, but not across the whole
    // screen, as a popup or a mask does.
    private bool IsBar(Canvas canvas, Canvas page)
    {
        Element[] stops = [.. visible.Where(element => element.BlocksPointer && CanvasOf(element) == canvas)];
        return visible.IndexOf(canvas) > visible.IndexOf(page) && stops.Length > 0
            && !stops.Any(element => element.ScreenBounds.Contains(Screen.Bounds.Expanded(-1f)));
    }

    private IEnumerable<string> ControlFaults(Button button)
    {
        if (!button.Reacts || !button.Interactable || view.ObstacleTo(button) is not null)
        {
            yield break;
        }

        if (!button.IsWired)
        {
            yield return "does nothing";
        }

        if (button.ScreenBounds.Intersect(view.ClipOf(button)).Min.Y < Theme.BannerHeight - 1f)
        {
            yield return "lies in the banner strip";
        }
    }

    // What a screen's display shows must keep out of the bands that the screen keeps, but for what may cross one for a moment.
    private IEnumerable<string> BandFaults() =>
        from screen in visible.Select(element => element.Find<UICanvas>()).OfType<UICanvas>()
        from band in screen.KeptBands
        from element in visible
        where element is Label or Button or Image { Sprite: not null }
              && IsWithin(element, screen.Owner) && !band.Passing.Any(passing => IsWithin(element, passing))
              && (element is Label label ? Letters(label) : element.ScreenBounds).Intersect(view.ClipOf(element)).Overlaps(band.Area)
        select $"{Describe(element)} lies in the band for {band.Name} that {ScreenView.PathOf(screen.Owner)} keeps";

    // The arrows to rivals out of view are drawn in the world, under the display over a match, and keep to a band that it keeps.
    private IEnumerable<string> ArrowFaults()
    {
        List<Indicator> arrows = SceneManager.Current.FindAll<Indicator>();
        if (arrows.Count == 0)
        {
            return [];
        }

        Rect[] bands = [.. visible.Select(element => element.Find<UICanvas>()).OfType<UICanvas>()
            .SelectMany(screen => screen.KeptBands, (_, band) => band.Area)];
        return from arrow in arrows
               where !bands.Any(band => band.Contains(arrow.ScreenBounds))
               select $"The arrow at {arrow.ScreenBounds.Centre:0} leaves the bands that the display keeps";
    }

    private static bool IsWithin(SceneObject item, SceneObject ancestor) =>
        item == ancestor || (item.Parent is { } parent && IsWithin(parent, ancestor));

    // Each canvas is a layer of its own, and so is whatever stands on a scrim or a panel.
    private bool AreOnOneLayer(Label back, Label front, Vector2 point) =>
        CanvasOf(back) == CanvasOf(front) && !IsShadedBetween(back, front, point);

    private bool IsShadedBetween(Element back, Element front, Vector2 point) =>
        visible[visible.IndexOf(back)..visible.IndexOf(front)]
            .Any(between => between is Image { BlocksPointer: true, Sprite: not null } && between.ScreenBounds.Contains(point));
}
