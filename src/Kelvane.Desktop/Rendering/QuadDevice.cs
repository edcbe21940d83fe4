using Marvek.Kelvane.Desktop.Atlas;
using Marvek.Kelvane.Engine.Drawing;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Marvek.Kelvane.Desktop.Rendering;

/// <summary>The graphics card's side of drawing: one texture and one blend for all quads, so one draw call as a rule.</summary>
/// <remarks>It needs no content, so it is set up while that loads.</remarks>
internal sealed class QuadDevice : IDisposable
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

    public QuadDevice(GraphicsDevice device)
    {
        this.device = device;
        texture = new Texture2D(device, SpriteAtlas.Side, SpriteAtlas.Side);
        effect = new SpriteEffect(device);
        ReadOnlySpan<int> triangles = [0, 1, 2, 0, 2, 3];
        for (int i = 0; i < indices.Length; i++)
        {
            indices[i] = (short)(i / triangles.Length * QuadBatch.CornersPerQuad + triangles[i % triangles.Length]);
        }

        // Drivers compile their shaders at the first draw.
        Draw(new Vertex[QuadBatch.CornersPerQuad], quadCount: 1, background: default, PixelSize.Half);
    }

    /// <summary>Copies pixels into the atlas's texture.</summary>
    public void Upload(PixelRect place, uint[] pixels) => texture.SetData(0, ToRectangle(place), pixels, 0, pixels.Length);

    /// <summary>Draws into the device's current target and returns the number of draw calls.</summary>
    public int Draw(Vertex[] vertices, int quadCount, Color background, PixelSize target)
    {
        PixelRect picture = Letterbox.Fit(target).Picture;
        device.RasterizerState = RasterizerState.CullNone;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.Viewport = new Viewport(0, 0, target.Width, target.Height);
        device.Clear(ClearOptions.Target, new Xna.Color(background.WithAlpha(1f).Pack()), 1f, 0);
        device.Viewport = new Viewport(ToRectangle(picture));
        effect.TransformMatrix = Xna.Matrix.CreateScale(picture.Width / Screen.Width, -picture.Height / Screen.Height, 1f)
            * Xna.Matrix.CreateTranslation(0f, picture.Height, 0f);
        effect.CurrentTechnique.Passes[0].Apply();
        device.Textures[0] = texture;

        int calls = 0;
        for (int first = 0; first < quadCount; first += QuadsPerCall, calls++)
        {
            int quads = Math.Min(QuadsPerCall, quadCount - first);
            device.DrawUserIndexedPrimitives(
                PrimitiveType.TriangleList,
                vertices,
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
        effect.Dispose();
        texture.Dispose();
        layout.Dispose();
    }

    private static Xna.Rectangle ToRectangle(PixelRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}
