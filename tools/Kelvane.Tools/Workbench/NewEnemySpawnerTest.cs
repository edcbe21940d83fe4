using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Run.Data;

namespace Marvek.Kelvane.Tools.Workbench;

/// <summary>A dry run of the spawner: it keeps a chapter's caps and counts, and logs whom it would bring.</summary>
internal sealed class NewEnemySpawnerTest(EnemyChapterData chapter)
{
    private const int NearestRing = 5, FurthestRing = 9;

    private readonly Dictionary<EnemyType, int> caps = [];
    private readonly Dictionary<EnemyType, int> liveCounts = [];

    public EnemyChapterData Chapter => chapter;

    /// <summary>A switch: below 1 nothing is checked.</summary>
    public float InputTimer { get; init; } = 1f;

    /// <summary>The seconds counted so far.</summary>
    public float Timer { get; private set; }

    /// <summary>Creates one enemy of a chapter's first kind a few steps from a point.</summary>
    public static void SpawnTestEnemy(EnemyChapterData chapter, Vector3 center)
    {
        (EnemyType kind, MobData mob) = chapter.DictPrefabs.First();
        Vector3 point = MarvekExtensions.CalculateCircleSpawnPoint(center, Rng.Range(NearestRing, FurthestRing + 1), Rng.Value);
        CombatWorld.Instance.SpawnEnemy(mob, Assets.Data<D_General>().ConvertEnemyType(kind), point);
    }

    public void Init()
    {
        caps.Clear();
        liveCounts.Clear();
    }

    public void ChangeMaxEnemies(IReadOnlyDictionary<EnemyType, int> changed)
    {
        foreach ((EnemyType kind, int cap) in changed)
        {
            caps[kind] = cap;
        }
    }

    public void IncreaseCurrentNumberOfEnemies(EnemyType kind, int amount) =>
        liveCounts[kind] = liveCounts.GetValueOrDefault(kind) + amount;

    /// <summary>Counts a frame, and logs a line for every enemy that is missing.</summary>
    public void Check()
    {
        Timer += Time.Delta;
        if (InputTimer < 1f)
        {
            return;
        }

        foreach (EnemyType kind in chapter.DictPrefabs.Keys)
        {
            for (int number = liveCounts.GetValueOrDefault(kind) + 1; number <= caps.GetValueOrDefault(kind); number++)
            {
                Log.Info($"Would spawn {kind} number {number}");
            }
        }
    }
}
