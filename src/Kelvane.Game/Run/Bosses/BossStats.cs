/*
 * Holds a boss's maximum and current health, and makes death final.
 */
namespace Marvek.Kelvane.Game.Run.Bosses;

/// <summary>A boss's health, as last read from its entity.</summary>
public sealed class BossStats(float maxHealth)
{
    public float MaxHealth { get; } = maxHealth;

    public float CurrentHealth { get; private set; } = maxHealth;

    public bool IsDead => CurrentHealth <= 0f;

    public float GetHealthProgress() => Math.Min(CurrentHealth / MaxHealth, 1f);

    /// <summary>
    /// Once at 0 it stays there: a reading of -5 stores 0, and a later 50 changes nothing.
    /// </summary>
    public void UpdateCurrentHealth(float entityHealth) => CurrentHealth = IsDead ? 0f : Math.Max(entityHealth, 0f);
}
