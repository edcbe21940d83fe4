using Marvek.Kelvane.Desktop.Atlas;
using Marvek.Kelvane.Engine.Content;
using Marvek.Kelvane.Engine.Drawing;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Marvek.Kelvane.Desktop.Rendering;

/// <summary>Turns a draw list into pixels. One texture and one blend serve all quads, so one draw call is the rule.</summary>
internal sealed class QuadRenderer : IDisposable
{
    /// <summary>As many as 16-bit indices reach.</summary>
    private const int QuadsPerCall = 16383;

    private readonly short[] indices = new short[QuadsPerCall * 6];
    private readonly VertexDeclaration layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    private readonly GraphicsDevice device;
    private readonly Texture2D texture;
    private readonly SpriteEffect effect;
    private readonly QuadBatch batch;

    /// <param name="isExact">Waits for every sprite at its full sharpness.</param>
    public QuadRenderer(GraphicsDevice device, ContentLibrary content, bool isExact)
    {
        this.device = device;
        texture = new Texture2D(device, SpriteAtlas.Side, SpriteAtlas.Side);
        effect = new SpriteEffect(device);
        Atlas = new SpriteAtlas(content, Upload) { IsExact = isExact };
        batch = new QuadBatch(Atlas);
        ReadOnlySpan<int> triangles = [0, 1, 2, 0, 2, 3];
        for (int i = 0; i < indices.Length; i++)
        {
            indices[i] = (short)(i / triangles.Length * QuadBatch.CornersPerQuad + triangles[i % triangles.Length]);
        }
    }

    public SpriteAtlas Atlas { get; }

    /// <summary>Draws into the device's current target and returns the number of draw calls.</summary>
    public int Draw(DrawList list, PixelSize target)
    {
        Letterbox letterbox = Letterbox.Fit(target);
        PixelRect picture = letterbox.Picture;
        batch.Fill(list.Quads, letterbox);

        device.RasterizerState = RasterizerState.CullNone;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.Viewport = new Viewport(0, 0, target.Width, target.Height);
        device.Clear(ClearOptions.Target, new Xna.Color(list.Background.WithAlpha(1f).Pack()), 1f, 0);
        device.Viewport = new Viewport(ToRectangle(picture));
        effect.TransformMatrix = Xna.Matrix.CreateScale(picture.Width / Screen.Width, -picture.Height / Screen.Height, 1f)
            * Xna.Matrix.CreateTranslation(0f, picture.Height, 0f);
        effect.CurrentTechnique.Passes[0].Apply();
        device.Textures[0] = texture;

        int calls = 0;
        for (int first = 0; first < batch.QuadCount; first += QuadsPerCall, calls++)
        {
            int quads = Math.Min(QuadsPerCall, batch.QuadCount - first);
            device.DrawUserIndexedPrimitives(
                PrimitiveType.TriangleList,
                batch.Vertices,
                first * QuadBatch.CornersPerQuad,
                quads * QuadBatch.CornersPerQuad,
                indices,
                0,
                quads * 2,
                layout);
        }

        return calls;
    }

    public void Dispose()
    {
        Atlas.Dispose();
        effect.Dispose();
        texture.Dispose();
        layout.Dispose();
    }

    private static Xna.Rectangle ToRectangle(PixelRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private void Upload(PixelRect place, uint[] pixels) => texture.SetData(0, ToRectangle(place), pixels, 0, pixels.Length);
}
