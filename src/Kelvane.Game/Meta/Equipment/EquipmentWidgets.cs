namespace Marvek.Kelvane.Game.Meta.Equipment;

/// <summary>The pieces that the equipment screens share.</summary>
public static class EquipmentWidgets
{
    public const float CellSize = 192f, ShelfHeaderHeight = 150f;

    private const int Columns = 5;
    private static readonly Vector2 Pitch = new(202f, 202f);

    public static string LabelOf(StatsType stat) => stat == StatsType.HEALTH ? "HP" : "ATK";

    public static Sprite IconOf(StatsType stat) => Assets.Sprite(stat == StatsType.HEALTH ? "icons/heart" : "icons/attack");

    /// <summary>The slab across the lower part of a screen that holds a row of buttons and, under it, a list of items.</summary>
    public static Element Shelf(this Element screen, float top, float bottom)
    {
        // Its sides and foot run out of sight.
        const float overhang = 60f;
        Image shelf = screen.Panel(0f, 0f, Theme.Indigo).Stretch(-overhang, Screen.Size.Y - top, -overhang, -overhang);
        shelf.Solid(Theme.Night).Stretch(top: ShelfHeaderHeight);
        shelf.Solid(Theme.Ink).At(Anchor.Top, 0f, -ShelfHeaderHeight).Sized(Screen.Size.X, 6f);
        return screen.Group("Shelf", Screen.Size.X, top - bottom).At(Anchor.Bottom, 0f, (top + bottom) / 2f);
    }

    public static ScrollGrid<TCell> ItemGrid<TCell>(this Element shelf, Func<TCell> createCell) where TCell : ItemButton =>
        shelf.Grid(Columns, Pitch, slot => slot.AddChild(createCell())).Stretch(top: ShelfHeaderHeight + 3f);

    /// <summary>What a shelf shows in place of an empty list.</summary>
    public static Element EmptyNote(this Element shelf, string heading, string hint)
    {
        Element note = shelf.Group("Empty").At(0f, -ShelfHeaderHeight / 2f).Hidden();
        note.Rays(520f, Theme.Lavender.WithAlpha(0.12f)).At(0f, 90f);
        note.Image("shop/crate-normal", 300f).At(0f, 130f).Bobbing(8f);
        note.Text(heading, Theme.HeadingSize).At(0f, -70f);
        note.Text(hint, 34f).Tinted(Theme.Lavender).Sized(820f, 100f).At(0f, -160f);
        return note;
    }
}
