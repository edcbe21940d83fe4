namespace Marvek.Kelvane.Game.Framework.Helpers;

/// <summary>Pure vector arithmetic on the ground plane, safe in worker jobs. A turn of 90 takes +z to +x.</summary>
public static class MarvekBurstMath
{
    /// <summary>The vector turned about the vertical axis; an angle of 0 or less leaves it as it is.</summary>
    public static Vector3 GetRotatedVector(Vector3 baseVector, float angle) => angle <= 0f ? baseVector : Turn(baseVector, angle);

    public static Vector3 GetRotatedPoint(Vector3 basePoint, Vector3 pointToRotate, float angle) =>
        basePoint + Turn(pointToRotate - basePoint, angle);

    /// <summary>A point of a circle; the caller draws the angle.</summary>
    public static Vector3 GetRandomAroundPoint(Vector3 center, float distance, float angleInRad) =>
        center + new Vector3(MathF.Cos(angleInRad), 0f, MathF.Sin(angleInRad)) * distance;

    public static Vector3 GetLandingPosition(Vector3 center, float offsetAngle, float angle, float radius) =>
        center + Turn(OrbiskExtensions.GetVectorFromAngle(angle) * radius, offsetAngle);

    /// <summary>Points a whole number of degrees apart, starting at -z and going on towards +x.</summary>
    public static Vector3[] GetCirclePoints(Vector3 centerPos, float radius, int numberOfPoints) =>
    [
        .. Enumerable.Range(0, numberOfPoints).Select(k => GetLandingPosition(centerPos, 90f, 360 / numberOfPoints * k, radius)),
    ];

    /// <summary>One shot of a fan: the first follows the aim, the others go right and left in turn, ever wider.</summary>
    public static Vector3 GetFanDirection(Vector3 aim, int shot, int numberOfShots, float spreadAngle)
    {
        int place = shot % 2 == 1 ? (shot + 1) / 2 : -shot / 2;
        return Turn(aim, place * spreadAngle / Math.Max(1, numberOfShots - 1));
    }

    /// <summary>Evenly spaced points along a ray, without its origin.</summary>
    public static Vector3[] GetBlastRayPos(Vector3 centerPos, Vector3 dir, int numberOfBlast, float distancePerBlast) =>
        [.. Enumerable.Range(1, numberOfBlast).Select(k => centerPos + dir * distancePerBlast * k)];

    public static Vector3 GetPointBetween(Vector3 startPos, Vector3 endPos, float percent) =>
        startPos + (endPos - startPos) * percent;

    public static bool Approximately(Vector3 me, Vector3 other, float allowedDifference) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(me - other), new Vector3(allowedDifference));

    public static Vector3 CalculateQuadraticBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        (1f - t) * (1f - t) * p0 + 2f * (1f - t) * t * p1 + t * t * p2;

    private static Vector3 Turn(Vector3 vector, float degrees)
    {
        (float sin, float cos) = MathF.SinCos(degrees * Geometry.DegreesToRadians);
        return new Vector3(vector.X * cos + vector.Z * sin, vector.Y, -vector.X * sin + vector.Z * cos);
    }
}
