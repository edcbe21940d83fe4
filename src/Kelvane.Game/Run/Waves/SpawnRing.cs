namespace Marvek.Kelvane.Game.Run.Waves;

/// <summary>Random places on the ground around a point.</summary>
internal static class SpawnRing
{
    /// <summary>A point at a random angle and at a distance between the two numbers of a range.</summary>
    public static Vector3 Around(Vector3 center, Vector2 range) =>
        MarvekExtensions.CalculateCircleSpawnPoint(center, Rng.Range(range.X, range.Y), Rng.Value);

    /// <summary>A point no further away on either axis than the reach.</summary>
    public static Vector3 Near(Vector3 center, float reach) =>
        center + new Vector3(Rng.Range(-reach, reach), 0f, Rng.Range(-reach, reach));
}
