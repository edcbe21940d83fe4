using Marvek.Kelvane.Engine.Animation;
using Marvek.Kelvane.Engine.Content;
using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Engine.Ui.Kit;

/// <summary>The pieces that screens are built from. Each is added to the middle of its parent and returned for placing.</summary>
public static class Widgets
{
    /// <summary>An empty rectangle to group things in.</summary>
    public static Element Group(this Element parent, string name, float width = 0f, float height = 0f) =>
        parent.AddChild(new Element(name)).Sized(width, height);

    /// <summary>The root of a screen: it fills its parent and is hidden until the screen is shown.</summary>
    public static Element Page(this Element parent, string name) => parent.AddChild(new Element(name).Stretch().Hidden());

    public static Image Image(this Element parent, string sprite, float size) => parent.Image(sprite, size, size);

    public static Image Image(this Element parent, string sprite, float width, float height) =>
        parent.Image(Assets.Sprite(sprite), width, height);

    public static Image Image(this Element parent, Sprite? sprite, float width, float height) =>
        parent.AddChild(new Image(sprite)).Sized(width, height);

    /// <summary>A square image whose sprite is set later.</summary>
    public static Image EmptyImage(this Element parent, float size) => parent.Image((Sprite?)null, size, size);

    public static RigView Character(this Element parent, Rig rig, float size) =>
        parent.AddChild(new RigView(rig)).Sized(size, size);

    /// <summary>A flat colour over the whole parent.</summary>
    public static Image Solid(this Element parent, Color color) =>
        parent.AddChild(new Image(Assets.Sprite("ui/solid")) { Fit = ImageFit.Stretch, Color = color }).Stretch();

    /// <summary>A gradient over the whole parent that stops the pointer: the background of a full screen.</summary>
    public static Image Sky(this Element parent, Color top, Color bottom)
    {
        Image sky = parent.Solid(bottom);
        sky.BlocksPointer = true;
        sky.AddChild(new Image(Assets.Sprite("ui/fade")) { Fit = ImageFit.Stretch, Color = top }).Stretch();
        return sky;
    }

    /// <summary>Dims what lies behind a popup and takes the clicks that miss it.</summary>
    public static Button Scrim(this Element parent) =>
        parent.AddChild(new Button(Assets.Sprite("ui/solid")) { Name = "Scrim", Fit = ImageFit.Stretch, Reacts = false })
            .Tinted(Theme.Scrim).Stretch();

    /// <summary>Slowly turning rays, to put behind something precious.</summary>
    public static Image Rays(this Element parent, float size, Color color) =>
        parent.AddChild(new Image(Assets.Sprite("ui/rays")) { Color = color, Spin = -9f }).Sized(size, size);

    /// <summary>A thick outlined slab with a lip, which stops the pointer.</summary>
    public static Image Panel(this Element parent, float width, float height, Color color) =>
        parent.AddChild(new Image(Assets.Sprite("ui/panel")) { Color = color, BlocksPointer = true }).Sized(width, height);

    /// <summary>A flat outlined box.</summary>
    public static Image Box(this Element parent, float width, float height, Color color) =>
        parent.Image("ui/box", width, height).Tinted(color);

    /// <summary>A rounded patch without an outline, for wells and slots inside a panel.</summary>
    public static Image Inset(this Element parent, float width, float height, Color color) =>
        parent.Image("ui/round", width, height).Tinted(color);

    /// <summary>White outlined text, for use on art and dark panels.</summary>
    public static Label Text(this Element parent, string text, float size = Theme.BodySize) =>
        parent.AddChild(new Label { Text = text, FontSize = size, Outline = Theme.Ink });

    /// <summary>Ink text, for use on cream.</summary>
    public static Label InkText(this Element parent, string text, float size = Theme.BodySize) =>
        parent.AddChild(new Label { Text = text, FontSize = size, Color = Theme.Ink });

    /// <summary>The red dot on a parent's corner that says there is something to collect.</summary>
    public static Image Badge(this Element parent) =>
        parent.Image("ui/badge", 48f).At(Anchor.TopRight, -10f, -10f).Pulsing(0.12f);

    /// <summary>A hand to point at a control with; see <see cref="PointingHand.PointAt"/>.</summary>
    public static PointingHand Hand(this Element parent, float size = 170f) => parent.AddChild(new PointingHand(size));

    /// <summary>A bar in a dark track. Set <see cref="ProgressBar.Value"/>.</summary>
    public static ProgressBar Bar(this Element parent, float width, float height, Color color) =>
        parent.AddChild(new ProgressBar(width, height, color));

    /// <summary>An icon and an amount on a dark pill.</summary>
    public static Counter Counter(this Element parent, string icon, float width = 260f) =>
        parent.AddChild(new Counter(Assets.Sprite(icon), width));

    /// <summary>A screen's title on a ribbon.</summary>
    public static Ribbon Ribbon(this Element parent, string title, float width = 820f, Color? color = null) =>
        parent.AddChild(new Ribbon(title, width, color ?? Theme.Amber));

    /// <summary>A scrim, and on it a cream panel with a title band that springs in whenever it is shown.</summary>
    public static Popup Popup(this Element parent, string title, float width, float height, Color? band = null) =>
        parent.AddChild(new Popup(parent.Scrim(), title, width, height, band ?? Theme.Orange));

    public static ScrollView Scroll(this Element parent, bool isHorizontal = false) =>
        parent.AddChild(new ScrollView(isHorizontal));

    /// <inheritdoc cref="ScrollGrid{TCell}"/>
    public static ScrollGrid<TCell> Grid<TCell>(
        this Element parent, int columns, Vector2 pitch, Func<Element, TCell> createCell) =>
        parent.AddChild(new ScrollGrid<TCell>(columns, pitch, createCell));

    public static KitButton Button(
        this Element parent, string caption, ButtonStyle style = ButtonStyle.Yellow, float width = 420f, float height = 136f) =>
        parent.AddChild(new KitButton(caption, style, width, height));

    /// <summary>The blue button with a play mark, for whatever costs a video.</summary>
    public static KitButton VideoButton(this Element parent, string caption, float width = 440f, float height = 136f) =>
        parent.Button(caption, ButtonStyle.Blue, width, height).WithIcon("icons/video");

    /// <summary>A square button that shows only an icon and is named after it.</summary>
    public static KitButton IconButton(
        this Element parent, string icon, ButtonStyle style = ButtonStyle.Indigo, float size = 112f) =>
        parent.Button("", style, size, size).WithIcon(icon).Named(icon);

    /// <summary>The red cross on a parent's top right corner.</summary>
    public static KitButton CloseButton(this Element parent) =>
        parent.IconButton("icons/close", ButtonStyle.Red, 100f).At(Anchor.TopRight, -24f, -24f).Named("Close");

    /// <summary>A button without a face of its own: whatever is put in it is what the player presses.</summary>
    public static Button Tappable(this Element parent, string name, float width, float height) =>
        parent.AddChild(new Button { Name = name }).Sized(width, height);
}
