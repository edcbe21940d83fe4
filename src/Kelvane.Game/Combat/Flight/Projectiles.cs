using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Flight;

/// <summary>Creates projectile entities with everything that their flight needs.</summary>
public static class Projectiles
{
    /// <summary>Launches a projectile that flies along a direction until it hits or its time is up.</summary>
    public static Entity LaunchStraight(
        this EntityStore entities, EntityTemplate template, Vector3 position, Vector3 direction, OwnerID owner, float damage)
    {
        Entity projectile = entities.Create(template, position);
        entities.Get<EntityTransform>(projectile).Face(direction);

        // Normalising the way to a target that stands exactly on the muzzle gives no number; such a shot goes straight ahead.
        entities.Add(projectile, new MoveDirection(float.IsFinite(direction.LengthSquared()) ? direction : Vector3.UnitZ));
        entities.Add(projectile, new OwnerId(owner));
        entities.Add(projectile, new WeaponDamage(damage));
        entities.Add<IngameStatus>(projectile);
        return projectile;
    }

    /// <summary>Launches a projectile that flies an arc and explodes on landing, with an optional marker there.</summary>
    public static Entity LaunchArc(
        this EntityStore entities,
        EntityTemplate template,
        DroneBulletMovement arc,
        Explosion explosion,
        EntityTemplate? marker = null)
    {
        Entity projectile = entities.Create(template, arc.StartPos);
        entities.Add<LifetimeCounter>(projectile);
        entities.Add<IngameStatus>(projectile);
        entities.Add(projectile, arc);
        entities.Add(projectile, explosion);
        if (marker is not null)
        {
            entities.Add(projectile, new LandingTargetEntity(entities.Create(marker, arc.EndPos)));
        }

        return projectile;
    }
}
