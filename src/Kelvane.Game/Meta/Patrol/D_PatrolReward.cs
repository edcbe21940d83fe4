using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Game.Meta.Patrol;

/// <summary>What a patrol brings back; a design is a blueprint.</summary>
public enum TypePatrolReward
{
    GOLD,
    DESIGN,
    EQUIPMENT,
}

/// <summary>The patrol's rates and times, in seconds.</summary>
[DataFile("lobby/patrol.json")]
public sealed class D_PatrolReward : IValidated
{
    private const int Milestones = (int)Rarity.LEGENDARY;

    public double BaseGoldPerSecond { get; init; } = 10;
    public double BaseDesignPerSecond { get; init; } = 0.05;
    public double BaseEquipmentPerSecond { get; init; } = 0.05;

    [Positive]
    public double MaxPatrolTime { get; init; } = 86400;

    /// <summary>Free and unlimited, so it is tuned too short to bring a blueprint or an item.</summary>
    public double QuickPatrolTime { get; init; } = 10800;

    /// <summary>How long a patrol lasts before the lobby shows its badge.</summary>
    public double TimeToNotice { get; init; } = 21600;

    /// <summary>In the order in which they are shown and granted.</summary>
    [AtLeast(1)]
    public required IReadOnlyList<TypePatrolReward> ArrTypeRewards { get; init; }

    /// <summary>The kinds that blueprints are spread over. The last takes what is left, which is about half.</summary>
    [AtLeast(1)]
    public required IReadOnlyList<ResourceType> ArrTypeResources { get; init; }

    /// <summary>For each chapter, the percentages up to which a roll is common, rare, epic and mythical.</summary>
    [AtLeast(1)]
    public required IReadOnlyList<float[]> PatrolEquipmentRarityRatesList { get; init; }

    /// <summary>How much of a kind a patrol of this length brings.</summary>
    public long QuantityOf(TypePatrolReward kind, double seconds) => (long)(seconds * kind switch
    {
        TypePatrolReward.GOLD => BaseGoldPerSecond,
        TypePatrolReward.DESIGN => BaseDesignPerSecond,
        _ => BaseEquipmentPerSecond,
    });

    /// <summary>Rolls a rarity. Chapters past the list use its last entry.</summary>
    public Rarity GetRarityResult(int chapter)
    {
        float[] milestones = PatrolEquipmentRarityRatesList[Math.Clamp(chapter, 0, PatrolEquipmentRarityRatesList.Count - 1)];
        float roll = Rng.Range(0f, 100f);
        int rarity = 0;
        while (rarity < Milestones && roll > milestones[rarity])
        {
            rarity++;
        }

        return (Rarity)rarity;
    }

    public void Validate(ContentCheck check)
    {
        check.Require(
            PatrolEquipmentRarityRatesList.All(rates => rates.Length == Milestones && rates.SequenceEqual(rates.Order())),
            $"each chapter needs {Milestones} percentages in rising order");
    }
}
