/*
 * Paints the icon sprite on a pool thread and gives it to the window once, at the first
 * ShowWhenReady call after painting succeeds. Earlier calls return at once without waiting.
 */
using Marvek.Kelvane.Desktop.Atlas;
using Marvek.Kelvane.Engine.Content;
using Marvek.Kelvane.Engine.Drawing;
using SkiaSharp;

namespace Marvek.Kelvane.Desktop.Windowing;

/// <summary>The window's icon, painted in the background so that the first frame does not wait for it.</summary>
internal sealed class WindowIcon(ContentLibrary content)
{
    private const float Side = 128f;

    private Task<SKBitmap>? painting = Task.Run(() =>
    {
        using var rasteriser = new Rasteriser(content.Font);
        Sprite icon = content.Sprite("brand/icon");
        // Scales by width: a sprite 64 units wide is painted at twice its size.
        return rasteriser.Paint(icon, Side / icon.Size.X, SKAlphaType.Unpremul);
    });

    public void ShowWhenReady(nint window)
    {
        if (painting is { IsCompletedSuccessfully: true })
        {
            using SKBitmap icon = painting.Result;
            painting = null;
            nint surface = Sdl.CreateSurface(
                icon.GetPixels(), icon.Width, icon.Height, icon.Info.BitsPerPixel, icon.RowBytes, Sdl.RgbaBytes);
            Sdl.SetWindowIcon(window, surface);
            // SDL keeps its own copy of the icon, and the surface must go before the bitmap whose
            // pixels it borrows.
            Sdl.FreeSurface(surface);
        }
    }
}
