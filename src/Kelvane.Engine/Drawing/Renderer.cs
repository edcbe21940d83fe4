using Marvek.Kelvane.Engine.Scenes;

namespace Marvek.Kelvane.Engine.Drawing;

/// <summary>A behaviour that shows something in the world while it runs.</summary>
public abstract class Renderer : Behaviour
{
    public SortLayer Layer { get; set; } = SortLayer.Actor;

    /// <summary>Within a layer higher orders are in front; within an order, what is lower on the screen.</summary>
    public int Order { get; set; }

    public Color Color { get; set; } = Color.White;

    internal void RunDraw(WorldPainter painter) => Draw(painter);

    /// <summary>Adds the renderer's quads. It may not change the game, since not every frame is drawn.</summary>
    protected abstract void Draw(WorldPainter painter);
}
