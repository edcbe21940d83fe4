namespace Marvek.Kelvane.Game.Framework.Props;

/// <summary>Keeps the pattern of the ground on its object sliding.</summary>
public sealed class AutoScrollUV : Behaviour
{
    /// <summary>Tiles a second.</summary>
    public Vector2 ScrollSpeed { get; init; }

    protected override void OnFrame() => Owner.Get<TiledGround>().Offset += ScrollSpeed * Time.Delta;
}
