/*
 * Holds one herd per enemy kind, with a cap and a living count, and fills each herd up to its cap
 * on every frame in which the clock counts. Init must come first, as it supplies the chapter and
 * builds the herds. After that the timer's events move the caps and the ring, while the combat
 * simulation reports each removal, which frees a place for the next frame to fill. Mini-bosses and
 * bosses come only when the timer asks, outside the caps.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Meta.Quests;
using Marvek.Kelvane.Game.Run.Bosses;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Game.Run.Effects;

namespace Marvek.Kelvane.Game.Run.Waves;

/// <summary>Keeps every kind of enemy topped up to its cap around the player, and brings mini-bosses and bosses.</summary>
public sealed class EnemySpawnerManager : Behaviour
{
    private const float RingJitter = 1f;

    private readonly SpawnerData spawnerData = Assets.Data<SpawnerData>();
    private readonly D_General generalData = Assets.Data<D_General>();
    private readonly Dictionary<EnemyType, Herd> herds = [];
    private EnemyChapterData chapter = null!;
    private Vector2 ring;

    public int CurrentBossIndex { get; set; }

    private static YennorGameplayManager Manager => YennorGameplayManager.Instance;

    private static Vector3 BossSpawnPos => Manager.EnvironmentController.GetCurrentBossSpawnPos();

    public void Init(EnemyChapterData chapterData)
    {
        chapter = chapterData;
        CurrentBossIndex = 0;
        ring = new Vector2(chapter.DefaultInnerRange, chapter.DefaultOuterRange);
        herds.Clear();
        foreach ((EnemyType kind, MobData mob) in chapter.DictPrefabs)
        {
            // A new herd has a cap of zero, so nobody of its kind appears until ChangeMaxEnemies
            // raises it.
            herds[kind] = new Herd(mob);
        }
    }

    /// <summary>Sets the caps of the listed kinds. A lowered cap removes nobody.</summary>
    public void ChangeMaxEnemies(IReadOnlyDictionary<EnemyType, int> caps)
    {
        foreach ((EnemyType kind, int cap) in caps)
        {
            // Kinds that the chapter has no prefab for have no herd and are passed over.
            herds.GetValueOrDefault(kind)?.MaxNumberOfEnemies = cap;
        }
    }

    /// <summary>Sets the radii of the ring; one that is not given stays.</summary>
    public void ChangeEnemiesSpawnRange(float? inner, float? outer) => ring = new Vector2(inner ?? ring.X, outer ?? ring.Y);

    public int GetCurrentNumberOfEnemies(EnemyType kind) => herds.GetValueOrDefault(kind)?.Alive ?? 0;

    /// <summary>Takes one enemy off its kind's count; only a kill counts for the quest.</summary>
    public void DecreaseCurrentNumberOfEnemies(EnemyEnumType id, bool wasKilled)
    {
        if (!herds.TryGetValue(generalData.ConvertEnemyType(id), out Herd? herd))
        {
            return;
        }

        // Mini-bosses enter without raising Alive, so a removal may have no matching spawn. A
        // count below zero would let the herd grow past its cap.
        herd.Alive = Math.Max(0, herd.Alive - 1);
        if (wasKilled)
        {
            YennoDataManager.Instance.IncreaseDnAProgress(QuestType.Enemy);
        }
    }

    public void SpawnMiniBoss(EnemyType kind)
    {
        // Needs a living run: the player must exist here and again in Spawn, which reads the
        // player's level.
        Vector3 point = SpawnRing.Around(Manager.Player!.Position, spawnerData.MiniBossRange);
        SimplePool.Spawn(BossEffects.MiniBossArrival, point, Quaternion.Identity);
        Spawn(kind, chapter.DictMiniBossPrefabs[kind], point);
    }

    public void SpawnWarning() => SimplePool.Spawn(BossEffects.Warning, BossSpawnPos, Quaternion.Identity);

    public void SpawnPortalBoss() => SimplePool.Spawn(BossEffects.Portal, BossSpawnPos, Quaternion.Identity);

    /// <summary>
    /// Each call moves on to the chapter's next boss. GameplayTimer.SkipTo advances the same index
    /// for bosses it passes over, so the order holds after a jump.
    /// </summary>
    public BossController SpawnBoss(float healthShare) =>
        BossTemplate.For(chapter.ArrBossPrefabs[CurrentBossIndex++], healthShare)
            .Instantiate(BossSpawnPos, Quaternion.Identity, Manager.Owner);

    protected override void OnFrame()
    {
        // TimePerCheckSpawn acts as a switch here: below 1, no herd is topped up.
        if (!Manager.GameplayTimer.IsCounting || spawnerData.TimePerCheckSpawn < 1f || Manager.Player is not { } player)
        {
            return;
        }

        foreach ((EnemyType kind, Herd herd) in herds)
        {
            // Fills the whole gap in one frame: with a cap of 30 and 27 alive, three appear at
            // once. Under a lowered cap the loop stays idle until enough have gone.
            for (; herd.Alive < herd.MaxNumberOfEnemies; herd.Alive++)
            {
                Spawn(kind, herd.Mob, SpawnRing.Around(SpawnRing.Near(player.Position, RingJitter), ring));
            }
        }
    }

    private void Spawn(EnemyType kind, MobData mob, Vector3 point)
    {
        CombatWorld combat = CombatWorld.Instance;
        Entity enemy = combat.SpawnEnemy(mob, generalData.ConvertEnemyType(kind), point);
        // Stats are scaled once, at spawn, so a later level-up leaves enemies already on the field
        // as they are. With a bonus of 0.1 and step 3, health is multiplied by 1.3.
        int step = Manager.Player!.PlayerLevel.GetLevelStep(generalData.StepPlayerLevelToIncreaseEnemyStats);
        combat.Entities.Get<HealthPoints>(enemy).Value *= 1f + generalData.BonusEnemyHpPerMilestone * step;
        combat.Entities.Get<AgentData>(enemy).Speed *= 1f + generalData.BonusEnemySpeedPerMilestone * step;
    }

    /// <summary>
    /// A class rather than a struct, so that counts and caps changed through the dictionary's
    /// values stay changed, even while OnFrame loops over it.
    /// </summary>
    private sealed class Herd(MobData mob)
    {
        public MobData Mob => mob;

        public int MaxNumberOfEnemies { get; set; }

        public int Alive { get; set; }
    }
}
