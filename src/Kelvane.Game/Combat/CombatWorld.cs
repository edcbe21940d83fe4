using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Damage;
using Marvek.Kelvane.Game.Combat.Destruction;
using Marvek.Kelvane.Game.Combat.Flight;
using Marvek.Kelvane.Game.Combat.Links;
using Marvek.Kelvane.Game.Combat.Pulses;
using Marvek.Kelvane.Game.Combat.Steering;
using Marvek.Kelvane.Game.Run.Data;

namespace Marvek.Kelvane.Game.Combat;

/// <summary>The entity world of the runs: its systems in their fixed order, and the services that run code calls.</summary>
public sealed class CombatWorld
{
    public CombatWorld()
    {
        EntityWorld world = App.Current.World;
        Entities = world.Entities;
        DetectEnemySystem = new DetectEnemySystem(world);
        DestroyEntitySystem = new DestroyEntitySystem(world);
        GameFlowSystem = new GameFlowSystem(Entities);

        // The hit test looks one step ahead, so it comes before the moves; the dying still hurt, so contact comes last.
        world.AddSystems(
            new EnemyMoveSystem(new EnemyMoveManager(world, Assets.Data<SteeringSettings>())),
            new ObjectRotationSystem(world),
            new CollectibleSystem(world),
            new DetectShotCollisionSystem(world),
            new SpinnerRotationSystem(world),
            new DroneBulletMovementSystem(world),
            new BulletMoveSystem(world),
            new FlashMaterialSystem(world),
            new EntityLifetimeSystem(world),
            new CheckEnemyHealthSystem(world),
            DestroyEntitySystem,
            new EnemyContactDamageSystem(world));

        var stage = new SceneObject("Combat");
        Bodies = stage.Add(new EnemyBodies());
        TrailSpawner = stage.Add(new TrailSpawner());
        stage.Add(new EntityRenderer(Entities));
        stage.KeepAcrossScenes();
    }

    public static CombatWorld Instance => App.Shared<CombatWorld>();

    public EntityStore Entities { get; }
    public DetectEnemySystem DetectEnemySystem { get; }
    public DestroyEntitySystem DestroyEntitySystem { get; }
    public GameFlowSystem GameFlowSystem { get; }
    public EnemyBodies Bodies { get; }
    public TrailSpawner TrailSpawner { get; }

    /// <summary>Creates an enemy or a mini-boss with its sprite body.</summary>
    public Entity SpawnEnemy(MobData mob, EnemyEnumType kind, Vector3 position)
    {
        Entity enemy = Entities.Create(mob.Template, position);
        Entities.Add(enemy, new EnemyData(kind));
        Bodies.Spawn(mob.Authoring.Body, enemy, position);
        return enemy;
    }
}
