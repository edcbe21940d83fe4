using Marvek.Kelvane.Game.Run.Data;

namespace Marvek.Kelvane.Tools.Workbench;

/// <summary>A worksheet on which kinds of enemy are given the component that tags them.</summary>
internal sealed class EnemyTagData(IReadOnlyList<EnemyType> kinds)
{
    public Dictionary<EnemyType, ValueType?> Components { get; } = [];

    /// <summary>Adds an empty line for every kind that has none.</summary>
    public void AddMissingKinds()
    {
        foreach (EnemyType kind in kinds)
        {
            Components.TryAdd(kind, null);
        }
    }

    public void LogFirstComponent() => Log.Info($"{kinds[0]}: {Components.GetValueOrDefault(kinds[0])}");
}

/// <summary>The builds of enemy model.</summary>
internal enum ModelKind
{
    BLOB,
    NORMAL,
    FLYSMALL,
    FLYMID,
    FLYBIG,
}

/// <summary>A worksheet on which the enemy models of each build are numbered.</summary>
internal sealed class PrefabData(IReadOnlyDictionary<ModelKind, IReadOnlyList<Rig>> arrays)
{
    public Dictionary<ModelKind, Dictionary<int, Rig>> Models { get; } = [];

    /// <summary>Numbers a build's models afresh, in the order of its array.</summary>
    public void AutoSetPrefabFromArray(ModelKind kind) => Models[kind] = arrays[kind].Index().ToDictionary();
}
