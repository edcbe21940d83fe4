/*
 * Gives run tests a real game with a controlled field. Each test gets its own GameDriver, and the
 * static shortcuts reach the running game through its singletons, so Manager and what hangs from
 * it are of use only after Start. Start begins the chapter and then replaces its timeline with the
 * events passed in, keeping the authored bosses. Health is changed either by SetHealth, which
 * writes the component, or by StrikePlayerTo, which goes through the damage rules.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Damage;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Bosses;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Game.Run.Hero;
using Marvek.Kelvane.Game.Run.Waves;

namespace Marvek.Kelvane.Tests.Game.Run;

/// <summary>The real game in a run whose timeline is the test's own, with experience switched off until asked for.</summary>
public abstract class FieldTest : IDisposable
{
    protected GameDriver Game { get; } = new();
    protected static YennorGameplayManager Manager => YennorGameplayManager.Instance;
    protected static GameplayTimer Timer => Manager.GameplayTimer;
    protected static PlayerController Player => Manager.Player!;
    protected static EntityStore Entities => CombatWorld.Instance.Entities;
    protected static EnemyType Sprout => Assets.Named<EnemyType>("sprout");

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Entity[] All<T>() where T : unmanaged => Entities.Query<T>().Matches.ToArray();

    /// <summary>
    /// A cap of 0 stops further sprouts from appearing but leaves the living ones alone.
    /// </summary>
    protected static MobEnemyEvent Sprouts(int cap, int time = 0) =>
        new() { TimeInSeconds = time, DictMobSpawnData = new Dictionary<EnemyType, int> { [Sprout] = cap } };

    protected static void SetHealth(Entity entity, float health) => Entities.Add(entity, new HealthPoints(health));

    /// <summary>Lands a blow on the player that leaves this much health.</summary>
    protected static void StrikePlayerTo(float health)
    {
        Entity hero = Player.FollowEntity.EntityToFollow;
        // The blow is the difference between the present health and the target: from 100, a target
        // of -30 is a blow of 130.
        Blows.Land(Entities, hero, Entities.Get<HealthPoints>(hero).Value - health);
    }

    protected static void Slay(BossController boss) => SetHealth(boss.FollowEntity.EntityToFollow, 0f);

    /// <summary>Starts a run of a chapter in which sprouts appear far out of reach, and only as the events say.</summary>
    protected void Start(int chapter = 0, params MobEnemyEvent[] events)
    {
        Game.StartRun(chapter);
        Player.PlayerLevel.IsLock = true;
        EnemyChapterData authored = Manager.ChapterController.GetCurrentChapterData();
        // Sprouts appear 80 to 90 away, so they stay clear of a hero who stands still.
        var own = new EnemyChapterData
        {
            DefaultInnerRange = 80f,
            DefaultOuterRange = 90f,
            ArrBossPrefabs = authored.ArrBossPrefabs,
            DictPrefabs = new Dictionary<EnemyType, MobData> { [Sprout] = Assets.Named<MobData>("sprout") },
            DictMiniBossPrefabs = authored.DictMiniBossPrefabs,
            DictTimeEventData = events.Index().ToDictionary(wave => $"{wave.Index}", wave => wave.Item),
        };
        // The spawner and the timer each take the data, and both must get the same timeline.
        Timer.EnemySpawnerManager.Init(own);
        Timer.Init(own);
    }

    protected void AdvanceToAttack(BossController boss) =>
        Game.AdvanceUntil(() => boss.StateMachine.CurrentState == boss.AttackState);
}
