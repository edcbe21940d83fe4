namespace Marvek.Kelvane.Game.Framework.Helpers;

/// <summary>The 140 named web colours, and ways to blend one colour into another.</summary>
public static class OrbiskColors
{
    private static readonly Color[] Named =
    [
        .. Enum.GetValues<System.Drawing.KnownColor>()
            .Where(known => known is >= System.Drawing.KnownColor.AliceBlue and <= System.Drawing.KnownColor.YellowGreen)
            .Select(known => Color.Hex((uint)System.Drawing.Color.FromKnownColor(known).ToArgb())),
    ];

    /// <summary>How <see cref="Colorize"/> combines its two colours.</summary>
    public enum ColoringMode
    {
        Tint,
        Multiply,
        Replace,
        ReplaceKeepAlpha,
        Add,
    }

    public static Color RandomColor() => Named.GetRandom();

    public static Color RandomColor(Color min, Color max) =>
        new(Rng.Range(min.R, max.R), Rng.Range(min.G, max.G), Rng.Range(min.B, max.B), Rng.Range(min.A, max.A));

    /// <summary>The colours in alphabetical order; white past the end.</summary>
    public static Color GetColorAt(int index) => index < Named.Length ? Named[index] : Color.White;

    public static Color Colorize(Color color, Color target, ColoringMode coloringMode, float lerpAmount = 1f)
    {
        // Scaling all three channels changes brightness alone, so the target keeps its hue and saturation.
        float brightness = Math.Max(color.R, Math.Max(color.G, color.B));
        Color blend = coloringMode switch
        {
            ColoringMode.Tint => new Color(brightness, brightness, brightness, color.A) * target.WithAlpha(1f),
            ColoringMode.Multiply => color * target,
            ColoringMode.ReplaceKeepAlpha => target.WithAlpha(color.A),
            ColoringMode.Add => new Color(color.R + target.R, color.G + target.G, color.B + target.B, color.A + target.A),
            _ => target,
        };
        return Color.Lerp(color, blend, Math.Clamp(lerpAmount, 0f, 1f));
    }
}
