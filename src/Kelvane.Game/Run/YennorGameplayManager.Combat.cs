/*
 * Lets the combat simulation reach the run through ICombatRun, under which OnCreated publishes
 * this manager. Each answer is passed on to the part that owns the matter: the player, the gold
 * counter, the spawners or the timer. Experience, pick-ups and the player's fall are ignored when
 * there is no player.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;

namespace Marvek.Kelvane.Game.Run;

// The answers to the combat simulation.
public sealed partial class YennorGameplayManager : ICombatRun
{
    private const int FirstEnemyLayer = -999;
    /// <summary>
    /// Serves twice: damage from here on takes the heavy colour, and the number reaches its full
    /// size.
    /// </summary>
    private const float HeavyDamage = 100f;
    private const float CrushingDamage = 1000f;
    private const float SmallestNumber = 0.7f;

    private static readonly Color HeavyColor = Color.Hex(0xffeb04);
    private static readonly Color CrushingColor = Color.Hex(0xff0000);

    /// <summary>The sorting order of the next new enemy body.</summary>
    public int EnemyLayer { get; private set; } = FirstEnemyLayer;

    public bool HasPlayer => Player is not null;

    /// <summary>
    /// Tied to the clock, so enemies also stand still during a boss fight and before counting
    /// starts.
    /// </summary>
    public bool AreEnemiesMoving => GameplayTimer.IsCounting;

    /// <summary>
    /// Hands out -999, then -998 and so on, so no two bodies in a run share an order. PlayChapter
    /// starts it over.
    /// </summary>
    public int TakeEnemyLayer() => EnemyLayer++;

    public void PopupDamage(Vector3 position, float damage)
    {
        if (damage > 0f)
        {
            Color color = damage >= CrushingDamage ? CrushingColor : damage >= HeavyDamage ? HeavyColor : Color.White;
            // The size grows linearly: 50 damage gives 0.85, and 100 or more gives 1. The fraction
            // is cut off, so 12.9 shows as 12.
            DmgNumber.Spawn(position, (int)damage, color, float.Lerp(SmallestNumber, 1f, Math.Min(damage / HeavyDamage, 1f)));
        }
    }

    public void SpawnRewardMiniBoss(CollectibleType type, EntityTransform place, CommandBuffer commands) =>
        CollectibleSpawner.SpawnMiniBossDrop(type, place, commands);

    void ICombatRun.IncreaseExp(float exp, bool isSound) => Player?.PlayerLevel.IncreaseExp(exp, isSound);

    void ICombatRun.IncreaseEnemiesKilled() => GoldCounter.IncreaseEnemiesKilled();

    void ICombatRun.OnEnemyRemoved(EnemyEnumType kind, bool wasKilled) =>
        GameplayTimer.EnemySpawnerManager.DecreaseCurrentNumberOfEnemies(kind, wasKilled);

    void ICombatRun.OnCollectItem(CollectibleType type, int bossDistinguished) =>
        Player?.PlayerItemFinder.OnCollectItem(type, bossDistinguished);

    void ICombatRun.OnPlayerFell() => Player?.PlayerStats.Fall();
}
