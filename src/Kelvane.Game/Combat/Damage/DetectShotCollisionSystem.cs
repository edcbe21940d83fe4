/*
 * Finds what straight projectiles are about to hit and applies the blows. Update copies the
 * matching projectiles into a shared array, rebuilds the collision world, and lets parallel jobs
 * fill in a target for each entry. It then walks the array on its own thread and applies the hits.
 * Health drops at once through Blows, while tags, damage numbers and explosions are recorded for
 * the end of the simulation, so a spent projectile stays in the store until a later destroy pass.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Pulses;

namespace Marvek.Kelvane.Game.Combat.Damage;

/// <summary>Casts each straight projectile's rays one step ahead and applies what they hit.</summary>
internal sealed class DetectShotCollisionSystem : IEntitySystem
{
    private const int ProjectilesPerBatch = 256;

    // A projectile lives for one frame after its hit and usually strikes again, so its number shows both blows.
    private const float NumberPerDamage = 2f;

    private static readonly CollisionFilter RayFilter =
        new((uint)CollisionLayers.Raycast, (uint)(CollisionLayers.Enemy | CollisionLayers.Player));

    private readonly EntityWorld world;
    private readonly EntityStore entities;
    private readonly EntityQuery bulletQuery;
    private readonly CollisionWorld collisionWorld;
    /// <summary>
    /// Kept in a field because turning the method into a delegate at each call would allocate one
    /// per frame.
    /// </summary>
    private readonly RangeJob findTargets;
    /// <summary>
    /// Can be longer than the current number of projectiles and then holds old entries at its end,
    /// so readers must slice it to the count.
    /// </summary>
    private (Entity Projectile, Entity Target)[] shots = [];

    public DetectShotCollisionSystem(EntityWorld world)
    {
        this.world = world;
        entities = world.Entities;
        bulletQuery = entities.Query<BulletTag>().With<MoveSpeed>().With<MoveDirection>().With<BulletRaycastPoints>();
        collisionWorld = new CollisionWorld(entities);
        findTargets = FindTargets;
    }

    public void Update()
    {
        ReadOnlySpan<Entity> projectiles = bulletQuery.Matches;
        if (projectiles.IsEmpty)
        {
            return;
        }

        Buffers.Reserve(ref shots, projectiles.Length);
        for (int i = 0; i < projectiles.Length; i++)
        {
            shots[i].Projectile = projectiles[i];
        }

        collisionWorld.Rebuild();
        world.Jobs.Run(findTargets, projectiles.Length, ProjectilesPerBatch);

        // Only the search is parallel: hits are applied in order, so every one counts when several share a target.
        foreach ((Entity projectile, Entity target) in shots.AsSpan(0, projectiles.Length))
        {
            ApplyHit(projectile, target, world.EndOfSimulation);
        }
    }

    /// <summary>
    /// Runs on several threads at once: it may only read the store and write the targets of its own
    /// range, from start up to but not including end.
    /// </summary>
    private void FindTargets(int start, int end)
    {
        foreach (ref (Entity Projectile, Entity Target) shot in shots.AsSpan(start..end))
        {
            shot.Target = CastThreeWay(shot.Projectile);
        }
    }

    private Entity CastThreeWay(Entity projectile)
    {
        EntityTransform transform = entities.Get<EntityTransform>(projectile);
        BulletRaycastPoints points = entities.Get<BulletRaycastPoints>(projectile);
        Vector3 step =
            entities.Get<MoveDirection>(projectile).Value * entities.Get<MoveSpeed>(projectile).Value * world.DeltaTime;
        var nearest = new NearestHit();
        // The order decides: the first of the three rays to hit ends the search, even if a later
        // one would meet something nearer.
        foreach (Vector3 point in (ReadOnlySpan<Vector3>)[points.Center, points.Left, points.Right])
        {
            Vector3 origin = transform.ToWorld(point);
            if (collisionWorld.CastRay(origin, origin + step, RayFilter, ref nearest))
            {
                break;
            }
        }

        return nearest.Hit.Entity;
    }

    /// <summary>
    /// Needs an owner on both sides, and different ones; otherwise the projectile flies on unspent.
    /// The same holds for a target that is neither a crate nor has health. Death is not tagged
    /// here: Blows stops health at 0 and CheckEnemyHealthSystem picks up the enemies left there.
    /// </summary>
    private void ApplyHit(Entity projectile, Entity target, CommandBuffer commands)
    {
        if (!entities.TryGet(target, out OwnerId targetOwner) || !entities.TryGet(projectile, out OwnerId owner)
            || owner == targetOwner || IsShielded(target))
        {
            return;
        }

        if (entities.Has<DestructibleObjectTag>(target))
        {
            Spend(projectile, commands);
            commands.Add<DestroyEntityTag>(target);
        }
        else if (entities.Has<HealthPoints>(target) && entities.TryGet(projectile, out WeaponDamage weapon))
        {
            commands.Add(target, new DamagePopupInfo(NumberPerDamage * weapon.Damage));
            Blows.Land(entities, target, weapon.Damage);
            Spend(projectile, commands);
            FlashMaterialSystem.StartSquash(entities, commands, target);
        }
    }

    private bool IsShielded(Entity target) =>
        entities.Has<PlayerPausedTag>(target) || (entities.TryGet(target, out PlayerInvulnerable shield) && shield.Value);

    private void Spend(Entity projectile, CommandBuffer commands)
    {
        commands.Add<DestroyEntityTag>(projectile);
        // An impact effect becomes an explosion of radius 0, for which BreakagePasses plays the
        // sound and effect but does no area damage. A projectile with an explosion of its own
        // keeps it, since replacing it would lose its radius and damage.
        if (entities.TryGet(projectile, out ImpactEffect impact) && !entities.Has<Explosion>(projectile))
        {
            commands.Add(projectile, new Explosion(Radius: 0f, Damage: 0f, impact.FxType, impact.ExplodeSoundType));
        }
    }

    /// <summary>Keeps the nearest hit of a ray; of two that all but tie, the later.</summary>
    private struct NearestHit() : IRayHitCollector
    {
        private const float TieAllowance = 0.0001f;

        /// <summary>
        /// Starts at the largest fraction so that the first hit is taken. Create the collector with
        /// new, not default: a starting fraction of 0 would turn away nearly every hit.
        /// </summary>
        public RayHit Hit { get; private set; } = new(Entity.Null, float.MaxValue);

        public void Add(RayHit hit)
        {
            // With 0.5 kept, a hit at 0.50005 replaces it and one at 0.6 does not.
            if (hit.Fraction - Hit.Fraction <= TieAllowance)
            {
                Hit = hit;
            }
        }
    }
}
