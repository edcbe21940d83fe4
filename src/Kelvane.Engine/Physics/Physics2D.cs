namespace Marvek.Kelvane.Engine.Physics;

/// <summary>Circles in the x-y plane: a few bodies among any number of triggers.</summary>
public sealed class Physics2D
{
    private readonly List<TriggerVisit> visiting = [];
    private readonly List<(TriggerVisit Visit, Collider2D Body)> exits = [];
    private readonly List<(TriggerVisit Visit, Collider2D Body)> entries = [];
    private readonly List<Collider2D> overlapping = [];

    public static Physics2D Current => App.Current.Physics2D;

    internal List<Collider2D> Bodies { get; } = [];
    internal TriggerIndex Triggers { get; } = new();

    /// <summary>The bodies on any of the layers that touch a circle, oldest first. The next query reuses the list.</summary>
    public IReadOnlyList<Collider2D> OverlapCircle(Vector2 centre, float radius, int layerMask)
    {
        overlapping.Clear();
        foreach (Collider2D body in Bodies)
        {
            if ((body.Layers & layerMask) != 0 && Vector2.Distance(body.Centre, centre) <= radius + body.Radius)
            {
                overlapping.Add(body);
            }
        }

        return overlapping;
    }

    /// <summary>Reports every exit and then every entry, but none for what has been switched off in the meantime.</summary>
    internal void Step(App app)
    {
        if (Bodies.Count == 0)
        {
            // The working lists must not keep an unloaded scene in memory.
            visiting.Clear();
            overlapping.Clear();
            return;
        }

        Triggers.FollowObjects();
        foreach (Collider2D body in Bodies)
        {
            visiting.Clear();
            Triggers.Find(body.Centre, body.Radius, visiting);
            NoteMissing(body, body.Visits, visiting, exits);
            NoteMissing(body, visiting, body.Visits, entries);
            body.Visits.Clear();
            body.Visits.AddRange(visiting);
        }

        Report(app, exits, static (listener, body) => listener.OnTriggerExit(body));
        Report(app, entries, static (listener, body) => listener.OnTriggerEnter(body));
    }

    private static void NoteMissing(
        Collider2D body, List<TriggerVisit> visits, List<TriggerVisit> from, List<(TriggerVisit, Collider2D)> missing)
    {
        foreach (TriggerVisit visit in visits)
        {
            if (!from.Contains(visit))
            {
                missing.Add((visit, body));
            }
        }
    }

    private static void Report(
        App app, List<(TriggerVisit Visit, Collider2D Body)> changes, Action<ITriggerListener, Collider2D> tell)
    {
        foreach ((TriggerVisit visit, Collider2D body) in changes)
        {
            if (visit.IsCurrent && body.IsRunning)
            {
                app.Guard(tell, visit.Trigger.Listener, body);
            }
        }

        changes.Clear();
    }
}
