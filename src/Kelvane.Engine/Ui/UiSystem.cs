using Marvek.Kelvane.Engine.Drawing;
using Marvek.Kelvane.Engine.Input;

namespace Marvek.Kelvane.Engine.Ui;

/// <summary>Draws the active canvases and finds what lies under the pointer.</summary>
public sealed class UiSystem
{
    private readonly App app;
    private readonly List<Canvas> canvases = [];
    private readonly PointerRouter router;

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

    /// <summary>Where the letters of every label that is drawn lie on the screen, cut to what is in view.</summary>
    public List<Rect> ShownText()
    {
        List<Rect> letters = [];
        foreach (Canvas canvas in canvases)
        {
            Gather(canvas, Screen.Bounds);
        }

        return letters;

        void Gather(Element element, Rect clip)
        {
            if (element is Label label && label.Text.Trim().Length > 0
                && label.TextBounds.Transformed(label.ToScreen).Intersect(clip) is { Area: > 0f } shown)
            {
                letters.Add(shown);
            }

            Rect inner = element.ClipsChildren ? clip.Intersect(element.ScreenBounds) : clip;
            foreach (var child in element.Children)
            {
                if (child is Element { IsActive: true, Alpha: > 0f } visible and not Canvas)
                {
                    Gather(visible, inner);
                }
            }
        }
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
            if (element.Children[i] is Element { IsActive: true, Alpha: > 0f } child and not Canvas)
            {
                Paint(child, context);
            }
        }

        list.Clip = outerClip;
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
