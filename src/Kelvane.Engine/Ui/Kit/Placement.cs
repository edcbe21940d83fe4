using Marvek.Kelvane.Engine.Drawing;
using Marvek.Kelvane.Engine.Timing;

namespace Marvek.Kelvane.Engine.Ui.Kit;

/// <summary>Chainable ways to place and dress an element.</summary>
public static class Placement
{
    /// <summary>Puts the element's middle at an offset from its parent's middle.</summary>
    public static T At<T>(this T element, float x, float y) where T : Element => element.At(Anchor.Centre, x, y);

    /// <summary>Puts the element's middle at an offset from a point of its parent.</summary>
    public static T At<T>(this T element, Vector2 anchor, float x, float y) where T : Element
    {
        element.AnchorMin = element.AnchorMax = anchor;
        element.AnchoredPosition = new Vector2(x, y);
        return element;
    }

    public static T Sized<T>(this T element, float width, float height) where T : Element
    {
        element.SizeDelta = new Vector2(width, height);
        return element;
    }

    /// <summary>Fills the parent, less a margin on each side.</summary>
    public static T Stretch<T>(this T element, float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
        where T : Element
    {
        (element.AnchorMin, element.AnchorMax) = (Anchor.BottomLeft, Anchor.TopRight);
        element.AnchoredPosition = new Vector2(left - right, bottom - top) / 2f;
        return element.Sized(-left - right, -top - bottom);
    }

    /// <summary>Puts the element in a grid that is centred across its parent and hangs from its top.</summary>
    public static T InGrid<T>(this T element, int index, int columns, Vector2 pitch, float top = 0f) where T : Element =>
        element.At(Anchor.Top, (index % columns - (columns - 1) / 2f) * pitch.X, -top - (index / columns + 0.5f) * pitch.Y);

    /// <summary>Puts the element in a row that is centred in its parent.</summary>
    public static T InRow<T>(this T element, int index, int count, float pitch, float y = 0f) where T : Element =>
        element.At((index - (count - 1) / 2f) * pitch, y);

    public static T Named<T>(this T element, string name) where T : Element
    {
        element.Name = name;
        return element;
    }

    public static T Hidden<T>(this T element) where T : Element
    {
        element.SetActive(false);
        return element;
    }

    public static T Tinted<T>(this T image, Color color) where T : Image
    {
        image.Color = color;
        return image;
    }

    public static Label Tinted(this Label label, Color color)
    {
        label.Color = color;
        return label;
    }

    public static Label Aligned(this Label label, TextAlign align)
    {
        label.Align = align;
        return label;
    }

    public static T OnClick<T>(this T button, Action action) where T : Button
    {
        button.Clicked += action;
        return button;
    }

    public static Tween TweenAlpha(this Element element, float to, float duration) =>
        element.Tween(() => element.Alpha, value => element.Alpha = value, to, duration);

    public static Tween TweenFill(this Image image, float to, float duration) =>
        image.Tween(() => image.FillAmount, value => image.FillAmount = value, to, duration);
}
