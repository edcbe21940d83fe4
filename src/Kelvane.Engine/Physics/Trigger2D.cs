using Marvek.Kelvane.Engine.Scenes;

namespace Marvek.Kelvane.Engine.Physics;

/// <summary>Hears of the bodies that come into a trigger and leave it.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider2D other);

    void OnTriggerExit(Collider2D other)
    {
    }
}

/// <summary>A circle in the x-y plane that reports bodies coming and going. It does not follow its object's scale.</summary>
public sealed class Trigger2D(ITriggerListener listener, float radius) : Behaviour
{
    public float Radius { get; set; } = radius;

    /// <summary>A resting trigger stays where it was activated, and costs nothing while no body is near.</summary>
    public bool IsResting { get; init; }

    /// <summary>Counts a body as inside only while its centre is, however large it may be.</summary>
    public bool SensesCentres { get; init; }

    internal ITriggerListener Listener => listener;
    internal Vector2 Centre { get; set; }
    internal int Spell { get; private set; }

    /// <summary>The trigger's place in the list that holds it.</summary>
    internal int Slot { get; set; }

    internal bool Holds(Vector2 centre, float bodyRadius)
    {
        float reach = SensesCentres ? Radius : Radius + bodyRadius;
        return Vector2.DistanceSquared(centre, Centre) <= reach * reach;
    }

    protected override void OnActivated()
    {
        Spell++;
        Centre = Owner.Position.AsVector2();
        Physics2D.Current.Triggers.Add(this);
    }

    protected override void OnDeactivated() => Physics2D.Current.Triggers.Remove(this);
}
