using System.Collections.Concurrent;
using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Desktop.Atlas;

/// <summary>One sprite at one of its size levels.</summary>
internal readonly record struct RasterJob(Sprite Sprite, int Level);

/// <summary>Rasterises off the frame's thread, taking what is on the screen before what may come later.</summary>
internal sealed class RasterWorkers(Rasteriser rasteriser) : IDisposable
{
    private const int MostThreads = 3;

    private readonly ConcurrentQueue<RasterJob> urgent = new(), spare = new();
    private readonly SemaphoreSlim waiting = new(0);
    private readonly List<Thread> threads = [];
    private volatile bool isStopping;

    public ConcurrentQueue<(RasterJob Job, Raster Raster)> Finished { get; } = new();

    public void Add(RasterJob job, bool isUrgent)
    {
        (isUrgent ? urgent : spare).Enqueue(job);
        waiting.Release();
        if (threads.Count < Math.Clamp(Environment.ProcessorCount / 2, 1, MostThreads))
        {
            threads.Add(new Thread(Work) { Name = "Rasteriser", IsBackground = true, Priority = ThreadPriority.BelowNormal });
            threads[^1].Start();
        }
    }

    /// <summary>Does a job on this thread. A drawing that cannot be read comes out blank; lint names it.</summary>
    public Raster Run(RasterJob job)
    {
        try
        {
            return rasteriser.Rasterise(job.Sprite, SizeLevels.PixelsPerUnit(job.Level));
        }
        catch (Exception exception) when (exception is not (OutOfMemoryException or TypeInitializationException))
        {
            return Raster.Blank;
        }
    }

    public void Dispose()
    {
        isStopping = true;
        waiting.Release(MostThreads);
        threads.ForEach(thread => thread.Join());
        waiting.Dispose();
    }

    private void Work()
    {
        for (waiting.Wait(); !isStopping; waiting.Wait())
        {
            if (urgent.TryDequeue(out RasterJob job) || spare.TryDequeue(out job))
            {
                Finished.Enqueue((job, Run(job)));
            }
        }
    }
}
