/*
 * Stands in for a full run so that the combat simulation can work by itself. Scenes builds the
 * floor, the hero and the sandbox on him; OnCreated then publishes the sandbox and creates the
 * hero's entity. From there on the ICombatRun callbacks only add to tallies, which callers read.
 * CrowdScene derives from it and drives the fight through Spawn and LiveEnemies.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Authoring;
using Marvek.Kelvane.Game.Combat.Effects;
using Marvek.Kelvane.Game.Run.Data;

namespace Marvek.Kelvane.Tools.Combat;

/// <summary>The least run that combat needs: a hero on a floor, and a tally of what the simulation reports.</summary>
public class CombatSandbox : Behaviour, ICombatRun
{
    private int enemyLayer;

    public CombatWorld Combat { get; } = CombatWorld.Instance;
    public EntityStore Entities => Combat.Entities;
    public Entity Player { get; private set; }
    public bool HasPlayer { get; set; } = true;
    public bool IsPaused => false;

    public bool AreEnemiesMoving { get; set; }
    /// <summary>
    /// Set only in Scenes, and needed by PopupDamage.
    /// </summary>
    public FloatingNumbers Numbers { get; private set; } = null!;
    public float KillExperience { get; private set; }
    public float RuneExperience { get; private set; }
    public int Kills { get; private set; }
    public int LiveEnemies { get; private set; }
    public int KillsReportedToSpawner { get; private set; }
    public List<CollectibleType> Collected { get; } = [];
    public int Falls { get; private set; }

    /// <summary>The scenes of a game that holds nothing but a sandbox.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes(Func<CombatSandbox> create) =>
    [
        new("Sandbox", root =>
        {
            root.AddChild("Pooled objects").Add(new PrefabStorage { DictPrefab = CombatEffects.ByType });
            root.Add(new TiledGround(Assets.Sprite("chapters/meadow/ground")));
            SceneObject hero = root.AddChild("Hero");
            hero.Add(new RigRenderer(Assets.Rig("hero/hero")) { Order = int.MaxValue })
                .Animator.Attach("weapon", Assets.Sprite("held/kunai"));
            hero.Add(new VirtualCamera());
            // The left side is evaluated first, so the sandbox is added before the FloatingNumbers
            // exist: Numbers is still null during that Add.
            hero.Add(create()).Numbers = root.Add(new FloatingNumbers());
        }),
    ];

    /// <summary>
    /// Zero degrees points along +Z, and the angle turns about the vertical axis.
    /// </summary>
    public static Vector3 Heading(float degrees) => Vector3.Transform(Vector3.UnitZ, Geometry.Yaw(degrees));

    public static Vector3 RandomDirection() => Heading(Rng.Range(0f, 360f));

    /// <summary>
    /// Counts the enemy that OnEnemyRemoved will later take off. One spawned straight through
    /// Combat would skip this and leave LiveEnemies too low. The kind is the same for every mob,
    /// whatever its data.
    /// </summary>
    public Entity Spawn(MobData mob, Vector3 position)
    {
        LiveEnemies++;
        return Combat.SpawnEnemy(mob, EnemyEnumType.MOB_SLOW_0, position);
    }

    /// <summary>
    /// Hands out 0, 1, 2 and so on, so that no two calls share a layer.
    /// </summary>
    public int TakeEnemyLayer() => enemyLayer++;

    /// <summary>
    /// The cast cuts the fraction off: 12.9 shows as 12.
    /// </summary>
    public void PopupDamage(Vector3 position, float damage) => Numbers.Spawn(position, (int)damage, Color.White);

    /// <summary>
    /// The sound flag decides the tally: 10 points with sound go to RuneExperience, and without it
    /// to KillExperience.
    /// </summary>
    public void IncreaseExp(float exp, bool isSound)
    {
        RuneExperience += isSound ? exp : 0f;
        KillExperience += isSound ? 0f : exp;
    }

    public void IncreaseEnemiesKilled() => Kills++;

    /// <summary>
    /// Every removal lowers the live count, but only a kill raises the spawner's tally. Kills is
    /// raised separately, by IncreaseEnemiesKilled.
    /// </summary>
    public void OnEnemyRemoved(EnemyEnumType kind, bool wasKilled)
    {
        LiveEnemies--;
        KillsReportedToSpawner += wasKilled ? 1 : 0;
    }

    public void OnCollectItem(CollectibleType type, int bossDistinguished) => Collected.Add(type);

    public void OnPlayerFell() => Falls++;

    public void SpawnRewardMiniBoss(CollectibleType type, EntityTransform place, CommandBuffer commands) =>
        commands.Create(Assets.Data<CollectiblePrefabManager>().GetCollectiblePrefab(type), place);

    /// <summary>
    /// Published under the interface and again as CombatSandbox, which is the type inferred even
    /// for a derived class. An override must call this one, or Player is never created.
    /// </summary>
    protected override void OnCreated()
    {
        App.Publish<ICombatRun>(this);
        App.Publish(this);
        Player = Entities.Create(Assets.Data<PlayerPrefabStorage>().PlayerEntityPrefab, Owner.Position);
    }
}
