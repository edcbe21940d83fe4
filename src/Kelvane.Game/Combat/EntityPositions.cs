using Marvek.Kelvane.Engine.Entities;

namespace Marvek.Kelvane.Game.Combat;

/// <summary>Shorthand for asking where entities are.</summary>
public static class EntityPositions
{
    public static Vector3 PositionOf(this EntityStore entities, Entity entity) => entities.Get<EntityTransform>(entity).Position;

    /// <summary>Whether the entity's centre lies in or on a sphere.</summary>
    public static bool IsWithin(this EntityStore entities, Entity entity, Vector3 centre, float radius) =>
        Vector3.Distance(entities.PositionOf(entity), centre) <= radius;
}
