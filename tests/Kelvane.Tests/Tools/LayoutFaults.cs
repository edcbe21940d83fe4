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
            .Concat(visible.OfType<Button>().SelectMany(ControlFaults, Report));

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

    // A pointing hand must not lie on text, nor a bar that stands over a page on a row of a list that is scrolled into view.
    private IEnumerable<string> CoverFaults(Label label)
    {
        Rect letters = Letters(label).Intersect(view.ClipOf(label));
        bool isInRowInView = RowOf(label) is { } row && view.ClipOf(label).Contains(row.ScreenBounds);
        foreach (Element cover in visible.Skip(visible.IndexOf(label) + 1))
        {
            Rect area = cover switch
            {
                PointingHand hand => hand.Area,
                Image { Sprite: not null, Color.A: >= 1f } picture when isInRowInView && IsBar(CanvasOf(picture), label) =>
                    picture.ScreenBounds,
                _ => default,
            };
            Rect shared = letters.Intersect(area).Intersect(view.ClipOf(cover));
            if (shared is { Width: > 0f, Height: > 0f } && !IsShadedBetween(label, cover, shared.Centre))
            {
                yield return $"is covered by {ScreenView.PathOf(cover)}";
            }
        }
    }

    private static Element? RowOf(SceneObject item) => item.Parent switch
    {
        null => null,
        { Parent: ScrollView } => item as Element,
        var parent => RowOf(parent),
    };

    // A bar is a canvas in front that stops the pointer, as a toast or a flying coin does not, but not across the whole
    // screen, as a popup or a mask does.
    private bool IsBar(Canvas canvas, Label label)
    {
        Element[] stops = [.. visible.Where(element => element.BlocksPointer && CanvasOf(element) == canvas)];
        return canvas != CanvasOf(label) && stops.Length > 0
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

    // Each canvas is a layer of its own, and so is whatever stands on a scrim or a panel.
    private bool AreOnOneLayer(Label back, Label front, Vector2 point) =>
        CanvasOf(back) == CanvasOf(front) && !IsShadedBetween(back, front, point);

    private bool IsShadedBetween(Element back, Element front, Vector2 point) =>
        visible[visible.IndexOf(back)..visible.IndexOf(front)]
            .Any(between => between is Image { BlocksPointer: true, Sprite: not null } && between.ScreenBounds.Contains(point));
}
