using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Desktop.Atlas;

/// <summary>The sizes at which sprites are rasterised: each level has twice the pixels of the one below.</summary>
internal static class SizeLevels
{
    public const int Count = 16;

    /// <summary>The level with one pixel to the art unit.</summary>
    private const int Natural = 9;

    private const float PerDoubling = 2f;
    private const float LongestSide = 2040f, LongestSoftSide = 768f, LongestStandInSide = 160f;

    public static float PixelsPerUnit(int level) => MathF.Pow(2f, (level - Natural) / PerDoubling);

    /// <summary>The smallest level that is at least so fine.</summary>
    public static int Covering(float pixelsPerUnit) => Bounded(MathF.Ceiling(Exact(pixelsPerUnit)));

    /// <summary>The finest level that is worth its room in the atlas.</summary>
    public static int Finest(Sprite sprite) => Fitting(sprite, sprite.IsSoft ? LongestSoftSide : LongestSide);

    /// <summary>The small level that is always kept, to stand in while a better one is made.</summary>
    public static int StandIn(Sprite sprite) => Math.Min(Fitting(sprite, LongestStandInSide), Natural - 1);

    private static int Fitting(Sprite sprite, float side) =>
        Bounded(MathF.Floor(Exact(side / MathF.Max(sprite.Size.X, sprite.Size.Y))));

    private static float Exact(float pixelsPerUnit) => MathF.Log2(pixelsPerUnit) * PerDoubling + Natural;

    private static int Bounded(float level) => Math.Clamp((int)level, 0, Count - 1);
}
