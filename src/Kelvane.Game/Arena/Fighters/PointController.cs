namespace Marvek.Kelvane.Game.Arena.Fighters;

/// <summary>A fighter's points, which are its health and its score at once.</summary>
/// <remarks>
/// Every change of the points comes through here, so the rule holds for every caller: the points lie between none and the
/// maximum, at none the fighter falls, and a fallen fighter's points and maximum stay as they are until it is revived.
/// </remarks>
public sealed class PointController
{
    /// <summary>Gives the points and the maximum.</summary>
    public event Action<int, int>? OnPointChanged;

    public bool IsDead { get; private set; }
    public int MaxPoint { get; private set; }
    public int CurrentPoint { get; private set; }

    /// <summary>Stands the fighter up with a maximum and its points, as a match begins.</summary>
    public void Begin(int points, int maxPoint)
    {
        (IsDead, MaxPoint) = (false, maxPoint);
        Change(points);
    }

    /// <summary>Adds points, after raising the maximum by as much as asked, or takes them away.</summary>
    /// <returns>False, and nothing changes, for a fallen fighter.</returns>
    public bool AddPoint(int amount, int raisesMaximumBy = 0)
    {
        if (IsDead)
        {
            return false;
        }

        MaxPoint += raisesMaximumBy;
        Change(CurrentPoint + amount);
        return true;
    }

    /// <summary>Brings the fighter back, fallen or not, with its full maximum.</summary>
    public void Revive()
    {
        IsDead = false;
        Change(MaxPoint);
    }

    private void Change(int points)
    {
        CurrentPoint = Math.Clamp(points, 0, Math.Max(MaxPoint, 0));
        IsDead = CurrentPoint == 0;
        OnPointChanged?.Invoke(CurrentPoint, MaxPoint);
    }
}
