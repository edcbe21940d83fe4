/*
 * Renders each effect once on a worker thread and passes the samples through a concurrent
 * dictionary, so a lookup need not wait for synthesis.
 */
using System.Collections.Concurrent;
using Marvek.Kelvane.Engine.Audio.Synthesis;

namespace Marvek.Kelvane.Engine.Audio.Mixing;

/// <summary>The samples of all effects, rendered on a background thread, shortest first.</summary>
internal sealed class EffectCache
{
    private readonly ConcurrentDictionary<AudioClip, short[]> rendered = new();
    private readonly Thread renderer;

    public EffectCache(IEnumerable<AudioClip> clips)
    {
        // Copied to an array here, so the worker never enumerates the caller's sequence.
        AudioClip[] effects = [.. clips.Where(clip => !clip.IsMusic).OrderBy(clip => clip.Length)];
        renderer = new Thread(() => Array.ForEach(effects, Render))
        {
            Name = "Sound synthesis",
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
        };
        renderer.Start();
    }

    /// <summary>
    /// Null for a clip still unrendered, for music, and for a clip not given to the constructor.
    /// </summary>
    public short[]? Find(AudioClip clip) => rendered.TryGetValue(clip, out short[]? samples) ? samples : null;

    public void WaitUntilRendered() => renderer.Join();

    /// <summary>
    /// Stored only once rendering returns, so readers never find half-filled samples.
    /// </summary>
    private void Render(AudioClip clip) => rendered[clip] = EffectRenderer.Render(clip.Score, clip.Level);
}
