using Marvek.Kelvane.Game.Run.Hud;

namespace Marvek.Kelvane.Game.Run.Progress;

/// <summary>The run's kills and gold, counted until the run is decided. Only a win pays the gold out.</summary>
public sealed class GoldCounter
{
    private const int PickUpStep = 25;
    private const int MostPerPickUp = 250;

    // Exact, so that a bonus of a tenth makes a coin of ten kills.
    private decimal gold;
    private bool isClosed;

    /// <summary>The gold in one pick-up in the unlocked chapter.</summary>
    public static int PickUpWorth =>
        Math.Min(PickUpStep * (1 + YennorDataManager.Instance.GetUnlockedChapterLevel()), MostPerPickUp);

    public long CurrentGoldObtained => (long)gold;

    public long CurrentEnemiesKilled { get; private set; }

    private static UiIngame Hud => GameManager.Instance.UiMarvekYennor.UiIngame;

    public void Init()
    {
        (gold, CurrentEnemiesKilled, isClosed) = (0m, 0, false);
        Hud.SetTextCoin(0);
        Hud.SetTextDead(0);
    }

    /// <summary>Ends the tally when the run is decided: what the run has earned then is what it is paid.</summary>
    public void Close() => isClosed = true;

    public void IncreaseEnemiesKilled()
    {
        if (isClosed)
        {
            return;
        }

        CurrentEnemiesKilled++;
        AddGold(1);
        Hud.SetTextDead(CurrentEnemiesKilled);
    }

    /// <summary>Adds gold, raised by the hero's gold bonus.</summary>
    public void AddGold(long amount)
    {
        if (isClosed)
        {
            return;
        }

        gold += amount * (1m + (decimal)(YennorGameplayManager.Instance.Player?.PlayerBonus.BonusGold ?? 0f));
        Hud.SetTextCoin(CurrentGoldObtained);
    }
}
