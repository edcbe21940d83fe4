namespace Marvek.Kelvane.Game.Run.BossReward;

/// <summary>What a reward chest can hold.</summary>
public enum BossRewardType
{
    COIN,
    GEM,
    LEVEL_UP,
    HEALTH,
    BOMB,
    MAGNET,
}

/// <summary>One reward of a chest.</summary>
public sealed class BossRewardInfo
{
    private const int MostGoldFactor = 18;

    public required BossRewardType RewardType { get; init; }
    public int Quantity { get; init; } = 1;
    public required Sprite Sprite { get; init; }

    /// <summary>What is really paid: gold grows with the chapter.</summary>
    public int Amount => RewardType == BossRewardType.COIN
        ? Quantity * Math.Min(YennorDataManager.Instance.GetUnlockedChapterLevel() + 1, MostGoldFactor)
        : Quantity;

    public string Description => RewardType switch
    {
        BossRewardType.COIN => $"{Amount} Coins",
        BossRewardType.GEM => $"{Amount} Gems",
        BossRewardType.LEVEL_UP => "Level Up!!",
        BossRewardType.HEALTH => "Restore 30% of your HP!",
        BossRewardType.BOMB => "Big Bang Your Enemies!",
        _ => "Collect all exp runes!",
    };
}

/// <summary>The rewards of the chests: three for a boss's, then four for a mini-boss's.</summary>
[DataFile("run/boss-rewards.json")]
public sealed class BossRewardTable
{
    public const float HighestRoll = 100f;

    [AtLeast(7)]
    public required IReadOnlyList<BossRewardInfo> ArrBossRewardInfo { get; init; }

    public BossRewardInfo Pick(bool isBossChest, float roll) => ArrBossRewardInfo[isBossChest
        ? roll switch { <= 45f => 0, <= 90f => 2, _ => 1 }
        : roll switch { <= 25f => 3, <= 50f => 4, <= 75f => 5, _ => 6 }];
}
