/*
 * Turns points into a target size and eases the shown size towards it. CalculateScale only stores
 * the target; UpdateScale, meant to run once a frame, moves shownScale and passes the result to
 * the body, the stats bar, the swords and, for the player, the camera.
 */
namespace Marvek.Kelvane.Game.Arena.Fighters;

/// <summary>Makes a fighter, and all that goes with it, grow and shrink with its points.</summary>
public sealed class ArenaScaler(D_Fighter data) : Behaviour
{
    private const int MinPoint = 100, PointStep = 50;
    private const float BaseScale = 1f, MaxScale = 4f, ScaleStep = 0.5f, LerpFactor = 10f;

    private float shownScale = BaseScale;

    public required SceneObject Figure { get; init; }
    public required StatsBar StatsBar { get; init; }

    /// <summary>The size that the fighter is on its way to.</summary>
    public float CurrentScale { get; private set; } = BaseScale;

    private CombatController Combat => field ??= Owner.Get<CombatController>();

    /// <summary>
    /// With these constants 200 points give 2, while 400 or more stay at 4 and 100 or fewer at 1.
    /// </summary>
    public static float CalculateScale(int point) =>
        Math.Clamp(BaseScale + (point - MinPoint) * ScaleStep / PointStep, BaseScale, MaxScale);

    public void CalculateScale(int point, int maxPoint) => CurrentScale = CalculateScale(point);

    public void UpdateScale()
    {
        // The cap keeps a long frame from overshooting the target; a frame of 0.02 seconds closes
        // a fifth of the gap.
        float share = Math.Min(LerpFactor * Time.Delta, 1f);
        float growth = (CurrentScale - BaseScale) / (MaxScale - BaseScale);
        shownScale = float.Lerp(shownScale, CurrentScale, share);
        Figure.LocalScale = new Vector3(shownScale);
        Combat.Collider.Radius = data.BodyRadius * shownScale;
        // The square root makes this grow more slowly than the figure: 2 when the figure is at 4.
        Combat.TransformForward.LocalScale = new Vector3(MathF.Sqrt(shownScale));
        StatsBar.UpdateScaleAndPos((shownScale - BaseScale) / (MaxScale - BaseScale));
        Combat.BaseAttack.UpdateRadius(growth, share);
        if (Combat.IsPlayer)
        {
            GameManager.Instance.MainCamera.ScaleOffset = growth;
        }
    }
}
