namespace Marvek.Kelvane.Game.Meta.DailyReward;

/// <summary>The card of one of the seven days.</summary>
public sealed class DailyRewardItem
{
    public required Image Background { get; init; }
    public required Image Band { get; init; }
    public required Image ImageIcon { get; init; }
    public required Label TextAmount { get; init; }
    public required Element ClaimCheck { get; init; }

    /// <summary>The light around the card that is due today.</summary>
    public required Element DueMark { get; init; }

    /// <summary>The last day keeps its own colours whatever its state.</summary>
    public required bool IsGrandPrize { get; init; }

    public void Init(DailyRewardInfo reward, bool isClaimed, bool isDue)
    {
        ImageIcon.Sprite = reward.Icon;
        TextAmount.Text = reward.IsMoney ? $"{reward.Amount}" : "";
        (Background.Color, Band.Color) = IsGrandPrize ? (Theme.Purple, Theme.Amber)
            : isClaimed ? (Theme.Lavender, Theme.Green)
            : isDue ? (Theme.Yellow, Theme.Orange)
            : (Color.White, Theme.Blue);
        ImageIcon.Alpha = isClaimed ? 0.45f : 1f;
        ClaimCheck.SetActive(isClaimed);
        DueMark.SetActive(isDue);
    }
}
