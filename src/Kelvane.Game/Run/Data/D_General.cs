using Marvek.Kelvane.Game.Combat;

namespace Marvek.Kelvane.Game.Run.Data;

/// <summary>How enemies grow with the player's level, and the ids that entities know enemy and boss kinds by.</summary>
[DataFile("run/general.json")]
public sealed class D_General : IValidated
{
    private readonly Dictionary<EnemyEnumType, EnemyType> enemiesById = [];
    private readonly Dictionary<BossEnumType, D_BossData> bossesById = [];

    [Positive]
    public int StepPlayerLevelToIncreaseEnemyStats { get; init; } = 5;

    public float BonusEnemyHpPerMilestone { get; init; } = 0.1f;
    public float BonusEnemySpeedPerMilestone { get; init; } = 0.2f;
    public required Sprite SpriteCoin { get; init; }
    public required IReadOnlyDictionary<EnemyType, EnemyEnumType> DictEnemyConverType { get; init; }
    public required IReadOnlyDictionary<D_BossData, BossEnumType> DictBossConvertType { get; init; }

    public EnemyEnumType ConvertEnemyType(EnemyType type) => DictEnemyConverType[type];

    public EnemyType ConvertEnemyType(EnemyEnumType id) => enemiesById[id];

    public BossEnumType ConvertBossType(D_BossData boss) => DictBossConvertType[boss];

    public D_BossData ConvertBossType(BossEnumType id) => bossesById[id];

    public void Validate(ContentCheck check)
    {
        Reverse(DictEnemyConverType, enemiesById, check, mayShare: false);
        Reverse(DictBossConvertType, bossesById, check, mayShare: true);
    }

    /// <summary>Fills a reverse table, and asks that every entry of the kind's table has an id.</summary>
    /// <param name="mayShare">
    /// Whether several entries may share an id. A boss's id names its body, and a chapter may tune that boss in a sheet of
    /// its own; the sheet listed first for an id is the one the id stands for. An enemy kind is its own id.
    /// </param>
    private static void Reverse<TKind, TId>(
        IReadOnlyDictionary<TKind, TId> ids, Dictionary<TId, TKind> kinds, ContentCheck check, bool mayShare)
        where TKind : DataAsset
        where TId : struct, Enum
    {
        foreach ((TKind kind, TId id) in ids)
        {
            check.Require(kinds.TryAdd(id, kind) || mayShare, $"\"{kind}\" needs an id of its own");
        }

        foreach (TKind kind in check.Library.Table<TKind>())
        {
            check.Require(ids.ContainsKey(kind), $"\"{kind}\" needs an id");
        }
    }
}
