/*
 * Tests the entity store from four sides: handles, queries, recorded commands and parallel jobs.
 * The first tests share one empty store for each test, while the job test builds a whole world,
 * whose jobs record commands that take effect when its buffer is played back. Queries are checked
 * against a plain filter over the handles, so the store's own bookkeeping is compared with a slow
 * but simple answer.
 */
using Marvek.Kelvane.Engine.Entities;

namespace Marvek.Kelvane.Tests.Engine.Entities;

public sealed class EntityStoreTests
{
    private readonly EntityStore entities = new();

    [Fact]
    public void AStaleHandleNeverReachesTheEntityThatReusesItsSlot()
    {
        Entity old = entities.Create(new EntityTemplate().With(new Weight(1)).With<Red>(), Vector3.Zero);
        entities.Destroy(old);
        Entity fresh = entities.Create(new EntityTemplate().With(new Weight(2)), Vector3.One);

        // Changes through a stale handle are ignored without an exception, unlike the read at the
        // end, which throws.
        entities.Add(old, new Weight(9));
        entities.Remove<Weight>(old);
        entities.Destroy(old);

        // The handles share an index, so the test really covers a reused slot. Red was on the old
        // entity only and must not show on the new one.
        Assert.Equal(old.Index, fresh.Index);
        Assert.False(entities.Exists(old) || entities.Exists(Entity.Null) || entities.Has<Red>(fresh));
        Assert.Equal(2, entities.Get<Weight>(fresh).Value);
        Assert.Throws<InvalidOperationException>(() => entities.Get<Weight>(old));
    }

    [Fact]
    public void QueriesFollowEveryChangeAsTheStoreGrows()
    {
        EntityQuery query = entities.Query<Weight>().WithAny<Red>().WithAny<Blue>().Without<Hidden>();
        Assert.Equal(0, query.Count);
        // Made after the query, so the query has to take in entities that it has not seen before.
        Entity[] all = [.. Enumerable.Range(0, 3000).Select(_ => entities.Create())];
        var random = new Random(5);
        Action<Entity>[] changes =
        [
            entity => entities.Add<Weight>(entity), entity => entities.Add<Red>(entity), entity => entities.Add<Blue>(entity),
            entity => entities.Add<Hidden>(entity), entities.Remove<Hidden>, entities.Remove<Red>, entities.Destroy,
        ];
        foreach (Action<Entity> change in changes)
        {
            // Items are drawn with repeats, so some entities get the same change twice, a second
            // destroy included. The fixed seed gives the same draws on each run.
            Array.ForEach(random.GetItems(all, 2000), change);
            // The sequences are compared in order, so the matches must also come in the order in
            // which the entities were created.
            Assert.Equal(
                all.Where(e => entities.Has<Weight>(e) && (entities.Has<Red>(e) || entities.Has<Blue>(e))
                    && !entities.Has<Hidden>(e)),
                query.Matches.ToArray());
        }

        // Without this, a query that matched nothing could pass each comparison.
        Assert.NotEqual(0, query.Count);
    }

    [Fact]
    public void CommandsPlayBackInOrderAndSkipTheDead()
    {
        Entity doomed = entities.Create();
        Entity kept = entities.Create();
        var commands = new CommandBuffer();
        commands.Add(kept, new Weight(1));
        commands.Destroy(doomed);
        commands.Create(new EntityTemplate().With<Blue>(), EntityTransform.At(Vector3.UnitX));
        // Recorded after the destroy, so playback comes to a dead entity here and must go on to
        // the commands behind it.
        commands.Add<Red>(doomed);
        commands.Remove<Blue>(doomed);
        commands.Add(kept, new Weight(2));
        Assert.True(entities.Exists(doomed));

        commands.PlayBack(entities);
        // The second playback must find nothing left: another Blue entity would make the single
        // lookup below fail.
        commands.PlayBack(entities);

        Assert.Equal(2, entities.Get<Weight>(kept).Value);
        Assert.Equal(0, entities.Query<Red>().Count);
        Assert.True(entities.Query<Blue>().TryGetSingle(out Entity created));
        Assert.Equal(Vector3.UnitX, entities.Get<EntityTransform>(created).Position);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void AParallelJobVisitsEachEntityOnceAndRecordsInQueryOrder(int workers)
    {
        const int Count = 20_000;
        const int Rounds = 50;
        var world = new EntityWorld { Jobs = { WorkerCount = workers } };
        // It has no Red, so the query leaves it out and the job only writes to it through
        // commands.
        Entity ledger = world.Entities.Create();
        EntityTemplate template = new EntityTemplate().With<Weight>().With<Red>();
        Entity[] all = [.. Enumerable.Range(0, Count).Select(_ => world.Entities.Create(template, Vector3.Zero))];
        var job = new EntityJob(world, world.Entities.Query<Red>(), (entity, commands) =>
        {
            // Get returns a reference, so this changes the stored value. There is no lock: a
            // second visit in a round would show up in the final count.
            world.Entities.Get<Weight>(entity).Value++;
            commands.Add(ledger, new Weight(entity.Index));
        });

        for (int round = 0; round < Rounds; round++)
        {
            job.Run();
            world.EndOfSimulation.PlayBack(world.Entities);
            // Each visit writes its index to the one ledger and the last write wins. It is the
            // last entity's index only if commands play back in query order, whichever worker
            // recorded them.
            Assert.Equal(all[^1].Index, world.Entities.Get<Weight>(ledger).Value);
        }

        Assert.All(all, entity => Assert.Equal(Rounds, world.Entities.Get<Weight>(entity).Value));
    }

    [Fact]
    public void AFailingJobThrowsOnTheCallerAndLeavesTheRunnerUsable()
    {
        var jobs = new JobRunner { WorkerCount = 3 };
        // Only the range that starts at 0 throws, and the exception must reach the thread that
        // called Run.
        Assert.Throws<ArgumentOutOfRangeException>(
            () => jobs.Run((start, _) => ArgumentOutOfRangeException.ThrowIfZero(start), 99, 2));

        int done = 0;
        // The ranges are half open, so their lengths add up to 99 if none is lost or run twice.
        // Several threads may add at once, hence the interlocked sum.
        jobs.Run((start, end) => Interlocked.Add(ref done, end - start), 99, 2);
        Assert.Equal(99, done);
    }

    private record struct Weight(int Value);

    private record struct Red;

    private record struct Blue;

    private record struct Hidden;
}
