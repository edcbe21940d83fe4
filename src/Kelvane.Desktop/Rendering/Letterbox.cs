using Marvek.Kelvane.Desktop.Atlas;
using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Desktop.Rendering;

/// <summary>The game's screen fitted into the middle of a window of any shape.</summary>
internal readonly record struct Letterbox(PixelRect Picture)
{
    /// <summary>Pixels for each unit of the screen.</summary>
    public float Scale => Picture.Height / Screen.Height;

    /// <summary>The size of a pixel in units of the screen.</summary>
    public Vector2 Pixel => Screen.Size / new Vector2(Picture.Width, Picture.Height);

    public static Letterbox Fit(PixelSize window)
    {
        float scale = MathF.Min(window.Width / Screen.Width, window.Height / Screen.Height);
        int width = Math.Max(1, (int)MathF.Round(Screen.Width * scale));
        int height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
        return new Letterbox(new PixelRect((window.Width - width) / 2, (window.Height - height) / 2, width, height));
    }

    /// <summary>Where the middle of a window's pixel lies on the screen; off it for a pixel of the bars.</summary>
    public Vector2 ToScreen(int x, int y) =>
        Screen.Size * new Vector2((x + 0.5f - Picture.X) / Picture.Width, 1f - (y + 0.5f - Picture.Y) / Picture.Height);
}
