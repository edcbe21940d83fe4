/*
 * Moves a drone after the hero and fires its bombing sweeps. UpdateMechanic glides the hover point
 * each time and then either continues the sweep in progress or, once the cooldown has passed,
 * begins a new one. Sweep advances the angle and the shot timer, and Fire turns the angle into one
 * landing point, or two once evolved. Launch builds the arc from the drone to that point. The
 * hover point is shared: Hover moves it, OnLateFrame draws the body from it and Launch throws from
 * it.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Authoring;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Flight;
using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Run.Skills.Launchers;

/// <summary>A drone that hovers beside the hero and bombs a sweep around them; once evolved, both ways at once.</summary>
public sealed class DroneController(DroneSettings settings, SpriteRenderer drone) : ActiveSkill(settings)
{
    private const float FullTurn = 360f, BlastRadius = 4f, LeadingBlastRadius = 3f, MaxLerpFactor = 2f;
    private const int LeastBend = 20, MostBend = 60;
    private const float BobHeight = 0.25f, BobRate = 4f, LeanPerUnit = 9f, MostLean = 20f, BayDrop = 1.2f;

    /// <summary>
    /// The drone's place without the bobbing, which is added only when the body is drawn.
    /// </summary>
    private Vector3 hover;
    private bool isAttacking;
    private float angle;
    private float attackTimer;
    private int offsetIndexCounter;

    public override void OnUpgrade()
    {
        drone.Sprite = (IsMaxLevel() ? settings.MaxDrone : null) ?? settings.NormalDrone;
        drone.Owner.Punch(0.5f);
    }

    public override void UpdateMechanic()
    {
        Hover();
        if (isAttacking)
        {
            Sweep();
        }
        else if (HasCooledDown(settings.Cooldown[CurrentLevel]))
        {
            (isAttacking, angle, attackTimer) = (true, 0f, 0f);
            // Moves to the next start angle for each sweep: with three angles the index runs 1, 2,
            // 0. The evolved drone leaves it alone, since Fire then reads the second angle
            // directly.
            offsetIndexCounter = IsMaxLevel() ? offsetIndexCounter : (offsetIndexCounter + 1) % settings.OffsetAngle.Length;
            Play(GameSound.DRONE_LAUNCH);
        }
    }

    protected override void OnActivated()
    {
        // Sets both positions at once, so that the drone does not glide in from the world's
        // origin.
        drone.Owner.Position = hover = Owner.Position + settings.FollowTarget;
        Player.PlayerMovement.OnSync += SyncRotation;
        SyncRotation();
    }

    protected override void OnDeactivated() => Player.PlayerMovement.OnSync -= SyncRotation;

    // The body keeps a place of its own in the world, so that it trails behind a running hero.
    protected override void OnLateFrame() =>
        drone.Owner.Position = hover + BobHeight * (float)Math.Sin(Time.Now * BobRate + settings.FollowTarget.X) * Vector3.UnitY;

    private void SyncRotation() => drone.FlipX = !Player.PlayerMovement.IsFacingRight;

    private void Hover()
    {
        Vector3 target = Owner.Position + (IsMaxLevel() ? settings.FollowTargetMax : settings.FollowTarget);
        // The factor is capped at 1 so that a long frame cannot overshoot: 5 at 0.02 seconds
        // closes a tenth of the gap, and 0.3 seconds closes all of it.
        hover = Vector3.Lerp(hover, target, Math.Min(1f, (IsMaxLevel() ? MaxLerpFactor : settings.LerpFactor) * Time.Delta));
        // Leans by the distance still to cover, 9 degrees a unit, so the limit of 20 is reached at
        // about 2.2 units.
        drone.Angle = Math.Clamp((hover.X - target.X) * LeanPerUnit, -MostLean, MostLean);
    }

    private void Sweep()
    {
        angle += Time.Delta * settings.AngularSpeed[CurrentLevel];
        attackTimer += Time.Delta;

        // The remainder is kept, so that a sweep has as many bullets as its card says at any frame rate.
        if (attackTimer >= settings.AttackCd[CurrentLevel])
        {
            attackTimer -= settings.AttackCd[CurrentLevel];
            Fire();
        }

        // Tested after the shot, so the frame that completes the turn can still fire.
        isAttacking = angle < FullTurn;
    }

    private void Fire()
    {
        PlayerPrefabStorage prefabs = Player.PlayerPrefabStorage;
        if (IsMaxLevel())
        {
            Launch(prefabs.MaxDroneBulletPrefab, settings.OffsetAngle[1], angle, LeadingBlastRadius);
            // Mirrors the first bullet's angle: when that is at 90 degrees, this one is at 270.
            Launch(prefabs.MaxDroneBulletPrefab, settings.OffsetAngle[1], FullTurn - angle, BlastRadius);
        }
        else
        {
            DroneBulletAuthoring bullet = settings.MaxDrone is null ? prefabs.SlowDroneBulletPrefab : prefabs.DroneBulletPrefab;
            Launch(bullet, settings.OffsetAngle[offsetIndexCounter], angle, BlastRadius);
        }
    }

    private void Launch(EntityTemplate template, float offsetAngle, float sweepAngle, float blastRadius)
    {
        Vector3 landing = settings.DrawLanding(Owner.Position, offsetAngle, sweepAngle);
        // The second draw picks the side to which the arc bends.
        int bend = Rng.Range(LeastBend, MostBend) * (Rng.Range(0, 2) == 0 ? -1 : 1);
        Vector3 bay = hover - BayDrop * Vector3.UnitY;
        Vector3 transit = MarvekBurstMath.GetRotatedPoint(bay, LobSettings.DrawArcPoint(bay, landing), bend);
        Entity bullet = Entities.LaunchArc(
            template,
            new DroneBulletMovement(bay, landing, transit),
            new Explosion(blastRadius, Damage, FxType.SMALL_EXPLOSION_RED, ExplodeSoundType.DRONE_HIT),
            Player.PlayerPrefabStorage.TargetLandingEntityPrefab);
        Entities.Add(bullet, new OwnerId(OwnerID.PLAYER));
        AddTrail(bullet, settings.TrailType);
    }
}
