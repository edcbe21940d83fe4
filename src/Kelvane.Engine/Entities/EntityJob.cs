namespace Marvek.Kelvane.Engine.Entities;

/// <summary>Visits the entities of a query in parallel; what the visits record is played back in the query's order.</summary>
public sealed class EntityJob
{
    // Visits are a few multiplications each: fewer than this are done sooner than a worker wakes.
    private const int EntitiesPerBatch = 2048;

    private readonly EntityWorld world;
    private readonly EntityQuery query;
    private readonly Action<Entity, CommandBuffer> visit;
    private readonly RangeJob visitBatch;
    private readonly List<CommandBuffer> batchCommands = [];
    private ArraySegment<Entity> matches;

    public EntityJob(EntityWorld world, EntityQuery query, Action<Entity, CommandBuffer> visit)
    {
        this.world = world;
        this.query = query;
        this.visit = visit;
        visitBatch = VisitBatch;
    }

    /// <summary>Makes every visit; recorded commands take effect at the end of the simulation step.</summary>
    public void Run()
    {
        matches = query.Snapshot;
        while (batchCommands.Count * EntitiesPerBatch < matches.Count)
        {
            batchCommands.Add(new CommandBuffer());
        }

        world.Jobs.Run(visitBatch, matches.Count, EntitiesPerBatch);
        foreach (CommandBuffer commands in batchCommands)
        {
            commands.MoveTo(world.EndOfSimulation);
        }
    }

    private void VisitBatch(int start, int end)
    {
        CommandBuffer commands = batchCommands[start / EntitiesPerBatch];
        foreach (Entity entity in matches.AsSpan(start, end - start))
        {
            visit(entity, commands);
        }
    }
}
