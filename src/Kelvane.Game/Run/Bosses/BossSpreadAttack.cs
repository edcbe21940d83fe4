/*
 * Fires one volley per release and, while charging, paints a streak for each bullet to come. Draw
 * and Release both take their directions from DirectionOf, so streaks and bullets form the same
 * fan. Nothing stores the aim: it is worked out anew from the player's position at each use, so
 * the streaks follow the player until the shot and the bullets leave towards where the player
 * stands then.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Authoring;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Effects;
using Marvek.Kelvane.Game.Combat.Flight;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Game.Run.Effects;

namespace Marvek.Kelvane.Game.Run.Bosses;

/// <summary>Fires a fan of bullets at the player, announced by a streak on the ground for each.</summary>
public sealed class BossSpreadAttack(BossController boss, SpreadAttackData data) : ChargedBossAttack(boss)
{
    private const float LaneLength = 10f;
    private const float LaneWidth = 0.9f;

    private readonly Sprite lane = Assets.Sprite("fx/lane");

    /// <summary>
    /// With the player exactly on the boss there is no direction to normalize, so the fan falls
    /// back to the Z axis.
    /// </summary>
    private Vector3 Aim =>
        (Boss.Player.Position - Owner.Position).Normalized() is var aim && aim != Vector3.Zero ? aim : Vector3.UnitZ;

    protected override void Release()
    {
        CombatWorld combat = CombatWorld.Instance;
        BulletAuthoring template = Assets.Data<BossSkillStorage>().BulletSpreadPrefab;
        Vector3 muzzle = Owner.Position + Vector3.UnitY;
        for (int i = 0; i < data.NumberOfBullets; i++)
        {
            Entity bullet = combat.Entities.LaunchStraight(template, muzzle, DirectionOf(i), OwnerID.ENEMY, data.Damage);
            combat.Entities.Add(bullet, new MoveSpeed(data.BulletSpeed));
            combat.TrailSpawner.SpawnTrail(Assets.Data<TrailStyles>().BossBullet.Template, bullet, muzzle);
        }

        SimplePool.Spawn(BossEffects.Muzzle, muzzle + Aim, Quaternion.Identity);
        SoundManager.Instance.PlayFxSound(Assets.Clip("boss-shot"));
    }

    protected override void Draw(WorldPainter painter)
    {
        if (Charge <= 0f)
        {
            return;
        }

        // Only the length grows with the charge, while the width stays fixed. Dividing by the
        // sprite's size turns lengths in world units into a scale, so another lane image covers
        // the same ground.
        Vector2 scale = new Vector2(LaneLength * Ease.OutCubic.At(Charge), LaneWidth) * Sprite.UnitsPerWorldUnit / lane.Size;
        for (int i = 0; i < data.NumberOfBullets; i++)
        {
            painter.Draw(lane, Owner.Position, scale, painter.Heading(DirectionOf(i)), Danger.WithAlpha(Charge).Pack(), Layer);
        }
    }

    private Vector3 DirectionOf(int bullet) =>
        MarvekBurstMath.GetFanDirection(Aim, bullet, data.NumberOfBullets, data.SpreadRange);
}
