namespace Marvek.Kelvane.Game.Meta.Equipment;

/// <summary>One stat of one slot: where it starts and what a level adds, by rarity.</summary>
public sealed class BaseStat
{
    [AtLeast(DataRarityEffect.RarityCount)]
    public required IReadOnlyList<int> BaseAmount { get; init; }

    [AtLeast(DataRarityEffect.RarityCount)]
    public required IReadOnlyList<int> BonusAmountPerLevel { get; init; }
}

/// <summary>A stretch of the cost curve. The step to level s, counted from 0, costs s times its gold.</summary>
public sealed class CostBand
{
    public required int FromLevel { get; init; }
    public required int GoldPerLevel { get; init; }
    public required int Blueprints { get; init; }
}

/// <summary>The price of one level or of a run of levels.</summary>
public readonly record struct ResourcesUpgrade(long GoldRequired, int NumberOfResourcesTypeRequired)
{
    public static ResourcesUpgrade operator +(ResourcesUpgrade a, ResourcesUpgrade b) =>
        new(a.GoldRequired + b.GoldRequired, a.NumberOfResourcesTypeRequired + b.NumberOfResourcesTypeRequired);

    public bool IsCoveredBy(long gold, int blueprints) => GoldRequired <= gold && NumberOfResourcesTypeRequired <= blueprints;
}

/// <summary>The level caps, the costs of levels and the stat curves. Stats are shown in the lobby; no run reads them.</summary>
[DataFile("equipment/stats.json")]
public sealed class DataStats : IValidated
{
    /// <summary>The highest level, counted from 0.</summary>
    [EveryKey]
    public required IReadOnlyDictionary<Rarity, int> DictLevelCapRarityBased { get; init; }

    [AtLeast(1)]
    public required IReadOnlyList<CostBand> CostCurve { get; init; }

    [EveryKey]
    public required IReadOnlyDictionary<EquipmentType, IReadOnlyDictionary<StatsType, BaseStat>> DictBaseStats { get; init; }

    /// <summary>The one stat that a slot's items show.</summary>
    public static StatsType GetShownStat(EquipmentType slot) =>
        slot is EquipmentType.Helmet or EquipmentType.Armor or EquipmentType.Boot ? StatsType.HEALTH : StatsType.ATTACK;

    public int GetLevelCap(Rarity rarity) => DictLevelCapRarityBased[rarity];

    public bool IsAtCap(Equipment equipment) => equipment.CurrentLevel >= GetLevelCap(equipment.Rarity);

    public int GetShownAmount(Equipment equipment) => GetStatAmount(equipment, GetShownStat(equipment.EquipmentType));

    public int GetStatAmount(Equipment equipment, StatsType statsType) =>
        GetStatAmount(equipment.EquipmentType, statsType, equipment.Rarity, equipment.CurrentLevel);

    public int GetStatAmount(EquipmentType type, StatsType statsType, Rarity rarity, int level)
    {
        BaseStat curve = DictBaseStats[type][statsType];
        return curve.BaseAmount[(int)rarity] + level * curve.BonusAmountPerLevel[(int)rarity];
    }

    /// <summary>The price of the step from a level to the next.</summary>
    public ResourcesUpgrade GetUpgradeCost(int level)
    {
        int reached = level + 1;
        CostBand band = CostCurve.Last(stretch => stretch.FromLevel <= reached);
        return new ResourcesUpgrade((long)band.GoldPerLevel * reached, band.Blueprints);
    }

    /// <summary>Whether the player can pay for the next level, whatever the cap says.</summary>
    public bool IsCanLevelUp(Equipment equipment) => GetUpgradeCost(equipment.CurrentLevel).IsCoveredBy(
        GameManager.Instance.Profile.GetGold(),
        EquipmentDataManager.Instance.GetResource(equipment.ItemTemplate.ResourceToUpgrade).Quantity);

    /// <summary>Everything that the item's levels have cost.</summary>
    public ResourcesUpgrade GetRefundGoldAndResources(Equipment equipment) =>
        Enumerable.Range(0, equipment.CurrentLevel)
            .Aggregate(default(ResourcesUpgrade), (sum, level) => sum + GetUpgradeCost(level));

    /// <summary>The longest run of levels below the cap that both the gold and the blueprints pay for.</summary>
    public (int Levels, ResourcesUpgrade Cost) GetGoldAndResourcesRequiredForMaxLevel(
        Equipment equipment, long gold, int blueprints)
    {
        ResourcesUpgrade cost = default;
        int level = equipment.CurrentLevel;
        while (level < GetLevelCap(equipment.Rarity) && (cost + GetUpgradeCost(level)).IsCoveredBy(gold, blueprints))
        {
            cost += GetUpgradeCost(level++);
        }

        return (level - equipment.CurrentLevel, cost);
    }

    public void Validate(ContentCheck check)
    {
        check.Require(CostCurve[0].FromLevel == 1, "the cost curve must start at level 1");
        bool isOrdered = CostCurve.Zip(CostCurve.Skip(1)).All(pair => pair.First.FromLevel < pair.Second.FromLevel);
        check.Require(isOrdered, "the cost curve is out of order");
        foreach ((EquipmentType slot, IReadOnlyDictionary<StatsType, BaseStat> curves) in DictBaseStats)
        {
            check.Require(Enum.GetValues<StatsType>().All(curves.ContainsKey), $"{slot} lacks a stat");
        }
    }
}
