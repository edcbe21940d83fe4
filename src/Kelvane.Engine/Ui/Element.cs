using Marvek.Kelvane.Engine.Drawing;
using Marvek.Kelvane.Engine.Scenes;

namespace Marvek.Kelvane.Engine.Ui;

/// <summary>A rectangle of the interface, placed by anchors in its parent; y points up. Later siblings are in front.</summary>
public class Element(string name) : SceneObject(name)
{
    /// <summary>The anchors, as shares of the parent. Where they differ the element stretches with it.</summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Centre;

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax { get; set; } = Anchor.Centre;

    /// <summary>The point that is positioned, scaled and turned about, as a share of the element.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Centre;

    /// <summary>What is added to the space between the anchors: simply the size, for an element that does not stretch.</summary>
    public Vector2 SizeDelta { get; set; }

    /// <summary>From the anchors to the pivot; the same as the local position.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalPosition.AsVector2();
        set => LocalPosition = new Vector3(value, 0f);
    }

    /// <summary>The opacity of the element and everything in it.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether the pointer stops here instead of reaching what lies behind.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Cuts the children, and the pointer's reach to them, to this rectangle.</summary>
    public bool ClipsChildren { get; set; }

    public Vector2 Size => AnchorMin == AnchorMax ? SizeDelta : ParentBounds.Size * (AnchorMax - AnchorMin) + SizeDelta;

    /// <summary>The rectangle in the element's own space, whose origin is the pivot.</summary>
    public Rect Bounds => BoundsWithin(AnchorMin == AnchorMax ? default : ParentBounds);

    public Matrix3x2 ToScreen => ToParent(ParentBounds) * ((Parent as Element)?.ToScreen ?? Matrix3x2.Identity);
    public Rect ScreenBounds => Bounds.Transformed(ToScreen);

    /// <summary>Where the pivot is on the screen.</summary>
    public Vector2 ScreenPosition
    {
        get => ToScreen.Translation;
        set => AnchoredPosition = ((Parent as Element)?.FromScreen(value) ?? value) - AnchorPoint(ParentBounds);
    }

    /// <summary>Where the anchors put the pivot in the parent's own space, before <see cref="AnchoredPosition"/> moves it.
    /// It follows from the layout alone, whatever is moving or scaled.</summary>
    public Vector2 AnchorInParent => AnchorPoint(ParentBounds);

    /// <summary>Whether a press that lands on this element, or on something in it, is this element's to handle.</summary>
    protected internal virtual bool TakesPress => false;

    private Rect ParentBounds => (Parent as Element)?.Bounds ?? Screen.Bounds;

    /// <summary>Where a point of the screen lies in the element's own space.</summary>
    public Vector2 FromScreen(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out Matrix3x2 inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    internal Rect BoundsWithin(Rect parent)
    {
        Vector2 size = parent.Size * (AnchorMax - AnchorMin) + SizeDelta;
        return new Rect(-Pivot * size, (Vector2.One - Pivot) * size);
    }

    internal Matrix3x2 ToParent(Rect parent)
    {
        Vector2 across = LocalRotation.W == 1f ? Vector2.UnitX : Vector2.Transform(Vector2.UnitX, LocalRotation);
        Vector2 origin = AnchorPoint(parent) + AnchoredPosition;
        Vector3 scale = LocalScale;
        return new Matrix3x2(across.X * scale.X, across.Y * scale.X, -across.Y * scale.Y, across.X * scale.Y, origin.X, origin.Y);
    }

    /// <summary>Draws the element itself. It may adjust the context, which its children then inherit.</summary>
    protected internal virtual void Paint(ref PaintContext context) { }

    /// <summary>Whether a point of the screen that lies within the rectangle hits the element; a mask can leave a hole.</summary>
    protected internal virtual bool IsSolidAt(Vector2 screenPoint) => true;

    protected internal virtual void OnHover(bool isOver) { }

    protected internal virtual void OnPress(Vector2 screenPoint) { }

    protected internal virtual void OnDrag(Vector2 screenPoint, Vector2 movement) { }

    /// <param name="isClick">Whether the pointer was let go over the element that it pressed.</param>
    protected internal virtual void OnRelease(bool isClick) { }

    /// <summary>Whether this element takes a press away from a child once the pointer has travelled so far.</summary>
    protected internal virtual bool TakesDrag(Vector2 travel) => false;

    /// <summary>Handles the wheel, or returns false to leave it to the parent.</summary>
    protected internal virtual bool OnScroll(float notches) => false;

    private Vector2 AnchorPoint(Rect parent) => parent.At(Vector2.Lerp(AnchorMin, AnchorMax, Pivot));
}

/// <summary>Where and how strongly an element is being drawn.</summary>
public record struct PaintContext(DrawList List, Rect Bounds, Matrix3x2 ToScreen, Color Tint);

/// <summary>Points of a rectangle, as shares of it.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0f, 1f);
    public static Vector2 Top => new(0.5f, 1f);
    public static Vector2 TopRight => new(1f, 1f);
    public static Vector2 Left => new(0f, 0.5f);
    public static Vector2 Centre => new(0.5f, 0.5f);
    public static Vector2 Right => new(1f, 0.5f);
    public static Vector2 BottomLeft => new(0f, 0f);
    public static Vector2 Bottom => new(0.5f, 0f);
    public static Vector2 BottomRight => new(1f, 0f);
}
