/*
 * Builds a heavy, steady load for measuring. The constructor finds the wave with the most enemies
 * in any chapter, starts that chapter, equips the hero, jumps to the wave and lets the fight
 * settle. After that the caller calls Step once a frame; it holds the run's clock at the wave,
 * keeps the hero alive and turning, and tops up the enemies in view.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Game.Run.Hero;
using Marvek.Kelvane.Game.Run.Skills;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Measuring;

/// <summary>The game's largest wave, held for ever: a hero with six evolved skills circles through a screen kept full.</summary>
internal sealed class BusiestFight
{
    public const int LeastInView = 500;

    private const float HeroDegreesPerSecond = 50f;
    private const float SettleSeconds = 5f;

    /// <summary>Newcomers appear this far from the middle of the view towards its edge, and walk in from there.</summary>
    private const float Rim = 0.95f;

    /// <summary>
    /// The weapon comes first: Grant starts the skills afresh for a weapon outside the current
    /// pool, which would lose skills granted earlier.
    /// </summary>
    private static readonly string[] Skills = ["kunai", "blades", "drone-a", "rocket", "bottle", "lightning"];

    private readonly GameDriver game;
    private readonly YennorGameplayManager run;
    private readonly PlayerController player;
    private readonly EntityStore entities = CombatWorld.Instance.Entities;
    private readonly EntityQuery enemies;
    private readonly MobData[] mobs;
    private readonly float waveTime;

    /// <param name="game">A game that has not run a frame yet.</param>
    public BusiestFight(GameDriver game)
    {
        this.game = game;
        (int chapter, MobEnemyEvent wave) = Assets.Table<EnemyChapterData>()
            .SelectMany((data, index) => data.OrderedEvents.Select(wave => (Chapter: index, Wave: wave)))
            .MaxBy(candidate => candidate.Wave.DictMobSpawnData.Values.Sum());
        run = game.StartRun(chapter);
        player = run.Player!;
        // Kills must not open an upgrade choice, since Step throws once the run is paused.
        player.PlayerLevel.IsLock = true;
        Array.ForEach(Skills, key => player.Grant(key, PlayerSkill.MaxLevel));
        enemies = entities.Query<EnemyTag>();
        mobs = [.. wave.DictMobSpawnData.Keys.Select(kind => run.GameplayTimer.Chapter.DictPrefabs[kind])];
        // Lies one frame past the wave's own time. Step writes it back before each frame, so the
        // run never moves on to later events.
        waveTime = wave.TimeInSeconds + game.FrameSeconds;
        run.GameplayTimer.SkipTo(waveTime);
        for (double end = Time.Now + SettleSeconds; Time.Now < end;)
        {
            Step();
        }
    }

    /// <summary>
    /// Counts from the start of the run, settling included, so the kills of a measured stretch are
    /// the difference between two readings.
    /// </summary>
    public long Kills => run.GoldCounter.CurrentEnemiesKilled;

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        if (run.IsPaused)
        {
            throw new DriverException($"The fight has stopped. The screen shows: {string.Join(" | ", game.Texts)}");
        }

        run.GameplayTimer.ElapsedTime = waveTime;
        player.PlayerStats.SetHealth(player.PlayerStats.MaxHealth = float.MaxValue);
        // The heading turns by 50 degrees a second, so a full circle takes 7.2 seconds.
        game.Steer(Ground.Flatten(OrbiskExtensions.GetVectorFromAngle((float)Time.Now * HeroDegreesPerSecond)));
        game.Step();
        // Counted after the frame, so that its losses are made good before the next: 480 in view
        // brings 20 newcomers, 520 none. Enemies out of view do not count and are not removed.
        for (int missing = LeastInView - CountInView(); missing > 0; missing--)
        {
            CombatWorld.Instance.SpawnEnemy(mobs.GetRandom(), EnemyEnumType.MOB_SLOW_3, Ground.ToSpace(OnTheRim()));
        }
    }

    public int CountInView()
    {
        Rect view = Camera.Main.View;
        int count = 0;
        foreach (Entity enemy in enemies.Matches)
        {
            count += view.Contains(Ground.Flatten(entities.PositionOf(enemy))) ? 1 : 0;
        }

        return count;
    }

    private static Vector2 OnTheRim()
    {
        var way = new Vector2(Rng.Range(-1f, 1f), Rng.Value < 0.5f ? -1f : 1f);
        Rect view = Camera.Main.View;
        // One coordinate of the way is -1 or 1 and picks a side; the other slides along it, and
        // the swap chooses between the two pairs of sides. In a view of 10 x 20 around the origin,
        // (0.5, -1) lands at (2.375, -9.5), just inside, so the newcomer counts as in view.
        return view.Centre + (Rng.Value < 0.5f ? way : new Vector2(way.Y, way.X)) * view.Size / 2f * Rim;
    }
}
