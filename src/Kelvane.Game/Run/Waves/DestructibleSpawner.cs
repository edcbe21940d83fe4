/*
 * Brings crates at a fixed interval while the run's clock counts, one or two at a time.
 * GameplayTimer builds one per run and calls UpdateInGame each counting frame; each crate then
 * rolls its own content and its own place around the player.
 */
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Game.Run.Progress;

namespace Marvek.Kelvane.Game.Run.Waves;

/// <summary>Drops one run's crates far around the player; later chapters get fewer and poorer ones.</summary>
public sealed class DestructibleSpawner(int chapter)
{
    private const float BaseCooldown = 10f;
    private const float CooldownPerChapter = 5f;
    private const int LeanChapter = 3;
    private const int LeanestChapter = 16;
    private const float SingleChancePerChapter = 0.05f;

    private readonly SpawnerData data = Assets.Data<SpawnerData>();
    /// <summary>
    /// Chapter 1 waits 15, chapter 2 waits 20, and chapter 3 onwards 25.
    /// </summary>
    private readonly Interval cooldown = new(BaseCooldown + CooldownPerChapter * Math.Min(chapter, LeanChapter));

    public void UpdateInGame()
    {
        YennorGameplayManager run = YennorGameplayManager.Instance;
        if (!cooldown.Tick() || run.Player is not { } player)
        {
            return;
        }

        // Before chapter 3 there are always two crates. The chance of a single one is 15% in
        // chapter 3 and stops growing at 80% from chapter 16.
        bool isSingle = chapter >= LeanChapter && Rng.Value < SingleChancePerChapter * Math.Min(chapter, LeanestChapter);
        for (int left = isSingle ? 1 : 2; left > 0; left--)
        {
            run.CollectibleSpawner.SpawnCrate(ContentFor(Rng.Range(0, 100)), SpawnRing.Around(player.Position, data.CrateRange));
        }
    }

    /// <summary>What a crate holds for a roll from 0 to 99.</summary>
    internal CollectibleType ContentFor(int roll)
    {
        // Takes the last row that the chapter has reached, so rows must stand in ascending
        // FromChapter order. The first row serves when none matches, and the table must not be
        // empty.
        CrateOdds odds = data.CrateOdds.LastOrDefault(odds => odds.FromChapter <= chapter, data.CrateOdds[0]);
        // The odds add up into thresholds: with 50, 20 and 10, rolls 0-49 give health, 50-69 a
        // magnet, 70-79 a bomb, and the rest gold.
        return roll < odds.Health ? CollectibleType.HEALTH
            : roll < odds.Health + odds.Magnet ? CollectibleType.MAGNET
            : roll < odds.Health + odds.Magnet + odds.Bomb ? CollectibleType.BOMB
            : CollectibleType.GOLD;
    }
}
