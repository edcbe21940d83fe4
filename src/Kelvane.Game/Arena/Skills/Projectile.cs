/*
 * Flies a pooled bullet in a straight line and strikes the fighters it enters. Shoot spawns it at
 * the muzzle and calls Init, which must run on each reuse because it resets the shooter, the start
 * point and both timers. Trigger entries deal the damage, OnFrame decides when the bullet goes
 * back to the pool, and deactivation clears what the next flight must not inherit.
 */
using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Arena.Effects;
using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena.Skills;

/// <summary>A pooled bullet. It passes through whomever it hits, bush or no bush, until it has flown its range.</summary>
public sealed class Projectile(Rigidbody2D rb, SpriteRenderer spriteVisual, Trail trail) : Behaviour, ITriggerListener
{
    private const float Radius = 0.35f, Scale = 1.25f, BaseDistanceToDisable = 20f, StuckDistance = 0.1f;
    private const float RangeCheckSeconds = 0.5f, StuckCheckSeconds = 1f;

    private readonly ItemAudioArena itemAudioArena = Assets.Data<D_ArenaSkills>().BulletSound;
    private CombatController? shooter;
    private int damage;
    private Vector3 storedPos;
    private float rangeTimer;
    private float stuckTimer;

    public static Template<Projectile> Template { get; } = new("Bullet", root =>
    {
        Sprite look = Assets.Sprite("arena/bullet");
        root.LocalScale = new Vector3(Scale);
        Projectile bullet = root.Add(new Projectile(
            root.Add(new Rigidbody2D()),
            root.Add(new SpriteRenderer(look) { Layer = SortLayer.Projectile, Alignment = SpriteAlignment.Right }),
            root.Add(new Trail(Assets.Sprite("fx/trail")) { Life = 0.12f })));
        root.Add(new Trigger2D(bullet, Radius));
        return bullet;
    });

    /// <summary>
    /// The direction is taken once, at firing, so the bullet does not follow a target that moves.
    /// </summary>
    public static void Shoot(Vector3 muzzle, CombatController owner, CombatController target, float damage, float bulletSpeed) =>
        ArenaPool.Spawn(Template, muzzle).Init(damage, (target.Owner.Position - muzzle).Normalized() * bulletSpeed, owner);

    /// <summary>
    /// The cast drops the fraction of the damage, so 12.9 becomes 12.
    /// </summary>
    public void Init(float bulletDamage, Vector3 force, CombatController owner)
    {
        (shooter, damage, storedPos, rangeTimer, stuckTimer) = (owner, (int)bulletDamage, Owner.Position, 0f, 0f);
        Owner.LocalAngle = OrbiskExtensions.GetAngleFromVector2D(force);
        spriteVisual.Color = trail.Color = owner.CompetitorInfo.Color;
        rb.AddImpulse(force.AsVector2());
    }

    public void OnTriggerEnter(Collider2D other)
    {
        // The bullet starts at its shooter's own position, so without the last test it could
        // strike the one who fired it.
        if (ArenaGameplayManager.Instance.CombatManager.TryGetValue(other, out CombatController? victim) && victim != shooter)
        {
            shooter?.Strike(victim, damage, itemAudioArena);
        }
    }

    /// <summary>
    /// AddImpulse builds on the velocity the body already has, so a leftover one would bend the
    /// next shot.
    /// </summary>
    protected override void OnDeactivated() => (shooter, rb.Velocity) = (null, Vector2.Zero);

    protected override void OnFrame()
    {
        float flown = Vector3.Distance(Owner.Position, storedPos);
        // Tick stands first in both tests so that its timer advances on each frame, whatever the
        // distance. A bullet can overshoot between checks: at 15 units a second it has flown 15
        // after one second and passes, then is spent at 22.5.
        bool isSpent = Cooldown.Tick(ref rangeTimer, RangeCheckSeconds) && flown > BaseDistanceToDisable;
        // Releases a bullet that has barely left its start, which the range test would not do.
        bool isStuck = Cooldown.Tick(ref stuckTimer, StuckCheckSeconds) && flown <= StuckDistance;
        if (isSpent || isStuck)
        {
            ArenaPool.Despawn(Owner);
        }
    }
}
