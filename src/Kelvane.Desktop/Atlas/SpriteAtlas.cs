using System.Diagnostics;
using Marvek.Kelvane.Engine.Content;
using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Desktop.Atlas;

/// <summary>
/// Keeps every sprite in one texture of a fixed size: a small stand-in for good, and the sizes that the screen asks for
/// until their room is needed.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    public const int Side = 4096;

    private const int StandInRows = 1280, HalfSide = Side / 2;

    /// <summary>Frames without being shown after which an image gives way: the long unused first.</summary>
    private const int LongUnused = 600, JustUnused = 2;

    /// <summary>Frames before a size that found no room is tried again, and between two clearances of the whole atlas.</summary>
    private const int RetryFrames = 120, ClearanceFrames = 1800;

    /// <summary>Pixels of a raster for each one on the screen, at least. Thin shapes blur when filtered one to one.</summary>
    private const float DrawingOversampling = 1.05f, GlyphOversampling = 1.3f;

    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(2);

    private readonly Entry[] entries;
    private readonly Rasteriser rasteriser;
    private readonly RasterWorkers workers;
    private readonly ShelfPacker standIns = new(new PixelRect(0, 0, Side, StandInRows));

    /// <summary>Two halves side by side: tall shelves are seldom full, so a screen runs out of rows long before pixels.</summary>
    private readonly ShelfPacker[] sharp = [Half(0), Half(1)];

    private readonly Action<PixelRect, uint[]> upload;
    private long frame, nextClearance;

    /// <param name="upload">Copies pixels into the texture.</param>
    public SpriteAtlas(ContentLibrary content, Action<PixelRect, uint[]> upload)
    {
        this.upload = upload;
        entries = [.. content.Sprites.Select(sprite => new Entry(sprite))];
        rasteriser = new Rasteriser(content.Font);
        workers = new RasterWorkers(rasteriser);
    }

    /// <summary>Makes a missing size on the spot instead of showing a stand-in, as a still picture needs.</summary>
    public bool IsExact { get; init; }

    /// <summary>Starts on every sprite's stand-in, so that no later frame has to wait for one.</summary>
    public void Preload()
    {
        foreach (Entry entry in entries.OrderBy(entry => entry.Sprite is GlyphSprite))
        {
            Request(entry, entry.StandIn, isUrgent: false);
        }
    }

    /// <summary>Gives up all but the stand-ins, since what is left over may lie too scattered for a backdrop to fit.</summary>
    public void Clear() => Evict(unusedFor: 0);

    /// <summary>Takes in as many finished rasters as the frame has time for.</summary>
    public void BeginFrame()
    {
        frame++;
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < UploadBudget && workers.Finished.TryDequeue(out var done))
        {
            Entry entry = entries[done.Job.Sprite.Id];
            if (!Store(entry, done.Job.Level, done.Raster) && frame >= nextClearance)
            {
                // What is on the screen lies too scattered to leave a gap: it is made again, packed closely.
                nextClearance = frame + ClearanceFrames;
                Clear();
                Store(entry, done.Job.Level, done.Raster);
            }
        }
    }

    /// <summary>The best image there is for showing a sprite at a size. It keeps its place until the next frame.</summary>
    public AtlasImage? Find(int spriteId, float pixelsPerUnit)
    {
        Entry entry = entries[spriteId];
        int level = Math.Min(SizeLevels.Covering(pixelsPerUnit * entry.Oversampling), entry.Finest);
        AtlasImage? image = entry.Images[level] ?? Substitute(entry, level);
        image?.LastShownFrame = frame;
        return image;
    }

    public void Dispose()
    {
        workers.Dispose();
        rasteriser.Dispose();
    }

    private static ShelfPacker Half(int index) => new(new PixelRect(index * HalfSide, StandInRows, HalfSide, Side - StandInRows));

    private AtlasImage? Substitute(Entry entry, int level)
    {
        if (IsExact)
        {
            StoreNow(entry, level);
        }

        if (entry.Nearest(level) is null)
        {
            StoreNow(entry, entry.StandIn);
        }

        Request(entry, level, isUrgent: true);
        return entry.Nearest(level);
    }

    private void Request(Entry entry, int level, bool isUrgent)
    {
        if (entry.Images[level] is null && frame >= entry.NextRequestFrame[level])
        {
            entry.NextRequestFrame[level] = long.MaxValue;
            workers.Add(new RasterJob(entry.Sprite, level), isUrgent);
        }
    }

    private void StoreNow(Entry entry, int level) => Store(entry, level, workers.Run(new RasterJob(entry.Sprite, level)));

    private bool Store(Entry entry, int level, Raster raster)
    {
        if (entry.Images[level] is not null)
        {
            return true;
        }

        if (FindRoom(raster, level == entry.StandIn) is not { } place)
        {
            entry.NextRequestFrame[level] = frame + RetryFrames;
            return false;
        }

        upload(place, raster.Pixels);
        entry.Images[level] = new AtlasImage(place, raster, Side) { LastShownFrame = frame };
        return true;
    }

    private PixelRect? FindRoom(Raster raster, bool isStandIn)
    {
        PixelRect? place = isStandIn ? standIns.Place(raster.Width, raster.Height) : null;
        return place ?? Place() ?? AfterEvicting(LongUnused) ?? AfterEvicting(JustUnused);

        PixelRect? Place() => sharp[0].Place(raster.Width, raster.Height) ?? sharp[1].Place(raster.Width, raster.Height);

        PixelRect? AfterEvicting(int unusedFor)
        {
            Evict(unusedFor);
            return Place();
        }
    }

    private void Evict(int unusedFor)
    {
        foreach (Entry entry in entries)
        {
            for (int level = 0; level < SizeLevels.Count; level++)
            {
                if (level != entry.StandIn && entry.Images[level] is { } image && frame - image.LastShownFrame >= unusedFor)
                {
                    sharp[image.Place.X / HalfSide].Remove(image.Place);
                    entry.Images[level] = null;
                    entry.NextRequestFrame[level] = 0;
                }
            }
        }
    }

    /// <summary>One sprite's images, by size level.</summary>
    private sealed class Entry(Sprite sprite)
    {
        public Sprite Sprite { get; } = sprite;
        public int StandIn { get; } = SizeLevels.StandIn(sprite);
        public int Finest { get; } = SizeLevels.Finest(sprite);
        public float Oversampling { get; } = sprite is GlyphSprite ? GlyphOversampling : DrawingOversampling;
        public AtlasImage?[] Images { get; } = new AtlasImage?[SizeLevels.Count];
        public long[] NextRequestFrame { get; } = new long[SizeLevels.Count];

        public AtlasImage? Nearest(int level)
        {
            for (int distance = 0; distance < SizeLevels.Count; distance++)
            {
                int finer = Math.Min(level + distance, SizeLevels.Count - 1), coarser = Math.Max(level - distance, 0);
                if ((Images[finer] ?? Images[coarser]) is { } image)
                {
                    return image;
                }
            }

            return null;
        }
    }
}
