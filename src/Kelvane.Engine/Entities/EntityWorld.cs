namespace Marvek.Kelvane.Engine.Entities;

/// <summary>One step of the simulation, run once a frame.</summary>
public interface IEntitySystem
{
    void Update();
}

/// <summary>The application's entities, the systems that advance them and the two points where recorded changes land.</summary>
public sealed class EntityWorld
{
    private readonly List<IEntitySystem> systems = [];

    public EntityStore Entities { get; } = new();

    public JobRunner Jobs { get; } = new();

    /// <summary>Played back at the start of the next frame, before any per-frame hook.</summary>
    public CommandBuffer EndOfInitialization { get; } = new();

    /// <summary>Played back after the last system, before the late hooks.</summary>
    public CommandBuffer EndOfSimulation { get; } = new();

    /// <summary>The scaled frame time of the running simulation step, which jobs may read.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Appends systems; they run in the order they were added.</summary>
    public void AddSystems(params ReadOnlySpan<IEntitySystem> added) => systems.AddRange(added);

    internal void RunInitializationStep() => EndOfInitialization.PlayBack(Entities);

    internal void RunSimulationStep(App app)
    {
        DeltaTime = Timing.Time.Delta;
        for (int i = 0; i < systems.Count; i++)
        {
            app.Guard(static (system, _) => system.Update(), systems[i], 0);
        }

        EndOfSimulation.PlayBack(Entities);
    }
}
