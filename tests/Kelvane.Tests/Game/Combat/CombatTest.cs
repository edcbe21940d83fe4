/*
 * Sets up a combat sandbox in its own game driver and offers short helpers to spawn entities, step
 * frames and read health, numbers and effects. The helpers create entities from the game's data
 * and then overwrite the values that tests calculate with, so results can be worked out by hand.
 * Tests spawn first, then call Step or a combat system, then read components from Entities, which
 * belongs to the sandbox in Run.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Authoring;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Damage;
using Marvek.Kelvane.Game.Combat.Flight;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Tools.Combat;

namespace Marvek.Kelvane.Tests.Game.Combat;

/// <summary>A sandbox with the player at the origin, and entities whose numbers do not depend on the game's tuning.</summary>
public abstract class CombatTest : IDisposable
{
    /// <summary>A power of two, so that sums of frame times are exact.</summary>
    protected const float Frame = 1f / 32f;

    protected CombatTest()
    {
        // The scene must exist before the sandbox can be fetched, hence one frame before App.Get;
        // the player's health is added only after that.
        Game = new GameDriver(scenes: CombatSandbox.Scenes(() => new CombatSandbox())) { FrameSeconds = Frame };
        Game.Step();
        Run = App.Get<CombatSandbox>();
        Entities.Add(Run.Player, new HealthPoints(100f));
    }

    protected GameDriver Game { get; }
    protected CombatSandbox Run { get; }
    protected CombatWorld Combat => Run.Combat;
    protected EntityStore Entities => Run.Entities;
    protected DetectEnemySystem Detect => Combat.DetectEnemySystem;
    /// <summary>
    /// The values of the recent damage numbers, in the order the sandbox lists them.
    /// </summary>
    protected int[] Numbers => [.. Run.Numbers.Recent.Select(number => number.Value)];
    protected static PlayerPrefabStorage Shots => Assets.Data<PlayerPrefabStorage>();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// A point on the floor, where height is zero.
    /// </summary>
    protected static Vector3 At(float x, float z = 0f) => new(x, 0f, z);

    /// <summary>
    /// Counts effects of a type that have gone back to the pool; one still playing is not included.
    /// </summary>
    protected static int FinishedEffects(FxType type) => SimplePool.GetStackCount(PrefabStorage.Instance.DictPrefab[type]);

    /// <summary>
    /// Frames times Frame is exact in floating point, so the asked number of frames runs with no
    /// rounding left over.
    /// </summary>
    protected void Step(int frames = 1) => Game.Advance(frames * Frame);

    protected float Health(Entity entity) => Entities.Get<HealthPoints>(entity).Value;

    protected Entity[] All<T>() where T : unmanaged => Entities.Query<T>().Matches.ToArray();

    /// <summary>An enemy with a body and a contact radius of 1 that drains 16 a second.</summary>
    protected Entity Enemy(Vector3 position, float health = 100f)
    {
        // Takes the first mob without a drop, then sets health, contact, reward and movement to
        // fixed values.
        Entity enemy = Run.Spawn(Assets.Table<MobData>().First(mob => mob.Drop is null), position);
        Entities.Add(enemy, new HealthPoints(health));
        Entities.Add(enemy, new ContactDamage(16f));
        Entities.Add(enemy, new ExpRuneData(ExpRuneType.Large, 10f));
        // SlowPercent is a factor on speed, so 1 means not slowed and 0.5 half speed.
        Entities.Add(enemy, new MovementProperties(0.5f, ContactRadius: 1f, SlowPercent: 1f));
        // Get gives access to the stored component, so this assignment changes the entity itself.
        Entities.Get<EntityCollider>(enemy).Radius = 1f;
        return enemy;
    }

    protected Entity Boss(Vector3 position) => Entities.Create(Assets.Table<D_BossData>()[0].Template, position);

    protected Entity Crate(Vector3 position) =>
        Entities.Create(Assets.Data<CollectiblePrefabManager>().GetDestructiblePrefab(CollectibleType.MAGNET), position);

    protected Entity Rune(Vector3 position)
    {
        Entity rune = Entities.Create(Assets.Data<EntityPrefabManager>().ExpRuneMed, position);
        Entities.Add(rune, new MoveSpeed(8f));
        return rune;
    }

    /// <summary>A shot one unit wide that flies one unit a frame along +x.</summary>
    protected Entity Shot(Vector3 position, float damage = 4f, OwnerID owner = OwnerID.PLAYER)
    {
        Entity shot = Entities.LaunchStraight(Shots.KnifeEntityPrefab, position, Vector3.UnitX, owner, damage);
        // 32 units a second at 32 frames a second make one unit a frame.
        Entities.Add(shot, new MoveSpeed(1f / Frame));
        // The outer points lie half a unit to either side of the middle, which gives the width of
        // one.
        Entities.Add(shot, new BulletRaycastPoints(Vector3.Zero, At(-0.5f), At(0.5f)));
        return shot;
    }

    /// <summary>A bomb that lands in its fourth frame.</summary>
    protected Entity Bomb(Vector3 target, float radius, float damage)
    {
        var blast = new Explosion(radius, damage, FxType.ROCKET_EXPLOSION, ExplodeSoundType.ROCKET_HIT);
        // Start, middle and end are the same point, so the bomb comes down on its target whatever
        // the time of flight.
        Entity bomb =
            Entities.LaunchArc(Shots.MolotovPrefab, new(target, target, target), blast, Shots.TargetLandingEntityPrefab);
        // A frame adds 8 / 32 = 0.25, so the fourth one completes the flight.
        Entities.Add(bomb, new MoveSpeed(8f));
        return bomb;
    }
}
