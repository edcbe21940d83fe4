namespace Marvek.Kelvane.Desktop.Atlas;

/// <summary>A rectangle of pixels, counted from the top left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);

/// <summary>Packs rectangles into an area, on shelves of similar heights, and takes them back in any order.</summary>
internal sealed class ShelfPacker(PixelRect area)
{
    private const int HeightStep = 8;

    /// <summary>How much taller than a rectangle its shelf may be while there is room for a new one.</summary>
    private const float SnugFit = 1.3f;

    private readonly SpanAllocator rows = new(area.Y, area.Height);
    private readonly List<Shelf> shelves = [];

    public PixelRect? Place(int width, int height)
    {
        int shelfHeight = (height + HeightStep - 1) / HeightStep * HeightStep;
        if (PlaceOnShelf(width, height, shelfHeight * SnugFit) is { } snug)
        {
            return snug;
        }

        if (width <= area.Width && rows.Take(shelfHeight) is { } y)
        {
            int shorter = shelves.FindLastIndex(shelf => shelf.Height <= shelfHeight);
            shelves.Insert(shorter + 1, new Shelf(y, shelfHeight, new SpanAllocator(area.X, area.Width)));
        }

        return PlaceOnShelf(width, height, float.MaxValue);
    }

    public void Remove(PixelRect place)
    {
        Shelf shelf = shelves.First(candidate => candidate.Y == place.Y);
        shelf.Columns.Return(place.X, place.Width);
        if (shelf.Columns.IsUnused)
        {
            shelves.Remove(shelf);
            rows.Return(shelf.Y, shelf.Height);
        }
    }

    private PixelRect? PlaceOnShelf(int width, int height, float tallest)
    {
        foreach (Shelf shelf in shelves)
        {
            if (shelf.Height >= height && shelf.Height <= tallest && shelf.Columns.Take(width) is { } x)
            {
                return new PixelRect(x, shelf.Y, width, height);
            }
        }

        return null;
    }

    /// <summary>One row of rectangles; the list keeps them from the lowest to the tallest.</summary>
    private sealed record Shelf(int Y, int Height, SpanAllocator Columns);
}
