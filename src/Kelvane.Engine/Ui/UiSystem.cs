using Marvek.Kelvane.Engine.Drawing;
using Marvek.Kelvane.Engine.Input;
using Marvek.Kelvane.Engine.Scenes;

namespace Marvek.Kelvane.Engine.Ui;

/// <summary>Draws the active canvases and finds what lies under the pointer.</summary>
public sealed class UiSystem
{
    private readonly App app;
    private readonly List<Canvas> canvases = [];
    private readonly PointerRouter router;

    /// <summary>Kept between frames for <see cref="ShownText"/>, and emptied after each use.</summary>
    private readonly List<ShownElement> shown = [];

    internal UiSystem(App app)
    {
        this.app = app;
        router = new PointerRouter(this);
    }

    /// <summary>The active canvases, from back to front.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    public bool IsPointerOverElement => HitTest(router.Position) is not null;

    /// <summary>The foremost element that stops the pointer at a point of the screen.</summary>
    public Element? HitTest(Vector2 point)
    {
        for (int i = canvases.Count - 1; i >= 0 && Screen.Bounds.Contains(point); i--)
        {
            if (HitTest(canvases[i], Screen.Bounds, point, point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>The element that would handle a press at a point of the screen.</summary>
    public Element? PressTarget(Vector2 point)
    {
        Element? element = HitTest(point);
        while (element is { TakesPress: false })
        {
            element = element.Parent as Element;
        }

        return element;
    }

    /// <summary>Fills a list with every element that is drawn, from back to front, each with the part of the screen that it
    /// is cut to. The list is cleared first, so that one kept by the caller makes asking every frame free.</summary>
    public List<ShownElement> Shown(List<ShownElement> into)
    {
        into.Clear();
        foreach (Canvas canvas in canvases)
        {
            Gather(canvas, Screen.Bounds, into);
        }

        return into;
    }

    /// <summary>Fills a list with where the letters of every label that is drawn lie on the screen, cut to what is in view.
    /// Like <see cref="Shown"/>, it allocates nothing once the lists have grown.</summary>
    public List<Rect> ShownText(List<Rect> into)
    {
        into.Clear();
        foreach ((Element element, Rect clip) in Shown(shown))
        {
            if (element is Label label && !string.IsNullOrWhiteSpace(label.Text)
                && label.TextBounds.Transformed(label.ToScreen).Intersect(clip) is { Area: > 0f } letters)
            {
                into.Add(letters);
            }
        }

        shown.Clear();
        return into;
    }

    internal void SetShown(Canvas canvas, bool isShown)
    {
        canvases.Remove(canvas);
        if (isShown)
        {
            canvases.Insert(canvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);
        }
    }

    internal void Dispatch(InputState input)
    {
        while (input.Events.TryDequeue(out PointerEvent pointerEvent))
        {
            app.Guard(static (target, next) => target.Route(next), router, pointerEvent);
        }

        router.RefreshHover();
    }

    internal void Draw(DrawList list)
    {
        foreach (Canvas canvas in canvases)
        {
            list.BeginGroup(canvas.Layer, canvas.Order);
            var screen = new PaintContext(list, Screen.Bounds, Matrix3x2.Identity, Color.White);
            app.Guard(static (root, context) => Paint(root, context), canvas, screen);
            list.Clip = null;
        }
    }

    private static void Paint(Element element, in PaintContext parent)
    {
        DrawList list = parent.List;
        var context = new PaintContext(
            list,
            element.BoundsWithin(parent.Bounds),
            element.ToParent(parent.Bounds) * parent.ToScreen,
            parent.Tint.Faded(element.Alpha));
        element.Paint(ref context);
        Rect? outerClip = list.Clip;
        if (element.ClipsChildren)
        {
            list.Clip = context.Bounds.Transformed(context.ToScreen).Intersect(outerClip ?? Screen.Bounds);
        }

        for (int i = 0; i < element.Children.Count; i++)
        {
            if (Drawn(element.Children[i]) is { } child)
            {
                Paint(child, context);
            }
        }

        list.Clip = outerClip;
    }

    /// <summary>The child, when it is drawn with its parent: active and not wholly faded. A canvas is drawn on its own.</summary>
    private static Element? Drawn(SceneObject child) => child is Element { IsActive: true, Alpha: > 0f } element and not Canvas
        ? element
        : null;

    private static void Gather(Element element, Rect clip, List<ShownElement> into)
    {
        into.Add(new ShownElement(element, clip));
        Rect inner = element.ClipsChildren ? clip.Intersect(element.ScreenBounds) : clip;
        for (int i = 0; i < element.Children.Count; i++)
        {
            if (Drawn(element.Children[i]) is { } child)
            {
                Gather(child, inner, into);
            }
        }
    }

    private static Element? HitTest(Element element, Rect parentBounds, Vector2 inParent, Vector2 onScreen)
    {
        if (!Matrix3x2.Invert(element.ToParent(parentBounds), out Matrix3x2 fromParent))
        {
            return null;
        }

        Rect bounds = element.BoundsWithin(parentBounds);
        Vector2 point = Vector2.Transform(inParent, fromParent);
        bool isInside = bounds.Contains(point);
        for (int i = element.Children.Count - 1; i >= 0 && (isInside || !element.ClipsChildren); i--)
        {
            if (element.Children[i] is Element { IsActive: true } child and not Canvas
                && HitTest(child, bounds, point, onScreen) is { } hit)
            {
                return hit;
            }
        }

        return isInside && element.BlocksPointer && element.IsSolidAt(onScreen) ? element : null;
    }
}
