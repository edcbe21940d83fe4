using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Progress;

namespace Marvek.Kelvane.Tools.Screens;

/// <summary>Makes a run look as if it had been played up to some moment.</summary>
internal static class RunStaging
{
    private const float SecondsPerLevel = 19f, KillsPerSecond = 6f, LevelShare = 0.62f;

    /// <summary>Enough to stand in a horde for as long as a picture takes, without the blink of invulnerability.</summary>
    private const float SturdyHealth = 5000f;

    /// <summary>Sets the clock, and gives the hero about the level and the kills of that moment; he levels no further.</summary>
    public static void AgeTo(this YennorGameplayManager run, float seconds)
    {
        PlayerLevel level = run.Player!.PlayerLevel;
        level.IsLock = false;
        for (int i = 1; i < seconds / SecondsPerLevel; i++)
        {
            level.IncreaseLevel();
            level.DecreaseNumberOfChooseUpgradeLeft();
        }

        level.IncreaseExp(level.GetExpToLevel() * LevelShare, isSound: false);
        level.IsLock = true;
        run.GameplayTimer.SkipTo(seconds);
        run.GoldCounter.AddGold(GoldCounter.PickUpWorth);
        for (int i = 0; i < seconds * KillsPerSecond; i++)
        {
            run.GoldCounter.IncreaseEnemiesKilled();
        }

        run.Player.PlayerStats.MaxHealth = SturdyHealth;
        run.Player.Revive();
    }
}
