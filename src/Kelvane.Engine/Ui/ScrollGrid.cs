using Marvek.Kelvane.Engine.Ui.Kit;

namespace Marvek.Kelvane.Engine.Ui;

/// <summary>A scrolling grid of any length that only has cells for the rows in view and refills them as they pass.</summary>
/// <param name="pitch">From the middle of one cell to the middle of the next, across and down.</param>
/// <param name="createCell">Builds one cell in the slot that it is given.</param>
public sealed class ScrollGrid<TCell>(int columns, Vector2 pitch, Func<Element, TCell> createCell) : ScrollView
{
    private readonly List<Slot> slots = [];
    private Action<TCell, int> fill = static (_, _) => { };

    public int Count { get; private set; }

    /// <summary>Room above the first row and below the last.</summary>
    public float Padding { get; set; } = 12f;

    /// <summary>The cells in use, with the item that each shows.</summary>
    public IEnumerable<(int Index, TCell Cell)> VisibleCells =>
        slots.Where(slot => slot.Index >= 0).OrderBy(slot => slot.Index).Select(slot => (slot.Index, slot.Cell));

    /// <summary>The cell that shows the first item in view; null when none is shown. Asking costs nothing.</summary>
    public (int Index, TCell Cell)? FirstVisibleCell
    {
        get
        {
            Slot? first = null;
            for (int i = 0; i < slots.Count; i++)
            {
                if (slots[i].Index >= 0 && (first is null || slots[i].Index < first.Index))
                {
                    first = slots[i];
                }
            }

            return first is null ? null : (first.Index, first.Cell);
        }
    }

    /// <summary>Shows so many items; <paramref name="fillCell"/> is called whenever a cell takes one over.</summary>
    public void SetItems(int count, Action<TCell, int> fillCell)
    {
        Count = count;
        fill = fillCell;
        ContentLength = (count + columns - 1) / columns * pitch.Y + 2f * Padding;
        int needed = Math.Min(count, ((int)MathF.Ceiling(Size.Y / pitch.Y) + 1) * columns);
        while (slots.Count < needed)
        {
            var frame = new Element("Cell") { AnchorMin = Anchor.Top, AnchorMax = Anchor.Top, SizeDelta = pitch };
            TCell cell = createCell(frame);
            slots.Add(new Slot(Content.AddChild(frame), cell));
        }

        Refresh();
    }

    /// <summary>Fills the cells in view again, after their items have changed.</summary>
    public void Refresh()
    {
        slots.ForEach(slot => slot.Index = -1);
        Offset = Offset;
    }

    protected override void OnScrolled()
    {
        int first = Math.Max(0, (int)((Offset - Padding) / pitch.Y)) * columns;
        for (int index = first; index < first + slots.Count; index++)
        {
            Slot slot = slots[index % slots.Count];
            slot.Frame.SetActive(index < Count);
            if (index >= Count)
            {
                slot.Index = -1;
            }
            else if (slot.Index != index)
            {
                slot.Index = index;
                slot.Frame.InGrid(index, columns, pitch, Padding);
                fill(slot.Cell, index);
            }
        }
    }

    private sealed record Slot(Element Frame, TCell Cell)
    {
        public int Index { get; set; } = -1;
    }
}
