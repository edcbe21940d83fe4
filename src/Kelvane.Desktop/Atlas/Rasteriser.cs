/*
 * A sprite is recorded once as a picture in art units, which is then replayed at whatever scale is
 * asked for. Rasterise has Paint fill the whole canvas and Raster.Trim cut it down. Paint takes
 * the picture from a cache that runs Record on first use, and Record hands over to DrawGlyph or
 * DrawVector. Threads share the cache and the typeface, so Dispose must wait until none is
 * painting.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Marvek.Kelvane.Engine.Drawing;
using SkiaSharp;
using Svg.Skia;

namespace Marvek.Kelvane.Desktop.Atlas;

/// <summary>Turns drawings and glyphs into pixels at any size, on any thread. Each is read only once.</summary>
public sealed class Rasteriser(Font font) : IDisposable
{
    /// <summary>
    /// Two threads may both make a Lazy for a sprite, but one is kept and it records once. It keeps
    /// a failure too, so an unreadable drawing throws again on each use.
    /// </summary>
    private readonly ConcurrentDictionary<Sprite, Lazy<SKPicture>> pictures = new();
    private readonly Lazy<SKTypeface> typeface = new(() => SKTypeface.FromData(SKData.CreateCopy(font.File)));

    /// <summary>Reads a sample of what drawings are made of: the first one read takes a good part of a second.</summary>
    public static void LoadReader()
    {
        using var svg = new SKSvg();
        svg.FromSvg("""
            <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 8 8">
              <defs>
                <linearGradient id="a"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-opacity="0"/></linearGradient>
                <radialGradient id="b"><stop offset="0" stop-color="#fff"/></radialGradient>
                <clipPath id="c"><circle cx="4" cy="4" r="3"/></clipPath>
                <path id="d" d="M1 1l2 2h1v1q1 1 2 0c1 1 1 2 0 2a2 2 0 0 1-2 0z"/>
              </defs>
              <g stroke="#000" stroke-width="1" stroke-linejoin="round" stroke-linecap="round" transform="rotate(9)" opacity=".5">
                <rect width="8" height="8" rx="1" fill="url(#a)" clip-path="url(#c)"/>
                <ellipse cx="4" cy="4" rx="2" ry="1" fill="url(#b)"/>
                <use href="#d" fill="none"/>
              </g>
            </svg>
            """);
    }

    /// <summary>The sprite's ink, ready for the atlas.</summary>
    public Raster Rasterise(Sprite sprite, float pixelsPerUnit)
    {
        using SKBitmap bitmap = Paint(sprite, pixelsPerUnit, SKAlphaType.Premul);
        // Each four-byte pixel becomes one number, with alpha in the top byte on a little-endian
        // processor, as Trim's search for opaque pixels expects.
        return Raster.Trim(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), bitmap.Width, bitmap.Height);
    }

    /// <summary>The sprite's whole canvas, stretched a little so that it ends on whole pixels.</summary>
    public SKBitmap Paint(Sprite sprite, float pixelsPerUnit, SKAlphaType alphaType)
    {
        // Rounding up keeps the last part of a pixel: 10 units at 1.41 come to 14.1, so 15 pixels,
        // and the scale below becomes 1.5.
        int width = (int)MathF.Ceiling(sprite.Size.X * pixelsPerUnit), height = (int)MathF.Ceiling(sprite.Size.Y * pixelsPerUnit);
        SKPicture picture = pictures.GetOrAdd(sprite, key => new Lazy<SKPicture>(() => Record(key))).Value;
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, alphaType);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    public void Dispose()
    {
        // Asking an unused Lazy for its value would do the work only to discard it. One whose
        // recording failed also counts as not created.
        foreach (Lazy<SKPicture> picture in pictures.Values.Where(picture => picture.IsValueCreated))
        {
            picture.Value.Dispose();
        }

        if (typeface.IsValueCreated)
        {
            typeface.Value.Dispose();
        }
    }

    private static void DrawVector(VectorSprite sprite, SKCanvas canvas)
    {
        using var svg = new SKSvg();
        SKPicture picture = svg.FromSvg(sprite.ReadSvg()) ?? throw new FormatException("it is not an SVG drawing");
        // The drawing's own size need not be the sprite's: one 64 wide is halved for a sprite of
        // 32 units.
        canvas.Scale(sprite.Size.X / picture.CullRect.Width, sprite.Size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    private SKPicture Record(Sprite sprite)
    {
        using var recorder = new SKPictureRecorder();
        SKCanvas canvas = recorder.BeginRecording(SKRect.Create(sprite.Size.X, sprite.Size.Y));
        if (sprite is GlyphSprite glyph)
        {
            DrawGlyph(glyph, canvas);
        }
        else
        {
            DrawVector((VectorSprite)sprite, canvas);
        }

        return recorder.EndRecording();
    }

    private void DrawGlyph(GlyphSprite glyph, SKCanvas canvas)
    {
        // Hinting would fit the shape to one pixel grid, but the recorded path is replayed at many
        // sizes.
        using var face = new SKFont(typeface.Value, Font.EmSize) { Hinting = SKFontHinting.None };
        using SKPath shape = face.GetGlyphPath(face.GetGlyph(glyph.Character));
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Translate(glyph.Pivot.X, glyph.Pivot.Y);
        canvas.DrawPath(shape, paint);
        // A stroke is centred on the shape's edge, so an outline of 3 needs a stroke of 6: half
        // lies outside, half over the fill.
        if (glyph.Outline > 0f)
        {
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, 2f * glyph.Outline, SKStrokeJoin.Round);
            canvas.DrawPath(shape, paint);
        }
    }
}
