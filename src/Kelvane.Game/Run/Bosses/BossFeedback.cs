/*
 * Drives the look of a boss's body from two values: its age, which scales it up on arrival, and
 * hurt, which the Hurt event sets to 1 and each late frame lowers again.
 */
namespace Marvek.Kelvane.Game.Run.Bosses;

/// <summary>Springs a boss out of its portal, makes it flinch when hit, and freezes its pose while the run is halted.</summary>
public sealed class BossFeedback(BossController boss, RigRenderer body) : Behaviour
{
    private const float ArrivalSeconds = 0.45f;
    private const float ArrivalJolt = 0.5f;
    private const float FlinchSeconds = 0.14f;

    private static readonly Color HurtTint = Color.Hex(0xffb0a8);
    private static readonly Vector3 Flinch = new(1.04f, 0.96f, 1f);

    private float age;
    private float hurt;

    protected override void OnCreated()
    {
        boss.Hurt += () => hurt = 1f;
        boss.Player.CameraShake.Shake(ArrivalJolt);
    }

    protected override void OnLateFrame()
    {
        age += Time.Delta;
        float size = boss.BossData.BodyScale * Ease.OutBack.At(age / ArrivalSeconds);
        body.Owner.LocalScale = size * Vector3.Lerp(Vector3.One, Flinch, hurt);
        body.Color = Color.Lerp(Color.White, HurtTint, hurt);
        // A dead boss is exempt from the freeze, so its death animation still plays while the boss
        // is paused.
        body.Animator.Speed = boss.IsPaused && !boss.BossStats.IsDead ? 0f : 1f;
        // Lowered only after use, so the frame after a hit shows the full flinch; a new hit
        // restarts it.
        hurt = Math.Max(0f, hurt - Time.Delta / FlinchSeconds);
    }
}
