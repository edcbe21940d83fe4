/*
 * Sends resting runes and pick-ups on a curved flight to a given point. The scans walk one of the
 * two resting queries, and StartFlight records the flight's components in the command buffer, so
 * an entity goes on counting as resting until that buffer is played back.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Damage;

/// <summary>The operations that call resting runes and pick-ups to the player.</summary>
public sealed partial class DetectEnemySystem
{
    private const float MagnetRecoil = 1.25f;
    private const float ScanRecoil = 10f;
    private const float RuneLift = 2f;
    private const float PickUpLift = 4f;

    private readonly EntityQuery restingRunes = world.Entities.Query<ExpRuneTag>().Without<LifetimeCounter>();
    private readonly EntityQuery restingPickUps = world.Entities.Query<CollectibleTag>().Without<LifetimeCounter>();

    /// <summary>
    /// The recoil grows with the distance: with the centre at the origin, a rune at (4, 0, 0) gets
    /// the control point (4 + 5, 2, 0).
    /// </summary>
    public void MagnetAllRunes(Vector3 centerPos)
    {
        foreach (Entity rune in restingRunes)
        {
            StartFlight(rune, centerPos, MagnetRecoil * (entities.PositionOf(rune) - centerPos), RuneLift);
        }
    }

    public void ScanExpRunes(Vector3 centerPos, float radius) => Scan(restingRunes, centerPos, radius, RuneLift);

    public void ScanCollectibles(Vector3 centerPos, float radius) => Scan(restingPickUps, centerPos, radius, PickUpLift);

    private void Scan(EntityQuery resting, Vector3 centerPos, float radius, float lift)
    {
        foreach (Entity entity in resting)
        {
            Vector3 away = entities.PositionOf(entity) - centerPos;
            float distance = away.Length();
            if (distance <= radius)
            {
                // Here the recoil is 10 units long at any distance; an entity exactly on the
                // centre has no direction, and 0 / 0 would make its curve NaN, so it gets the lift
                // alone.
                StartFlight(entity, centerPos, distance > 0f ? ScanRecoil * away / distance : Vector3.Zero, lift);
            }
        }
    }

    // The curve swings away from the player before it comes home.
    private void StartFlight(Entity entity, Vector3 centerPos, Vector3 recoil, float lift)
    {
        Vector3 start = entities.PositionOf(entity);
        commands.Add<LifetimeCounter>(entity);
        commands.Add(entity, new DroneBulletMovement(start, centerPos, start + recoil + lift * Vector3.UnitY));
    }
}
