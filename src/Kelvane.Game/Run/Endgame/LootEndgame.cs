using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Game.Run.Endgame;

/// <summary>What a line of loot is; a design is a blueprint.</summary>
public enum LootType
{
    GOLD,
    DESIGN,
}

/// <summary>One line of a run's loot. The kind of blueprint means nothing on a line of gold.</summary>
public sealed record LootEndgame(long Quantity, LootType LootType, ResourceType ResourceType = default)
{
    private const float SecondsPerDesign = 180f;
    private const int MostBlueprints = 4;

    /// <summary>The run's gold, then a stack of blueprints for about every three minutes survived.</summary>
    public static List<LootEndgame> Roll(long gold, float secondsSurvived)
    {
        List<LootEndgame> loot = [new(gold, LootType.GOLD)];
        for (int left = (int)MathF.Round(secondsSurvived / SecondsPerDesign); left > 0; left--)
        {
            loot.Add(new(Rng.Range(1, MostBlueprints + 1), LootType.DESIGN, Enum.GetValues<ResourceType>().GetRandom()));
        }

        return loot;
    }
}
