/*
 * Turns a tween's linear progress into a curved one, by a pure function of the curve and the
 * progress.
 */
namespace Marvek.Kelvane.Engine.Timing;

/// <summary>The shape of a tween's progress.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InQuad,
    OutQuad,
    OutCubic,
    InOutCubic,
    OutQuart,
    OutQuint,
    OutBack,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>
    /// Makes OutBack climb to about 1.1 near t = 0.58 before it settles at 1.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>
    /// The ends are pinned before a curve is chosen, so rounding cannot move them off 0 and 1.
    /// Linear takes the default arm.
    /// </summary>
    public static float At(this Ease ease, float t) => t <= 0f ? 0f : t >= 1f ? 1f : ease switch
    {
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InQuad => t * t,
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * MathF.Pow(1f - t, 3f),
        Ease.OutQuart => 1f - MathF.Pow(1f - t, 4f),
        Ease.OutQuint => 1f - MathF.Pow(1f - t, 5f),
        Ease.OutBack => 1f + (t - 1f) * (t - 1f) * ((Overshoot + 1f) * (t - 1f) + Overshoot),
        _ => t,
    };
}
