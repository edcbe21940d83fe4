namespace Marvek.Kelvane.Tests.Game.Meta.Rewards;

/// <summary>A fresh game, and short ways to what the reward tests look at.</summary>
public abstract class RewardTest : IDisposable
{
    protected GameDriver Driver { get; } = new();

    protected static UiController Screens => GameManager.Instance.UiController;
    protected static PlayerDataManager Player => PlayerDataManager.Instance;
    protected static (long Gold, int Gems) Balances => (Player.GetGold(), Player.GetGem());

    public void Dispose()
    {
        Driver.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static (long Gold, int Gems) Money(bool isGems, int amount) => isGems ? (0, amount) : (amount, 0);

    /// <summary>What the balances grow by during an action.</summary>
    protected static (long Gold, int Gems) Earned(Action action)
    {
        (long gold, int gems) = Balances;
        action();
        return (Player.GetGold() - gold, Player.GetGem() - gems);
    }
}
