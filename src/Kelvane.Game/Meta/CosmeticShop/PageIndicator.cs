/*
 * Shows the current page as a row of dots, kept in a list that only grows and restyled as a whole
 * at each Setup.
 */
namespace Marvek.Kelvane.Game.Meta.CosmeticShop;

/// <summary>A dot for each page, with that of the page on show lit.</summary>
public sealed class PageIndicator(Element row)
{
    private const float Pitch = 52f, LitSize = 34f, DimSize = 24f;

    private readonly List<Image> dots = [];

    public void Setup(int current, int count)
    {
        while (dots.Count < count)
        {
            dots.Add(row.Image("ui/circle", DimSize));
        }

        foreach ((int index, Image dot) in dots.Index())
        {
            (float size, Color color) = index == current ? (LitSize, Theme.Yellow) : (DimSize, Theme.Lavender.WithAlpha(0.6f));
            // Surplus dots are hidden and kept: going from four pages to two hides the last two
            // until a longer kind needs them.
            dot.Sized(size, size).Tinted(color).InRow(index, count, Pitch).SetActive(index < count);
        }
    }
}
