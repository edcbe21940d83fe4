using Marvek.Kelvane.Game.Framework.Cameras;

namespace Marvek.Kelvane.Game.Run.Data;

/// <summary>What a warning banner announces.</summary>
public enum WarningType
{
    NORMAL_WAVE,
    BOSS,
}

/// <summary>One chapter's enemies, bosses and timeline.</summary>
[DataTable("run/waves.json", "wave plan")]
public sealed class EnemyChapterData : DataAsset, IValidated
{
    /// <summary>The ring around the player on which enemies appear, until an event changes it.</summary>
    public required float DefaultInnerRange { get; init; }

    public required float DefaultOuterRange { get; init; }

    /// <summary>The bosses, in the order of their fights.</summary>
    public required IReadOnlyList<D_BossData> ArrBossPrefabs { get; init; }

    /// <summary>The kinds that the spawner keeps topped up, and their stats in this chapter.</summary>
    public required IReadOnlyDictionary<EnemyType, MobData> DictPrefabs { get; init; }

    public required IReadOnlyDictionary<EnemyType, MobData> DictMiniBossPrefabs { get; init; }

    /// <summary>The events under free names; they play in the order of their times.</summary>
    public required IReadOnlyDictionary<string, MobEnemyEvent> DictTimeEventData { get; init; }

    /// <summary>The events as they play; those of equal time keep the file's order.</summary>
    public IEnumerable<MobEnemyEvent> OrderedEvents => DictTimeEventData.Values.OrderBy(wave => wave.TimeInSeconds);

    public void Validate(ContentCheck check)
    {
        foreach ((string name, MobEnemyEvent wave) in DictTimeEventData)
        {
            check.Require(wave.DictMobSpawnData.Keys.All(DictPrefabs.ContainsKey), $"\"{name}\" caps a kind that is not listed");
            check.Require(
                wave.MiniBossType is null || DictMiniBossPrefabs.ContainsKey(wave.MiniBossType),
                $"\"{name}\" brings a mini-boss that is not listed");
        }

        check.Require(OrderedEvents.Count(wave => wave.IsSpawnColosseum) <= ArrBossPrefabs.Count, "needs a boss for every fight");
        check.Require(
            OrderedEvents.FirstOrDefault(wave => wave.IsEndgame) is { IsSpawnColosseum: true },
            "cannot be won without a final boss fight");
    }
}

/// <summary>One timed event of a chapter; whatever it leaves out stays as it is.</summary>
public sealed class MobEnemyEvent
{
    public required int TimeInSeconds { get; init; }

    /// <summary>The new caps on the live enemies of the listed kinds.</summary>
    public IReadOnlyDictionary<EnemyType, int> DictMobSpawnData { get; init; } = new Dictionary<EnemyType, int>();

    public YennorIngameCameraState? CameraState { get; init; }

    public WarningType? WarningType { get; init; }

    public EnemyType? MiniBossType { get; init; }

    public float? InnerRange { get; init; }

    public float? OuterRange { get; init; }

    /// <summary>Starts the next boss fight.</summary>
    public bool IsSpawnColosseum { get; init; }

    /// <summary>The share of its health that the boss brings; one met early in a chapter faces a weaker hero.</summary>
    [Positive]
    public float BossHealthShare { get; init; } = 1f;

    /// <summary>Ends the timeline: the next boss's death wins the run.</summary>
    public bool IsEndgame { get; init; }

    /// <summary>Draws the eye to the frame-rate button, ahead of a heavy wave.</summary>
    public bool IsToggleShinyFpsButton { get; init; }
}
