/*
 * Tests the two ways of finding things in space: rays cast at colliders taken from an entity
 * store, and boxes looked up in a grid of points. A collision world is rebuilt, and a grid sorted,
 * after it is filled and before it is asked.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Engine.Physics;

namespace Marvek.Kelvane.Tests.Engine.Physics;

public sealed class CollisionWorldTests
{
    /// <summary>
    /// Both filters must agree: a collider in group 2 is not what the ray looks for, and one that
    /// collides only with 4 does not take the ray's 8.
    /// </summary>
    private static readonly CollisionFilter Ray = new(BelongsTo: 8, CollidesWith: 1);

    /// <summary>
    /// The column has radius 1 about the origin. A ray from x -3 to 1 enters at -1, after 2 of its
    /// 4 units, so the fraction is 0.5; one that starts inside gives 0.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0f, 1f, 1u, 8u, 0.5f)]
    [InlineData(0.5f, 0f, 4f, 1u, 8u, 0f)]
    [InlineData(0.5f, 0f, 0.5f, 1u, 8u, 0f)]
    [InlineData(-3f, 0f, -1.1f, 1u, 8u, null)]
    [InlineData(-3f, 0f, -3f, 1u, 8u, null)]
    [InlineData(2f, 0f, 6f, 1u, 8u, null)]
    [InlineData(-3f, 1.1f, 3f, 1u, 8u, null)]
    [InlineData(-3f, 0f, 1f, 2u, 8u, null)]
    [InlineData(-3f, 0f, 1f, 1u, 4u, null)]
    public void ARayMeetsAUnitColumn(float fromX, float z, float toX, uint belongsTo, uint collidesWith, float? fraction)
    {
        var entities = new EntityStore();
        entities.Create(
            new EntityTemplate().With(new EntityCollider(1f, new CollisionFilter(belongsTo, collidesWith))), Vector3.Zero);
        var world = new CollisionWorld(entities);
        world.Rebuild();
        var hits = new AllHits([]);

        bool hitAny = world.CastRay(new Vector3(fromX, 2f, z), new Vector3(toX, 2f, z), Ray, ref hits);

        Assert.Equal(fraction is not null, hitAny);
        // With no hit the default is null, as the row expects; a second hit makes the call throw.
        Assert.Equal(fraction, hits.Fractions.SingleOrDefault());
    }

    [Fact]
    public void TheGridGivesEveryItemInABoxOnceEvenWhereItWrapsRound()
    {
        var random = new Random(3);
        Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * 600f - new Vector2(300f);
        Vector2[] points = [.. Enumerable.Range(0, 3000).Select(_ => Anywhere())];
        var grid = new SpatialGrid<Vector2>(cellSize: 2f);
        Array.ForEach(points, point => grid.Add(point, point));
        grid.Sort();

        for (int size = 1; size < 400; size += 7)
        {
            Vector2 min = Anywhere();
            Vector2 max = min + new Vector2(size);
            List<Vector2> found = [];
            // A run may hold points outside the box, so the checks below ask only that none inside
            // is missing and none comes twice.
            foreach (ReadOnlySpan<Vector2> run in grid.Within(min, max))
            {
                found.AddRange(run);
            }

            Assert.Empty(points.Where(point => Vector2.Clamp(point, min, max) == point).Except(found));
            Assert.Equal(found.Count, found.Distinct().Count());
        }
    }

    private readonly record struct AllHits(List<float?> Fractions) : IRayHitCollector
    {
        public void Add(RayHit hit) => Fractions.Add(hit.Fraction);
    }
}
