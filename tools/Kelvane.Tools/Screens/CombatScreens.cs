/*
 * Stages the combat simulation without a run around it, using sandbox scenes in place of the
 * game's own. Staged pairs a sandbox with a method that fills it, and the crowd entry supplies a
 * CrowdScene and simply lets time pass. The methods create mobs, entities or effects in the live
 * world and then advance the game by a fixed time. That time decides which moment of a flight or
 * an effect is seen.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Authoring;
using Marvek.Kelvane.Game.Combat.Effects;
using Marvek.Kelvane.Game.Combat.Flight;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Tools.Combat;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Screens;

/// <summary>The combat simulation on its own: a crowd, every kind of entity, and every effect.</summary>
internal sealed class CombatScreens : IScreenSet
{
    private const float Spacing = 7f;
    private const int Columns = 3;

    public IEnumerable<StagedScreen> Screens =>
    [
        Staged("combat-ring", CloseRing),
        Staged("combat-entities", ShowEntities),
        Staged("combat-effects", game => ShowEffects(game, seconds: 0.12f)),
        Staged("combat-effects-late", game => ShowEffects(game, seconds: 0.35f)),
        new("combat-crowd", game => game.Advance(8f)) { Scenes = CombatSandbox.Scenes(() => new CrowdScene(300, 30, 200)) },
    ];

    /// <summary>
    /// The game steps once before the stage is set, because the stages reach straight for the
    /// running sandbox and world. Scenes is a factory, so each use makes its own sandbox.
    /// </summary>
    private static StagedScreen Staged(string name, Action<GameDriver> stage) => new(name, game =>
    {
        game.Step();
        stage(game);
    })
    { Scenes = CombatSandbox.Scenes(() => new CombatSandbox()) };

    private static void CloseRing(GameDriver game)
    {
        CombatSandbox sandbox = App.Get<CombatSandbox>();
        IReadOnlyList<MobData> mobs = Assets.Table<MobData>();
        MobData[] common = [.. mobs.Where(mob => mob.Drop is null)];
        // Draws 110 mobs at random from those without a drop, then adds the whole table once, so
        // that the ones with a drop appear too.
        foreach (MobData mob in Enumerable.Range(0, 110).Select(_ => common.GetRandom()).Concat(mobs))
        {
            sandbox.Spawn(mob, CombatSandbox.RandomDirection() * Rng.Range(12f, 36f));
        }

        // The mobs spawn 12 to 36 units out and are set moving only once all of them are placed.
        // Seven seconds then let them close in.
        sandbox.AreEnemiesMoving = true;
        game.Advance(7f);
    }

    private static void ShowEntities(GameDriver game)
    {
        CombatWorld combat = CombatWorld.Instance;
        PlayerPrefabStorage shots = Assets.Data<PlayerPrefabStorage>();
        CollectiblePrefabManager pickUps = Assets.Data<CollectiblePrefabManager>();
        EntityTemplate[] resting =
        [
            .. Enum.GetValues<ExpRuneType>().Select(Assets.Data<EntityPrefabManager>().GetExpRunePrefab),
            .. pickUps.PickUps.Values, pickUps.Crate, shots.TargetLandingEntityPrefab,
            shots.SpinnerPrefab, shots.MaxSpinnerPrefab,
            shots.MolotovPrefab, shots.MaxMolotovPrefab,
            shots.DroneBulletPrefab, shots.SlowDroneBulletPrefab, shots.MaxDroneBulletPrefab,
        ];
        foreach ((int index, EntityTemplate template) in resting.Index())
        {
            // Lays the entities out five to a row, 4 units apart, and relies on integer division
            // for the row. Index 7 lands at x = 0, z = -8.
            combat.Entities.Create(template, new Vector3(index % 5 * 4f - 8f, 0f, -4f - index / 5 * 4f));
        }

        TrailStyles trails = Assets.Data<TrailStyles>();
        (EntityTemplate Template, TrailStyle Trail)[] flying =
        [
            (shots.KnifeEntityPrefab, trails.ByType[TrailType.KUNAI_TRAIL]),
            (shots.MaxKnifeEntityPrefab, trails.ByType[TrailType.KUNAI_TRAIL]),
            (shots.RevolverBulletPrefab, trails.ByType[TrailType.REVOLVER_BULLET_TRAIL]),
            (shots.ShotgunBulletPrefab, trails.ByType[TrailType.MINIGUN_BULLET_TRAIL]),
            (shots.RocketPrefab, trails.ByType[TrailType.ROCKET_TRAIL]),
            (shots.SharkRocketPrefab, trails.ByType[TrailType.ROCKET_TRAIL]),
            (Assets.Data<BossSkillStorage>().BulletSpreadPrefab, trails.BossBullet),
        ];
        foreach ((int index, (EntityTemplate template, TrailStyle trail)) in flying.Index())
        {
            // Each shot starts on the right in a lane of its own, 2.4 units from the last, and
            // flies left. The seven lanes run from z = 2 to z = 16.4.
            var from = new Vector3(8f, 1f, 2f + index * 2.4f);
            Entity shot = combat.Entities.LaunchStraight(template, from, -Vector3.UnitX, OwnerID.PLAYER, damage: 1f);
            // A launched shot gets no trail from this code until one is spawned for it, so each
            // template is listed with its style.
            combat.TrailSpawner.SpawnTrail(trail.Template, shot, from);
        }

        game.Advance(0.4f);
    }

    private static void ShowEffects(GameDriver game, float seconds)
    {
        foreach ((int index, Template effect) in PrefabStorage.Instance.DictPrefab.Values.Index())
        {
            // Three columns stand 7 units apart and the rows 14. Index 7 gives (0, 0, -2) before
            // scaling and (0, 0, -14) after it.
            Vector3 position = new Vector3(index % Columns - 1, 0f, 2 - index / Columns * 2) * Spacing;
            SimplePool.Spawn(effect, position, Quaternion.Identity);
        }

        game.Advance(seconds);
    }
}
