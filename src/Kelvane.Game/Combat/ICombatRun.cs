using Marvek.Kelvane.Engine.Entities;

namespace Marvek.Kelvane.Game.Combat;

/// <summary>What the combat simulation asks of the run, which publishes itself to the application under this type.</summary>
public interface ICombatRun
{
    /// <summary>Whether a player exists to gain experience and collect pick-ups.</summary>
    bool HasPlayer { get; }

    /// <summary>Whether a screen halts the run; fires neither burn nor die down meanwhile.</summary>
    bool IsPaused { get; }

    /// <summary>Whether enemies walk, which they do only while the run's timeline counts.</summary>
    bool AreEnemiesMoving { get; }

    /// <summary>The sorting order for a new sprite body; each call gives the next higher one.</summary>
    int TakeEnemyLayer();

    void PopupDamage(Vector3 position, float damage);

    void IncreaseExp(float exp, bool isSound);

    /// <summary>Counts one kill and its gold.</summary>
    void IncreaseEnemiesKilled();

    /// <summary>Takes one enemy off its kind's live count; one that was cleared away is not a kill.</summary>
    void OnEnemyRemoved(EnemyEnumType kind, bool wasKilled);

    void OnCollectItem(CollectibleType type, int bossDistinguished);

    /// <summary>Hears that a blow has just taken the player's health from above 0 to 0 or below.</summary>
    void OnPlayerFell();

    /// <summary>Records the creation of a dead mini-boss's reward near the place where it fell.</summary>
    void SpawnRewardMiniBoss(CollectibleType type, EntityTransform place, CommandBuffer commands);
}
