/*
 * Turns the live entity store and the current boss's attacks into two flat lists on the ground
 * plane: threats to avoid and prizes to seek. RunPilot reads both each time it chooses a heading,
 * and RunLog reads only the enemy count. The constructor builds the queries once; InView then
 * narrows their matches to the camera's rectangle. Threats is a lazy iterator that reads the store
 * as it is walked, so take its items within the frame, as RunPilot does by copying them to an
 * array.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Run.Bosses;

namespace Marvek.Kelvane.Tools.Autoplay;

/// <summary>Something that hurts within its reach, taken to keep its course.</summary>
/// <param name="Harm">Health lost in a second there.</param>
internal readonly record struct Threat(Vector2 Position, Vector2 Velocity, float Reach, float Harm);

/// <summary>Something worth walking to.</summary>
/// <param name="Worth">In points of experience.</param>
internal readonly record struct Prize(Vector2 Position, float Worth);

/// <summary>The dangers and the rewards that the screen shows; nothing outside it is known.</summary>
internal sealed class FieldView
{
    /// <summary>
    /// Shared by bullets and boss attacks alike, while an enemy's harm comes from its own
    /// ContactDamage.
    /// </summary>
    private const float AttackHarm = 40f, BulletReach = 1f;
    /// <summary>
    /// These are weighed against the ExpValue of runes. HealingWorth is scaled by the missing
    /// health: with half of it gone a healing item is worth 200, and below 15% missing it is worth
    /// less than another pick-up's 60.
    /// </summary>
    private const float EnemyWorth = 1f, CrateWorth = 15f, PickUpWorth = 60f, HealingWorth = 400f;

    private readonly EntityStore entities = CombatWorld.Instance.Entities;
    private readonly EntityQuery enemies, bullets, runes, pickUps, crates;

    public FieldView()
    {
        enemies = entities.Query<EnemyTag>();
        bullets = entities.Query<BulletTag>();
        // Runes and, below, pick-ups that carry a LifetimeCounter are left out, so these two
        // queries offer only those without one.
        runes = entities.Query<ExpRuneTag>().Without<LifetimeCounter>();
        pickUps = entities.Query<CollectibleTag>().Without<LifetimeCounter>();
        crates = entities.Query<DestructibleObjectTag>();
    }

    public int EnemyCount => InView(enemies).Count();

    public IEnumerable<Threat> Threats(BossController? boss)
    {
        foreach ((Entity enemy, Vector2 position) in InView(enemies))
        {
            entities.TryGet(enemy, out AgentData agent);
            float reach = entities.Get<MovementProperties>(enemy).ContactRadius;
            yield return new Threat(position, Ground.Flatten(agent.Velocity), reach, entities.Get<ContactDamage>(enemy).Value);
        }

        foreach ((Entity bullet, _) in InView(bullets))
        {
            // The query matches bullets of any owner, and the hero's own must not drive him away.
            if (entities.Get<OwnerId>(bullet).Value == OwnerID.ENEMY)
            {
                Vector3 velocity = entities.Get<MoveDirection>(bullet).Value * entities.Get<MoveSpeed>(bullet).Value;
                yield return Hazard(entities.PositionOf(bullet), velocity, BulletReach);
            }
        }

        // Without a boss the chain yields null, and the empty list stands in for it.
        foreach (Threat threat in boss?.AttackManagers.SelectMany(ThreatsOf) ?? [])
        {
            yield return threat;
        }
    }

    /// <param name="healthLost">The share of the hero's health that is missing.</param>
    public IEnumerable<Prize> Prizes(float healthLost) =>
    [
        .. InView(runes).Select(rune => new Prize(rune.Position, entities.Get<ExpRune>(rune.Entity).ExpValue)),
        .. InView(enemies).Select(enemy => new Prize(enemy.Position, EnemyWorth)),
        .. InView(crates).Select(crate => new Prize(crate.Position, CrateWorth)),
        .. InView(pickUps).Select(item => new Prize(item.Position, Heals(item.Entity) ? HealingWorth * healthLost : PickUpWorth)),
    ];

    /// <summary>
    /// A pending blast stays where it is, so its velocity is zero, while a ball moves on. Any other
    /// kind of attack yields nothing: a new one needs its own arm here before the pilot can dodge
    /// it.
    /// </summary>
    private static IEnumerable<Threat> ThreatsOf(BossAttackManager attack) => attack switch
    {
        BossCircularBlast ring => ring.PendingBlasts.Select(point => Hazard(point, Vector3.Zero, ring.DamageRadius)),
        BossCircularBullet spiral =>
            spiral.Bullets.Select(ball => Hazard(ball.Owner.Position, ball.Velocity, CircularBullet.Reach)),
        _ => [],
    };

    private static Threat Hazard(Vector3 point, Vector3 velocity, float reach) =>
        new(Ground.Flatten(point), Ground.Flatten(velocity), reach, AttackHarm);

    private bool Heals(Entity pickUp) => entities.Get<Collectible>(pickUp).CollectibleType == CollectibleType.HEALTH;

    /// <summary>
    /// The matches are copied and the view is read at the call, but positions only as the result is
    /// walked. An entity counts by its position alone, so one whose edge shows while its position
    /// lies outside is left out.
    /// </summary>
    private IEnumerable<(Entity Entity, Vector2 Position)> InView(EntityQuery query)
    {
        Rect view = Camera.Main.View;
        return query.Matches.ToArray()
            .Select(entity => (Entity: entity, Position: Ground.Flatten(entities.PositionOf(entity))))
            .Where(item => view.Contains(item.Position));
    }
}
