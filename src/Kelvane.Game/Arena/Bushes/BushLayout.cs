/*
 * Copies the pattern from the bush data into a square of cells, one ArenaMap.Stride apart, and
 * hands the planted bushes to a new BushManager. WrapAround later shifts them by multiples of
 * Stride * Repeats, so the spacing here must agree with that period.
 */
using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena.Bushes;

/// <summary>Plants the bushes of a match.</summary>
public static class BushLayout
{
    /// <summary>The radius of the drawings, in world units.</summary>
    private const float ArtRadius = 2.75f;

    public static BushManager Build(SceneObject scene)
    {
        D_Bush data = Assets.Data<D_Bush>();
        SceneObject parent = scene.AddChild("Bushes");
        List<Bush> bushes = [];
        for (int tile = 0; tile < BushManager.Repeats * BushManager.Repeats; tile++)
        {
            (int row, int column) = Math.DivRem(tile, BushManager.Repeats);
            // The integer division centres the square: with Repeats at 3, tile 5 is row 1, column
            // 2, which gives cell (1, 0).
            Vector2 cell = new Vector2(column, row) - new Vector2(BushManager.Repeats / 2);
            foreach (BushPlace place in data.Pattern)
            {
                // The drawing is scaled to the place's radius, so a radius of 5.5 doubles it.
                SceneObject root = parent.AddPoint("Bush", cell * ArenaMap.Stride + place.At, place.Radius / ArtRadius);
                var visual = new SpriteRenderer(Assets.Sprite("arena/bush")) { Layer = SortLayer.Pickup, Order = Bush.DrawOrder };
                bushes.Add(root.Add(new Bush(data, root.Add(visual), place.Kind)));
                root.Add(new Trigger2D(bushes[^1], place.Radius) { SensesCentres = true });
            }
        }

        return new BushManager([.. bushes]);
    }
}
