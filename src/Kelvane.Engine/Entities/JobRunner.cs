using System.Runtime.ExceptionServices;

namespace Marvek.Kelvane.Engine.Entities;

/// <summary>Work over the items from start up to end, which touches nothing that another range writes.</summary>
public delegate void RangeJob(int start, int end);

/// <summary>Runs a job in batches on the calling thread and on borrowed pool threads, and returns when all are done.</summary>
/// <remarks>It owns no threads, so there is nothing to stop; a busy pool only leaves more for the caller.</remarks>
public sealed class JobRunner : IThreadPoolWorkItem
{
    private const int MostUsefulWorkers = 5;

    private readonly ManualResetEventSlim finished = new();
    private RangeJob? job;
    private int itemCount;
    private int batchSize;
    private int unclaimed;
    private int unfinished;
    private int workersOnTheirWay;
    private ExceptionDispatchInfo? failure;

    /// <summary>How many threads may help the caller; with 0 every job runs inline.</summary>
    public int WorkerCount { get; set; } = Math.Min(Environment.ProcessorCount - 1, MostUsefulWorkers);

    /// <summary>Runs the job; batches are cut by size alone, so the result never depends on the number of workers.</summary>
    public void Run(RangeJob work, int count, int itemsPerBatch)
    {
        int batches = (count + itemsPerBatch - 1) / itemsPerBatch;
        if (batches == 0)
        {
            return;
        }

        (job, itemCount, batchSize, unfinished, failure) = (work, count, itemsPerBatch, batches, null);
        finished.Reset();
        Interlocked.Exchange(ref unclaimed, batches);
        for (int missing = Math.Min(WorkerCount, batches - 1) - Volatile.Read(ref workersOnTheirWay); missing > 0; missing--)
        {
            Interlocked.Increment(ref workersOnTheirWay);
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        RunBatches();
        finished.Wait();
        failure?.Throw();
    }

    void IThreadPoolWorkItem.Execute()
    {
        Interlocked.Decrement(ref workersOnTheirWay);
        RunBatches();
    }

    // The job's fields are read only after a claim, so a worker that arrives late helps with whichever job runs by then.
    private void RunBatches()
    {
        for (int batch; (batch = Interlocked.Decrement(ref unclaimed)) >= 0;)
        {
            try
            {
                int start = batch * batchSize;
                job!(start, Math.Min(start + batchSize, itemCount));
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }

            if (Interlocked.Decrement(ref unfinished) == 0)
            {
                finished.Set();
            }
        }
    }
}
