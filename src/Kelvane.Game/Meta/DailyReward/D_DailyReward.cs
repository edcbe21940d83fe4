namespace Marvek.Kelvane.Game.Meta.DailyReward;

/// <summary>What a day of the seven can hold. Only gold and gems are paid; the other days offer gold for a video.</summary>
public enum TypeDailyReward
{
    COIN,
    GEM,
    SKIN,
    HEAD,
    ARMOR,
    WEAPON,
}

/// <summary>The two lists of seven rewards, day 1 first.</summary>
[DataFile("rewards/seven-days.json")]
public sealed class D_DailyReward
{
    public const int Days = 7;

    [AtLeast(Days)]
    public required IReadOnlyList<DailyRewardInfo> ListDailyRewardItems { get; init; }

    [AtLeast(Days)]
    public required IReadOnlyList<DailyRewardInfo> ListAlternativeItems { get; init; }
}

/// <summary>The reward of one day.</summary>
public sealed class DailyRewardInfo
{
    public required Sprite Icon { get; init; }
    public required TypeDailyReward TypeDailyReward { get; init; }
    public int Amount { get; init; }

    public bool IsMoney => TypeDailyReward is TypeDailyReward.COIN or TypeDailyReward.GEM;
}
