namespace Marvek.Kelvane.Engine;

/// <summary>The application's one seeded random source.</summary>
public static class Rng
{
    private const int Steps = 1 << 24;

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value => App.Current.Random.Next(Steps + 1) / (float)Steps;

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : App.Current.Random.Next(min, max);

    /// <summary>A number between the two bounds, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;
}
