using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Desktop.Atlas;

/// <summary>Where one size of one sprite lies in the atlas.</summary>
internal sealed class AtlasImage
{
    private readonly Vector2 scale, offset;

    public AtlasImage(PixelRect place, Raster raster, int atlasSide)
    {
        Place = place;
        Ink = raster.Ink;
        Solid = raster.Solid;
        scale = (new Vector2(place.Width, place.Height) - new Vector2(2 * Raster.Border)) / Ink.Size / atlasSide;
        offset = (new Vector2(place.X, place.Y) + new Vector2(Raster.Border)) / atlasSide - Ink.Min * scale;
    }

    public PixelRect Place { get; }

    /// <inheritdoc cref="Raster.Ink"/>
    public Rect Ink { get; }

    /// <inheritdoc cref="Raster.Solid"/>
    public Rect Solid { get; }

    public bool IsBlank => Ink.Width == 0f;
    public long LastShownFrame { get; set; }

    /// <summary>Takes a point of the sprite's canvas to the atlas texture; both run from 0 to 1.</summary>
    public Vector2 ToTexture(Vector2 uv) => uv * scale + offset;
}
