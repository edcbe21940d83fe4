using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Effects;

namespace Marvek.Kelvane.Game.Run.Hero;

/// <summary>Makes the hero's state felt: a wince and a jolt when hurt, a blink while invulnerable, dust underfoot.</summary>
public sealed class PlayerFeedback(PlayerController player, ParticleEmitter dust) : Behaviour
{
    private const int VibrationMilliseconds = 50;
    private const float WinceSeconds = 0.22f;
    private const float Jolt = 0.14f;
    private const float BlinksPerSecond = 7f;

    private static readonly Color HurtTint = Color.Hex(0xff8a80);
    private static readonly Vector3 Wince = new(1.18f, 0.84f, 1f);

    // The blink lights his outline rather than thinning his body, which would let the crowd show through him.
    private static readonly Color BlinkRim = Theme.Yellow;

    private readonly RigRenderer body = player.PlayerMovement.VisualAnim;
    private Vector3 restScale;
    private float hurt;

    protected override void OnCreated()
    {
        restScale = body.Owner.LocalScale;
        player.PlayerStats.Hurt += OnHurt;
    }

    protected override void OnLateFrame()
    {
        bool isLit = player.IsInvulnerable && !player.IsPaused && Time.Now * BlinksPerSecond % 1.0 < 0.5;
        body.Color = Color.Lerp(Color.White, HurtTint, Ease.OutQuad.At(hurt));
        body.Rim = isLit ? BlinkRim : Color.White;
        body.Owner.LocalScale = restScale * Vector3.Lerp(Vector3.One, Wince, Ease.InQuad.At(hurt));
        hurt = Math.Max(0f, hurt - Time.Delta / WinceSeconds);
        dust.IsEmitting = !player.IsPaused && player.PlayerMovement.MoveVelocity != Vector3.Zero;
    }

    private void OnHurt()
    {
        hurt = 1f;
        SimplePool.Spawn(HeroEffects.Blood, player.Position + Vector3.UnitY, Quaternion.Identity);
        SoundManager.Instance.PlayFxSound(GameSound.PLAYER_DAMAGE);
        GameManager.Instance.VibrationController.Vibrate(VibrationMilliseconds);
        player.CameraShake.Shake(Jolt);
    }
}
