/*
 * Moves one ball by angle and radius around a centre object, and damages the player on contact. It
 * does not move by itself: BossCircularBullet calls Launch after taking it from the pool, then
 * Advance at each step, and despawns it when Advance returns false. The centre's position is read
 * at every step, so the spiral travels with the boss.
 */
using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Game.Run.Hero;

namespace Marvek.Kelvane.Game.Run.Bosses;

/// <summary>A spiked ball on a widening, slowing spiral around a boss; it hurts the player that it touches.</summary>
public sealed class CircularBullet : Behaviour
{
    /// <summary>The player is hurt within this distance of the ball.</summary>
    public const float Reach = 1.1f;

    private const float SlowingPerTurn = 0.5f;
    private const float SlowestSpeed = 1f;
    private const float SecondsBetweenHits = 0.8f;
    private const float FadeSeconds = 0.3f;
    private const float Height = 0.9f;

    private CircularBulletData data = null!;
    private SceneObject aroundPoint = null!;
    private float age;
    /// <summary>
    /// Compared with age, not with a world clock, so Launch sets both back to 0.
    /// </summary>
    private float harmlessUntil;
    private float currentAngle;
    private float currentRadius;
    private float currentMaxRadius;
    private float angularSpeed;

    public static Template<CircularBullet> Template { get; } = new("Circling bullet", root =>
    {
        root.Add(new SpriteRenderer(Assets.Sprite("projectiles/boss-orb"))
        {
            Layer = SortLayer.Effect,
            Order = 1,
            Spin = -300f,
            ShadowWidth = 1.3f,
        });
        root.Add(new Trail(Assets.Sprite("fx/trail"))
        {
            Life = 0.4f,
            Width = 1.1f,
            Color = BossAttackManager.Danger.WithAlpha(0.6f),
        });
        return root.Add(new CircularBullet());
    });

    /// <summary>Its course around the boss at this moment, in units a second.</summary>
    public Vector3 Velocity => Vector3.Cross(Vector3.UnitY, Owner.Position - aroundPoint.Position) * angularSpeed;

    /// <summary>
    /// Must come before the first Advance. Pooled balls are reused, so it resets everything that
    /// the last flight changed; the zero scale hides the ball until Advance sizes it.
    /// </summary>
    public void Launch(CircularBulletData settings, SceneObject centerPoint)
    {
        (data, aroundPoint) = (settings, centerPoint);
        (age, harmlessUntil, currentAngle, currentRadius) = (0f, 0f, 0f, 0f);
        (currentMaxRadius, angularSpeed) = (settings.MaxRadius, settings.AngularSpeed);
        Owner.LocalScale = Vector3.Zero;
    }

    /// <summary>Flies on for some seconds; false once its time is up.</summary>
    public bool Advance(float seconds, PlayerController player)
    {
        age += seconds;
        currentAngle += angularSpeed * seconds;
        // A finished turn keeps its overshoot, widens the target and slows the ball. With an
        // AngularSpeed of 2 and a MaxRadius of 4, the second turn runs at 1.5 towards 6, by the
        // default step, and the third at 1 towards 8; the speed then holds at 1.
        if (currentAngle >= MathF.Tau)
        {
            currentAngle -= MathF.Tau;
            currentMaxRadius += data.RadiusStep;
            angularSpeed = Math.Max(SlowestSpeed, angularSpeed - SlowingPerTurn);
        }

        // The pull towards the target grows through the turn: halfway round, a step of 0.02
        // seconds closes 1% of the gap, and right after a turn is completed almost none.
        currentRadius = float.Lerp(currentRadius, currentMaxRadius, currentAngle / MathF.Tau * seconds);
        (float sin, float cos) = MathF.SinCos(currentAngle);
        Owner.Position = aroundPoint.Position + new Vector3(currentRadius * sin, Height, currentRadius * cos);
        // The smaller of time flown and time left sets the size, so the ball grows in its first
        // 0.3 seconds and shrinks in its last 0.3.
        Owner.LocalScale = new Vector3(Ease.OutBack.At(Math.Min(age, data.LifeTime - age) / FadeSeconds));

        // An invulnerable player does not start the pause between hits, so the ball can hurt as
        // soon as that protection ends.
        if (age >= harmlessUntil && !player.IsInvulnerable && Ground.Distance(Owner.Position, player.Position) <= Reach)
        {
            harmlessUntil = age + SecondsBetweenHits;
            CombatWorld.Instance.DetectEnemySystem.OverlapDamagePlayer(player.Position, Reach, data.Damage);
        }

        return age < data.LifeTime;
    }
}
