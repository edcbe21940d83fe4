namespace Marvek.Kelvane.Game.Arena.Fighters;

/// <summary>A fighter's points, which are its health and its score at once.</summary>
public sealed class PointController
{
    /// <summary>Gives the points and the maximum.</summary>
    public event Action<int, int>? OnPointChanged;

    public bool IsDead { get; private set; }
    public int MaxPoint { get; private set; }
    public int CurrentPoint { get; private set; }

    /// <summary>Sets the points as they are given; it neither caps nor kills.</summary>
    public void SetPoint(int amount)
    {
        CurrentPoint = amount;
        OnPointChanged?.Invoke(CurrentPoint, MaxPoint);
    }

    /// <summary>Adds points up to the maximum, or takes them away; at none the fighter is dead.</summary>
    public void AddPoint(int amount)
    {
        int points = Math.Min(CurrentPoint + amount, MaxPoint);
        IsDead |= points <= 0;
        SetPoint(Math.Max(points, 0));
    }

    public void SetMaxPoint(int amount) => MaxPoint = amount;

    public void AddMaxPoint(int amount) => MaxPoint += amount;

    public void SetIsDead(bool isDead) => IsDead = isDead;
}
