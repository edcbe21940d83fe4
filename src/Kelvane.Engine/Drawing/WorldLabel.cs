using Marvek.Kelvane.Engine.Content;
using Marvek.Kelvane.Engine.Ui.Kit;

namespace Marvek.Kelvane.Engine.Drawing;

/// <summary>Outlined text centred on its object. It keeps its size on screen however far the camera stands back.</summary>
public sealed class WorldLabel : Renderer
{
    private readonly TextLayout layout = new(Assets.Font);

    public WorldLabel() => Layer = SortLayer.Overlay;

    public float FontSize { get; init; } = 34f;

    /// <summary>The size of its text on the screen, whatever the camera's zoom.</summary>
    public Vector2 Size => new Vector2(layout.Width, layout.Height) * (FontSize / Font.EmSize);

    public void SetText(ReadOnlySpan<char> text) => layout.Set(text);

    /// <summary>Shows a number without making a string of it.</summary>
    public void SetNumber(int number, string suffix = "")
    {
        Span<char> text = stackalloc char[32];
        number.TryFormat(text, out int length);
        suffix.CopyTo(text[length..]);
        SetText(text[..(length + suffix.Length)]);
    }

    protected override void Draw(WorldPainter painter)
    {
        float scale = FontSize / Font.EmSize;
        if (painter.IsVisible(Owner.Position, layout.Width * scale / painter.Zoom, out Vector2 screen))
        {
            painter.List.BeginGroup(Layer, Order, screen.Y);
            layout.Draw(painter.List, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(screen), 0.5f, Color, Theme.Ink);
        }
    }
}
