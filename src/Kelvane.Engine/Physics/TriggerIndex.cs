/*
 * Finds the triggers that hold a body. Find tests the moving list and then the grid cells near the
 * body, and Trigger2D.Holds decides each case. A resting trigger is filed only under the cell of
 * its centre, so the search widens by the largest resting radius. FollowObjects must run before
 * Find for moving triggers to be tested where their objects are now.
 */
namespace Marvek.Kelvane.Engine.Physics;

/// <summary>The active triggers: the few that move in one list, the many that rest in a grid that wraps round.</summary>
internal sealed class TriggerIndex
{
    private const int Side = 64;
    private const float CellSize = 4f;

    private readonly List<Trigger2D> moving = [];
    private readonly List<Trigger2D>?[] cells = new List<Trigger2D>?[Side * Side];
    /// <summary>
    /// Removal does not lower it; too large a value only makes Find visit more cells.
    /// </summary>
    private float largestResting;

    public void Add(Trigger2D trigger)
    {
        List<Trigger2D> home = HomeOf(trigger);
        trigger.Slot = home.Count;
        home.Add(trigger);
        if (trigger.IsResting)
        {
            largestResting = Math.Max(largestResting, trigger.Radius);
        }
    }

    public void Remove(Trigger2D trigger)
    {
        List<Trigger2D> home = HomeOf(trigger);
        // The last trigger fills the gap, so order is not kept. HomeOf must lead to the list that
        // Add used, so a resting trigger's Centre may not change in between.
        home[trigger.Slot] = home[^1];
        home[trigger.Slot].Slot = trigger.Slot;
        home.RemoveAt(home.Count - 1);
    }

    public void FollowObjects()
    {
        foreach (Trigger2D trigger in moving)
        {
            trigger.Centre = trigger.Owner.Position.AsVector2();
        }
    }

    /// <summary>Adds every trigger that holds a body of this place and size.</summary>
    public void Find(Vector2 centre, float radius, List<TriggerVisit> found)
    {
        Search(moving, centre, radius, found);
        float reach = radius + largestResting;
        // The cap of 64 columns keeps a wrapped cell from being searched twice. With centre.X 10
        // and reach 2.5, columns 1 to 3 are searched.
        int firstColumn = CellOf(centre.X - reach), lastColumn = Math.Min(CellOf(centre.X + reach), firstColumn + Side - 1);
        int firstRow = CellOf(centre.Y - reach), lastRow = Math.Min(CellOf(centre.Y + reach), firstRow + Side - 1);
        for (int row = firstRow; row <= lastRow; row++)
        {
            for (int column = firstColumn; column <= lastColumn; column++)
            {
                if (cells[IndexOf(column, row)] is { } cell)
                {
                    Search(cell, centre, radius, found);
                }
            }
        }
    }

    private static void Search(List<Trigger2D> triggers, Vector2 centre, float radius, List<TriggerVisit> found)
    {
        foreach (Trigger2D trigger in triggers)
        {
            if (trigger.Holds(centre, radius))
            {
                found.Add(new TriggerVisit(trigger, trigger.Spell));
            }
        }
    }

    private static int CellOf(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    /// <summary>
    /// The mask wraps negative cells too: column -1 becomes 63.
    /// </summary>
    private static int IndexOf(int column, int row) => (row & (Side - 1)) * Side + (column & (Side - 1));

    private List<Trigger2D> HomeOf(Trigger2D trigger) =>
        trigger.IsResting ? cells[IndexOf(CellOf(trigger.Centre.X), CellOf(trigger.Centre.Y))] ??= [] : moving;
}
