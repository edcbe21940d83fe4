using Marvek.Kelvane.Engine.Scenes;

namespace Marvek.Kelvane.Engine.Physics;

/// <summary>A circular body in the x-y plane: triggers sense it, overlap queries find it and movers bump into it.</summary>
public sealed class Collider2D : Behaviour
{
    public required float Radius { get; set; }

    /// <summary>The layers that the body is on, one bit each.</summary>
    public int Layers { get; init; } = 1;

    /// <summary>Whether it stands in the way of movers.</summary>
    public bool IsSolid { get; set; } = true;

    public Vector2 Centre => Owner.Position.AsVector2();

    /// <summary>The triggers that it was in at the last physics step.</summary>
    internal List<TriggerVisit> Visits { get; } = [];

    protected override void OnActivated() => Physics2D.Current.Bodies.Add(this);

    protected override void OnDeactivated()
    {
        Physics2D.Current.Bodies.Remove(this);
        Visits.Clear();
    }
}

/// <summary>A trigger in one spell of activity, so that a pooled one that comes back counts as new.</summary>
internal readonly record struct TriggerVisit(Trigger2D Trigger, int Spell)
{
    public bool IsCurrent => Trigger.IsRunning && Trigger.Spell == Spell;
}
