/*
 * Checks that occlusion leaves out hidden work without changing the picture. Quads are built
 * upright, some are turned, and Occlusion.Visible returns the pieces left to draw; LayersAt then
 * lists the sprite ids covering a point before and after. Ids double as indices into the input and
 * as drawing order, later over earlier. Two smaller tests cover a sky cut around a panel and how
 * much of a real sprite counts as solid.
 */
using Marvek.Kelvane.Desktop.Atlas;
using Marvek.Kelvane.Desktop.Rendering;

namespace Marvek.Kelvane.Tests.Desktop;

/// <summary>Leaving out what is hidden must save work and never change the picture.</summary>
public sealed class OcclusionTests
{
    private const uint Opaque = uint.MaxValue, Faint = 0x80808080;
    private const int Sky = 0, Panel = 1, Icon = 2;

    private static readonly Rect Middle = new(0.1f, 0.2f, 0.9f, 0.7f);

    [Fact]
    public void EveryPointKeepsItsLayersDownToTheFirstOpaqueOne()
    {
        var random = new Random(3);
        var occlusion = new Occlusion((in _) => Middle);
        int leftOut = 0;
        for (int round = 0; round < 50; round++)
        {
            Quad[] all = [.. Enumerable.Range(0, 30).Select(id => Turned(
                Upright(id, Rect.Around(Anywhere(), Anywhere()), random.Next(3) == 0 ? Faint : Opaque),
                random.Next(4) == 0 ? 0.3f : 0f))];
            Quad[] visible = occlusion.Visible(all, Vector2.One).ToArray();
            for (int i = 0; i < 200; i++)
            {
                Vector2 point = Anywhere();
                int[] before = LayersAt(all, point), after = LayersAt(visible, point);
                // The topmost opaque layer at this point; what lies below it may go or stay. Where
                // none is opaque this is 0, the lowest id, so all layers are compared. A piece
                // returned twice would repeat its id and fail too.
                int floor = before.LastOrDefault(id => all[id].Color == Opaque && Middle.Contains(UvAt(all[id], point)));
                Assert.Equal(before.Where(id => id >= floor), after.Where(id => id >= floor));
                leftOut += before.Length - after.Length;
            }
        }

        // Over 50 × 200 = 10,000 points, more than one layer must go at every second point on
        // average. Without this, returning the input unchanged would pass.
        Assert.True(leftOut > 5000, $"Only {leftOut} layers were left out.");

        Vector2 Anywhere() => Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());
    }

    [Fact]
    public void APanelCutsItsShapeOutOfTheSkyAndDropsWhatItHides()
    {
        var panel = new Rect(100f, 200f, 900f, 1500f);
        Quad[] quads = [Upright(Sky, Screen.Bounds), Upright(Icon, new Rect(300f, 300f, 340f, 340f)), Upright(Panel, panel)];

        Quad[] visible = new Occlusion((in _) => Rect.Unit).Visible(quads, Vector2.One).ToArray();

        Assert.DoesNotContain(visible, quad => quad.SpriteId == Icon);
        // Overlapping pieces would push the sum above the screen's area, and a gap would pull it
        // below.
        Assert.Equal(Screen.Bounds.Area, visible.Sum(quad => quad.Bounds.Area), tolerance: 1f);
    }

    [Theory]
    [InlineData("ui/solid", 1f, 1f)]
    [InlineData("ui/panel", 0.5f, 0.9f)]
    [InlineData("ui/frame", 0f, 0f)]
    [InlineData("ui/rays", 0f, 0f)]
    public void OnlyTheOpaqueMiddleOfASpriteCountsAsSolid(string sprite, float least, float most)
    {
        using var rasteriser = new Rasteriser(GameDriver.Content.Font);

        Assert.InRange(rasteriser.Rasterise(GameDriver.Content.Sprite(sprite), 1f).Solid.Area, least, most);
    }

    private static Quad Upright(int id, Rect area, uint color = Opaque)
    {
        return new Quad(At(0f, 0f), At(1f, 0f), At(1f, 1f), At(0f, 1f), id, color, 1f);

        Corner At(float u, float v) => new(area.At(new Vector2(u, 1f - v)), new Vector2(u, v));
    }

    private static Quad Turned(Quad quad, float radians)
    {
        var turn = Matrix3x2.CreateRotation(radians, quad.Bounds.Centre);
        return quad with { A = Move(quad.A), B = Move(quad.B), C = Move(quad.C), D = Move(quad.D) };

        Corner Move(Corner corner) => corner with { Position = Vector2.Transform(corner.Position, turn) };
    }

    /// <summary>
    /// Projects the point onto edges AB and AD; dividing by the squared length makes the far corner
    /// 1. This needs a whole rectangle with uv from 0 to 1, so only input quads are asked, not cut
    /// pieces.
    /// </summary>
    private static Vector2 UvAt(Quad quad, Vector2 point)
    {
        Vector2 across = quad.B.Position - quad.A.Position, down = quad.D.Position - quad.A.Position;
        Vector2 way = point - quad.A.Position;
        return new Vector2(Vector2.Dot(way, across) / across.LengthSquared(), Vector2.Dot(way, down) / down.LengthSquared());
    }

    private static int[] LayersAt(Quad[] quads, Vector2 point) =>
        [.. quads.Where(quad => Holds(quad, point)).Select(quad => quad.SpriteId)];

    private static bool Holds(Quad quad, Vector2 point)
    {
        return InTriangle(quad.A, quad.B, quad.C) || InTriangle(quad.A, quad.C, quad.D);

        bool InTriangle(Corner a, Corner b, Corner c) => IsInside(a, b) && IsInside(b, c) && IsInside(c, a);
        // With this corner order an inner point gives a negative cross product; a point exactly on
        // an edge counts as outside.
        bool IsInside(Corner from, Corner to) => Vector2.Cross(to.Position - from.Position, point - from.Position) < 0f;
    }
}
