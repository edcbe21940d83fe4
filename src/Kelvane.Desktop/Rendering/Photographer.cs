/*
 * Draws a list into an off-screen target and writes its pixels to a PNG file. The constructor
 * opens a host that needs no display and builds an exact renderer on it. Both are kept from
 * picture to picture until Dispose.
 */
using Marvek.Kelvane.Desktop.Windowing;
using Marvek.Kelvane.Engine.Content;
using Marvek.Kelvane.Engine.Drawing;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Marvek.Kelvane.Desktop.Rendering;

/// <summary>Takes still pictures through the game's renderer, at full sharpness and without showing a window.</summary>
public sealed class Photographer : IDisposable
{
    private readonly GraphicsHost host;
    private readonly QuadRenderer renderer;

    /// <exception cref="DisplayException">There is nothing to draw with.</exception>
    public Photographer(ContentLibrary content)
    {
        host = GraphicsHost.Open(PixelSize.Half, needsDisplay: false);
        renderer = new QuadRenderer(host.Quads, content, isExact: true);
    }

    public void SavePng(DrawList list, PixelSize size, string path)
    {
        using var target = new RenderTarget2D(host.GraphicsDevice, size.Width, size.Height);
        host.GraphicsDevice.SetRenderTarget(target);
        // The atlas outlives a picture, so it is emptied before the next one is drawn.
        renderer.Atlas.Clear();
        renderer.Draw(list, size);
        // A target must be off the device before its pixels are read back.
        host.GraphicsDevice.SetRenderTarget(null);

        // Four bytes a pixel: 540 by 960 takes 2,073,600.
        byte[] pixels = new byte[size.Width * size.Height * sizeof(uint)];
        target.GetData(pixels);
        var format = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(format, pixels);
        using SKData png = image.Encode();
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose()
    {
        // The renderer goes first, as it was built on the host's device.
        renderer.Dispose();
        host.Dispose();
    }
}
