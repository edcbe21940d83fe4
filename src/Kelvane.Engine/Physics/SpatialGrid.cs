using Marvek.Kelvane.Engine.Entities;

namespace Marvek.Kelvane.Engine.Physics;

/// <summary>Items on an endless plane, sorted by grid cell so that those near a point lie together in memory.</summary>
/// <remarks>The grid wraps round, so a search may also give far items; callers measure the distance themselves.</remarks>
public sealed class SpatialGrid<T>(float cellSize)
{
    private const int Side = 128;

    private readonly int[] cellStarts = new int[Side * Side + 2];
    private (int Cell, T Item)[] added = [];
    private T[] sorted = [];
    private int count;

    /// <summary>Every item in cell order, as of the last <see cref="Sort"/>.</summary>
    public ReadOnlySpan<T> Items => sorted.AsSpan(0, count);

    public void Clear() => count = 0;

    public void Add(Vector2 position, in T item)
    {
        Buffers.Reserve(ref added, count + 1);
        added[count++] = (CellIndex(CellOf(position.X), CellOf(position.Y)), item);
    }

    /// <summary>Makes the added items searchable; within a cell they keep the order in which they were added.</summary>
    public void Sort()
    {
        Buffers.Reserve(ref sorted, count);
        Array.Clear(cellStarts);
        for (int i = 0; i < count; i++)
        {
            cellStarts[added[i].Cell + 2]++;
        }

        for (int cell = 2, total = 0; cell < cellStarts.Length; cell++)
        {
            cellStarts[cell] = total += cellStarts[cell];
        }

        for (int i = 0; i < count; i++)
        {
            sorted[cellStarts[added[i].Cell + 1]++] = added[i].Item;
        }
    }

    /// <summary>The items of the cells that a box touches, as runs of neighbouring items.</summary>
    public Search Within(Vector2 min, Vector2 max) => new(this, min, max);

    private static int CellIndex(int column, int row) => (row & (Side - 1)) * Side + (column & (Side - 1));

    private int CellOf(float coordinate) => (int)MathF.Floor(coordinate / cellSize);

    /// <summary>Walks a box of cells row by row.</summary>
    public ref struct Search
    {
        private readonly SpatialGrid<T> grid;
        private readonly int firstColumn;
        private readonly int columns;
        private int row;
        private int rowsLeft;
        private int columnsDone;

        internal Search(SpatialGrid<T> grid, Vector2 min, Vector2 max)
        {
            this.grid = grid;
            firstColumn = grid.CellOf(min.X);
            row = grid.CellOf(min.Y);
            columns = Math.Clamp(grid.CellOf(max.X) - firstColumn + 1, 1, Side);
            rowsLeft = Math.Clamp(grid.CellOf(max.Y) - row + 1, 1, Side);
        }

        public ReadOnlySpan<T> Current { get; private set; }

        public readonly Search GetEnumerator() => this;

        public bool MoveNext()
        {
            if (rowsLeft == 0)
            {
                return false;
            }

            int first = CellIndex(firstColumn + columnsDone, row);
            int run = Math.Min(columns - columnsDone, Side - first % Side);
            Current = grid.sorted.AsSpan(grid.cellStarts[first]..grid.cellStarts[first + run]);
            columnsDone += run;
            if (columnsDone == columns)
            {
                (columnsDone, row, rowsLeft) = (0, row + 1, rowsLeft - 1);
            }

            return true;
        }
    }
}
