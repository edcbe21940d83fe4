namespace Marvek.Kelvane.Engine.Drawing;

/// <summary>Endless ground: a seamless tile repeated under the camera, fixed to the world.</summary>
public sealed class TiledGround : Renderer
{
    /// <summary>The side of one tile, in world units.</summary>
    private const float TileSize = 12.5f;

    public TiledGround(Sprite tile)
    {
        Tile = tile;
        Layer = SortLayer.Ground;
    }

    public Sprite Tile { get; set; }

    /// <summary>Slides the pattern, in tiles.</summary>
    public Vector2 Offset { get; set; }

    protected override void Draw(WorldPainter painter)
    {
        Camera camera = painter.Camera;
        Matrix3x2 toScreen = Matrix3x2.CreateTranslation(-Offset - camera.Focus / TileSize)
            * Matrix3x2.CreateScale(TileSize * painter.Zoom)
            * Matrix3x2.CreateTranslation(Screen.Size / 2f);
        Vector2 first = camera.View.Min / TileSize + Offset, last = camera.View.Max / TileSize + Offset;
        painter.List.BeginGroup(Layer, Order);
        for (float y = MathF.Floor(first.Y); y < last.Y; y++)
        {
            for (float x = MathF.Floor(first.X); x < last.X; x++)
            {
                painter.List.Add(Tile, Rect.Unit, new Rect(x, y, x + 1f, y + 1f), toScreen, Color.Pack(), 1f / Tile.Size.X);
            }
        }
    }
}
