namespace Marvek.Kelvane.Game.Meta.Cosmetics;

/// <summary>The cosmetics that are earned step by step, first one first.</summary>
[DataFile("cosmetics/rewards.json")]
public sealed class DataRewardEndGame : IValidated
{
    [AtLeast(1)]
    public required IReadOnlyList<RewardEndGame> Datas { get; init; }

    public void Validate(ContentCheck check)
    {
        foreach (RewardEndGame reward in Datas)
        {
            DataTextureSkin.Require(check, reward.Type, reward.Id);
            check.Require(reward.NumberWin > 0, $"{reward.Type} {reward.Id} needs at least one step");
        }
    }
}
