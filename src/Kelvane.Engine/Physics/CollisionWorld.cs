using Marvek.Kelvane.Engine.Entities;

namespace Marvek.Kelvane.Engine.Physics;

/// <summary>What a collider or a ray is, and what it meets; two meet only when each accepts the other.</summary>
public readonly record struct CollisionFilter(uint BelongsTo, uint CollidesWith)
{
    public bool Meets(CollisionFilter other) => (BelongsTo & other.CollidesWith) != 0 && (other.BelongsTo & CollidesWith) != 0;
}

/// <summary>Makes an entity an upright column that rays can hit at any height; it grows with the entity's scale.</summary>
public record struct EntityCollider(float Radius, CollisionFilter Filter);

/// <summary>A collider on a ray; the fraction is 0 at the ray's start and 1 at its end.</summary>
public readonly record struct RayHit(Entity Entity, float Fraction);

/// <summary>Receives every hit of a ray, in no particular order of distance.</summary>
public interface IRayHitCollector
{
    void Add(RayHit hit);
}

/// <summary>A snapshot of the entities' colliders that any number of threads may cast rays against.</summary>
public sealed class CollisionWorld(EntityStore entities)
{
    private const float CellSize = 3f;

    private readonly EntityQuery colliders = entities.Query<EntityCollider>().With<EntityTransform>();
    private readonly SpatialGrid<Column> grid = new(CellSize);
    private float largestRadius;

    /// <summary>Takes a new snapshot.</summary>
    public void Rebuild()
    {
        grid.Clear();
        largestRadius = 0f;
        foreach (Entity entity in colliders)
        {
            ref EntityTransform transform = ref entities.Get<EntityTransform>(entity);
            EntityCollider collider = entities.Get<EntityCollider>(entity);
            var column =
                new Column(entity, Ground.Flatten(transform.Position), collider.Radius * transform.Scale, collider.Filter);
            grid.Add(column.Centre, column);
            largestRadius = Math.Max(largestRadius, column.Radius);
        }

        grid.Sort();
    }

    /// <summary>Reports every collider on the ray, true if any; a ray that starts inside one hits at fraction 0.</summary>
    public bool CastRay<T>(Vector3 from, Vector3 to, CollisionFilter filter, ref T hits) where T : struct, IRayHitCollector
    {
        Vector2 start = Ground.Flatten(from);
        Vector2 end = Ground.Flatten(to);
        var margin = new Vector2(largestRadius);
        bool hitAny = false;
        foreach (ReadOnlySpan<Column> run in grid.Within(Vector2.Min(start, end) - margin, Vector2.Max(start, end) + margin))
        {
            foreach (ref readonly Column column in run)
            {
                if (filter.Meets(column.Filter) && column.TryEnter(start, end - start, out float fraction))
                {
                    hits.Add(new RayHit(column.Entity, fraction));
                    hitAny = true;
                }
            }
        }

        return hitAny;
    }

    private readonly record struct Column(Entity Entity, Vector2 Centre, float Radius, CollisionFilter Filter)
    {
        public bool TryEnter(Vector2 start, Vector2 step, out float fraction)
        {
            fraction = 0f;
            Vector2 toCentre = Centre - start;
            float outside = toCentre.LengthSquared() - Radius * Radius;
            if (outside <= 0f)
            {
                return true;
            }

            float approach = Vector2.Dot(toCentre, step);
            float discriminant = approach * approach - step.LengthSquared() * outside;
            if (approach <= 0f || discriminant < 0f)
            {
                return false;
            }

            fraction = (approach - MathF.Sqrt(discriminant)) / step.LengthSquared();
            return fraction <= 1f;
        }
    }
}
