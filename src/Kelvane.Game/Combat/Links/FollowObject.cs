using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Links;

/// <summary>A pooled trail that follows a projectile entity and returns to its pool when the entity is gone.</summary>
public sealed class FollowObject : Behaviour
{
    private readonly EntityStore entities = App.Current.World.Entities;

    public Entity EntityToFollow { get; set; }

    /// <summary>Writes the rotation to the log at every move.</summary>
    public bool IsDebug { get; set; }

    /// <summary>Moves onto the entity's trail point; false once the entity is gone.</summary>
    public bool UpdatePosition()
    {
        if (!entities.TryGet(EntityToFollow, out EntityTransform transform))
        {
            EntityToFollow = Entity.Null;
            SimplePool.Despawn(Owner);
            return false;
        }

        entities.TryGet(EntityToFollow, out TrailEntityFollow tail);
        Owner.Position = transform.ToWorld(tail.Value);
        Owner.Rotation = transform.Rotation;
        if (IsDebug)
        {
            Vector3 angles = Geometry.EulerAngles(transform.Rotation) * Geometry.DegreesToRadians;
            Log.Error(FormattableString.Invariant($"ROTATION NE BRO ({angles.X:0.00}, {angles.Y:0.00}, {angles.Z:0.00})"));
        }

        return true;
    }
}
