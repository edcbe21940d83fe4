/*
 * Joins a batch, which turns quads into vertices on the atlas, to a device, which draws them. The
 * atlas is made and disposed here, while the device stays its owner's to dispose.
 */
using Marvek.Kelvane.Desktop.Atlas;
using Marvek.Kelvane.Engine.Content;
using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Desktop.Rendering;

/// <summary>Turns a draw list into pixels.</summary>
internal sealed class QuadRenderer : IDisposable
{
    private readonly QuadDevice device;
    private readonly QuadBatch batch;

    /// <param name="isExact">Waits for every sprite at its full sharpness.</param>
    public QuadRenderer(QuadDevice device, ContentLibrary content, bool isExact)
    {
        this.device = device;
        Atlas = new SpriteAtlas(content, device.Upload) { IsExact = isExact };
        batch = new QuadBatch(Atlas);
    }

    public SpriteAtlas Atlas { get; }

    /// <inheritdoc cref="QuadDevice.Draw"/>
    public int Draw(DrawList list, PixelSize target)
    {
        // Fill must run first: it sets the count and may replace the vertex array with a larger
        // one.
        batch.Fill(list.Quads, Letterbox.Fit(target));
        return device.Draw(batch.Vertices, batch.QuadCount, list.Background, target);
    }

    public void Dispose() => Atlas.Dispose();
}
