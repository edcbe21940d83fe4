using Marvek.Kelvane.Game.Meta.Rewards;

namespace Marvek.Kelvane.Game.Meta.Quests;

/// <summary>The daily missions and the achievements, each in the order of its rows.</summary>
[DataFile("quests/quests.json")]
public sealed class D_Quest : IValidated
{
    [EveryKey]
    public required IReadOnlyDictionary<QuestType, Sprite> IconQuests { get; init; }

    public required IReadOnlyDictionary<QuestType, DailyQuest> DailyMissionData { get; init; }
    public required IReadOnlyDictionary<QuestType, Achievement> AchivementsData { get; init; }

    public void Validate(ContentCheck check)
    {
        foreach ((QuestType kind, Achievement achievement) in AchivementsData)
        {
            IReadOnlyList<int> milestones = achievement.ListMilestones;
            check.Require(achievement.QuestReward.Count >= milestones.Count, $"{kind} needs a reward for each milestone");
            check.Require(
                milestones.Zip(milestones.Skip(1)).All(pair => pair.First < pair.Second),
                $"the milestones of the {kind} achievement must rise");
        }
    }
}

/// <summary>What a mission or a milestone pays.</summary>
public sealed class QuestReward
{
    public required MoneyType MoneyType { get; init; }
    public required int Amount { get; init; }
}

/// <summary>A count to reach within one day.</summary>
public sealed class DailyQuest
{
    [Positive]
    public required int Target { get; init; }

    public required string Title { get; init; }
    public required string Desc { get; init; }
    public required QuestReward QuestReward { get; init; }
}

/// <summary>A count that never resets and pays at each of its milestones.</summary>
public sealed class Achievement
{
    public required string Title { get; init; }
    public required string Desc { get; init; }

    [Positive, AtLeast(1)]
    public required IReadOnlyList<int> ListMilestones { get; init; }

    /// <summary>The reward of the milestone with the same index.</summary>
    public required IReadOnlyList<QuestReward> QuestReward { get; init; }
}
