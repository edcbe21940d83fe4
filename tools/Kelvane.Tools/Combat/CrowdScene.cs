/*
 * Keeps a fight at a constant size, given by the three constructor counts. The first frame makes
 * the hero last, starts the rune scan and fills the field; each later frame moves him and replaces
 * the enemies, shots and runes that have gone. It relies on CombatSandbox to keep LiveEnemies
 * true, and on two queries to count shots and runes.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Authoring;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Flight;
using Marvek.Kelvane.Game.Run.Data;

namespace Marvek.Kelvane.Tools.Combat;

/// <summary>A fight that never ends: a hero circles through a crowd whose dead, shots and runes are all replaced.</summary>
internal sealed class CrowdScene(int enemies, int projectiles, int runes) : CombatSandbox
{
    private const float HeroSpeed = 5f;
    private const float HeroDegreesPerSecond = 50f;
    private const float FloorPerEnemy = 3f;
    private const float ClearingRadius = 8f;
    private const float RuneFieldRadius = 40f;
    private const float HeroShareOfShots = 0.15f;
    private const float ShotDamage = 12f;
    private const float ScanSeconds = 0.1f;
    private const float ScanRadius = 4f;

    private readonly MobData[] mobs = [.. Assets.Table<MobData>().Where(mob => mob.Drop is null)];
    private readonly EntityTemplate knife = Assets.Data<PlayerPrefabStorage>().KnifeEntityPrefab;
    private readonly EntityTemplate rune = Assets.Data<EntityPrefabManager>().ExpRuneMini;
    private readonly EntityQuery shots = CombatWorld.Instance.Entities.Query<BulletTag>();
    private readonly EntityQuery floorRunes = CombatWorld.Instance.Entities.Query<ExpRuneTag>().Without<LifetimeCounter>();

    /// <summary>
    /// Gives each enemy 3 units of floor, as a disc's radius added to the clearing: 1000 enemies
    /// need 3000, so the square root of 3000 / pi, about 30.9, plus 8 makes 38.9.
    /// </summary>
    private float CrowdRadius => ClearingRadius + MathF.Sqrt(enemies * FloorPerEnemy / MathF.PI);

    protected override void OnFirstFrame()
    {
        AreEnemiesMoving = true;
        Entities.Add(Player, new HealthPoints(float.MaxValue));
        Repeat(ScanSeconds, ScanSeconds, () => Combat.DetectEnemySystem.ScanExpRunes(Owner.Position, ScanRadius));
        TopUpEnemies(ClearingRadius);
    }

    protected override void OnFrame()
    {
        // Turning 50 degrees (0.87 radians) a second at speed 5 makes a circle of radius 5 / 0.87,
        // about 5.7, once round in 7.2 seconds.
        Owner.Position += Heading((float)Time.Now * HeroDegreesPerSecond) * HeroSpeed * Time.Delta;
        // With the inner and outer radius equal, replacements appear on the crowd's rim, whereas
        // the first fill covers the whole ring.
        TopUpEnemies(CrowdRadius);
        for (int missing = projectiles - shots.Count; missing > 0; missing--)
        {
            // The hero fires only some shots; the rest start all over the field, since a shot inside the crowd is spent at once.
            Vector3 from = (Rng.Value < HeroShareOfShots ? Owner.Position : Around(0f, CrowdRadius * 2f)) + Vector3.UnitY;
            Entity shot = Entities.LaunchStraight(knife, from, RandomDirection(), OwnerID.PLAYER, ShotDamage);
            Combat.TrailSpawner.SpawnTrail(TrailType.KUNAI_TRAIL, shot, from);
        }

        for (int missing = runes - floorRunes.Count; missing > 0; missing--)
        {
            // Starts at the scan's radius, so that a new rune is not laid within the hero's reach.
            Entities.Create(rune, Around(ScanRadius, RuneFieldRadius));
        }

        // The slice needs at least that many matches, so the top-up must come first. With 520
        // runes on the floor and 500 wanted, the last 20 go.
        foreach (Entity surplus in floorRunes.Matches[runes..])
        {
            Entities.Destroy(surplus);
        }
    }

    /// <summary>
    /// The scene object leads and the entity follows: a position written to the entity alone is
    /// overwritten here.
    /// </summary>
    protected override void OnLateFrame() => Entities.Get<EntityTransform>(Player).Position = Owner.Position;

    private void TopUpEnemies(float nearest)
    {
        // Ends because Spawn raises LiveEnemies each time.
        while (LiveEnemies < enemies)
        {
            Spawn(mobs.GetRandom(), Around(nearest, CrowdRadius));
        }
    }

    /// <summary>A point spread evenly over a ring round the hero.</summary>
    private Vector3 Around(float inner, float outer) =>
        Owner.Position + RandomDirection() * MathF.Sqrt(Rng.Range(inner * inner, outer * outer));
}
