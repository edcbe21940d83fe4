using Marvek.Kelvane.Game.Meta.Rewards;

namespace Marvek.Kelvane.Game.Meta.Cosmetics;

/// <summary>Counts steps towards the current cosmetic reward, and shows them as a bar and as a silhouette that fills.</summary>
public sealed class RewardProgress : Behaviour
{
    private const float FillSeconds = 1f;

    private int tmpPercent;
    private Tween? tweenCoin;

    public required Image IconRewardBg { get; init; }
    public required Image IconReward { get; init; }
    public required Label TxtCoinReward { get; init; }
    public required ProgressBar Bar { get; init; }

    /// <summary>Builds the prize in its halo at a place in a parent. The caller places the bar.</summary>
    public static RewardProgress Build(Element parent, Vector2 place, float size, ProgressBar bar)
    {
        Element halo = parent.Group("Next reward").At(place.X, place.Y);
        halo.Rays(size * 2f, Theme.Amber.WithAlpha(0.6f));
        halo.Image("ui/circle", size * 1.3f).Tinted(Theme.Sand);
        halo.Twinkles(new Vector2(size * 0.78f, size * 0.56f), (int)(size / 70f));
        Element prize = halo.Group("Prize").Bobbing(size * 0.025f);
        return halo.Add(new RewardProgress
        {
            IconRewardBg = prize.EmptyImage(size).Tinted(Theme.Indigo),
            IconReward = prize.EmptyImage(size),
            TxtCoinReward = halo.Text("", 24f + size * 0.16f).At(0f, -size * 0.44f),
            Bar = bar,
        });
    }

    /// <summary>Counts one step. When that earns the reward it returns true, and the offer opens once the bar is full.</summary>
    public bool CountStep()
    {
        PlayerDataManager player = PlayerDataManager.Instance;
        IReadOnlyList<RewardEndGame> rewards = player.DataRewardEndGame.Datas;
        if ((uint)player.GetCurrentIndexRewardEndGame() >= rewards.Count)
        {
            player.SetCurrentIndexRewardEndGame(0);
        }

        RewardEndGame reward = rewards[player.GetCurrentIndexRewardEndGame()];

        // A chest's prize moves the sequence on and leaves the steps, which can then be more than this reward asks for.
        int steps = Math.Min(player.GetProcessReceiveRewardEndGame() + 1, reward.NumberWin);
        bool isEarned = steps == reward.NumberWin;
        player.SetProcessReceiveRewardEndGame(isEarned ? 0 : steps);
        if (isEarned)
        {
            // The steps are spent, so the offer is owed in the same commit, and comes even if the screen is closed meanwhile.
            OwedOffers.Add(reward);
            GameManager.Instance.UiController.Run(OfferWhenFull());
        }

        ShowSteps(reward, steps);
        return isEarned;
    }

    // A player who has gone into a fight meanwhile gets it on returning to the lobby.
    private IEnumerator<Wait> OfferWhenFull()
    {
        UiController ui = GameManager.Instance.UiController;
        yield return Yielders.Get(FillSeconds);
        while (!Owner.IsActive && !ui.UiNavigationBar.IsTabOpen)
        {
            yield return Wait.NextFrame;
        }

        ui.OpenWaitingOffer();
    }

    private void ShowSteps(RewardEndGame reward, int steps)
    {
        IconReward.Sprite = IconRewardBg.Sprite = reward.Icon;
        TxtCoinReward.Text = $"+{reward.NumberCoinReplace}";
        TxtCoinReward.SetActive(reward.IsOwned);

        int from = tmpPercent, percentReward = steps * 100 / reward.NumberWin;
        tweenCoin?.Stop();
        Fill(0f);
        tweenCoin = Owner.Tween(FillSeconds, Fill);

        void Fill(float progress)
        {
            IconReward.FillAmount = Bar.Value = progress * steps / reward.NumberWin;
            tmpPercent = (int)MathF.Round(float.Lerp(from, percentReward, progress));
            Bar.Caption.Text = $"{tmpPercent}%";
        }
    }
}
