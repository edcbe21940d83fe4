using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills.Launchers;

/// <summary>The tuning of a skill that lobs explosives onto a ring around the hero.</summary>
public abstract class LobSettings : ActiveSkillSettings
{
    private const float EarliestPeak = 0.4f, LatestPeak = 0.6f;

    [PerLevel, Positive]
    public required float[] Cooldown { get; init; }

    public required float Radius { get; init; }
    public float MinOffsetRadius { get; init; }
    public float MaxOffsetRadius { get; init; } = 1f;

    /// <summary>A point near the middle of a throw, from which its arc is bent.</summary>
    public static Vector3 DrawArcPoint(Vector3 start, Vector3 end) =>
        MarvekBurstMath.GetPointBetween(start, end, Rng.Range(EarliestPeak, LatestPeak));

    /// <summary>A point of the ring, scattered a little.</summary>
    public Vector3 DrawLanding(Vector3 centre, float offsetAngle, float angle) => MarvekBurstMath.GetRandomAroundPoint(
        MarvekBurstMath.GetLandingPosition(centre, offsetAngle, angle, Radius),
        Rng.Range(MinOffsetRadius, MaxOffsetRadius),
        Rng.Range(0, 360) * Geometry.DegreesToRadians);
}
