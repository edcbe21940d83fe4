using Marvek.Kelvane.Engine.Content;
using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Engine.Animation;

/// <summary>A piece of a cut-out character. A bone without a sprite is a socket.</summary>
public sealed record Bone(string Name, int Parent, Vector2 Joint, Sprite? Sprite, bool IsTinted, float RestAlpha)
{
    /// <summary>The sprite's shape, thickened and in white; only rigs that ask for a rim have it.</summary>
    public Sprite? Rim { get; init; }
}

/// <summary>A cut-out character: bones in drawing order, the root first, and the clips that move them.</summary>
public sealed class Rig
{
    private readonly Dictionary<string, BoundClip> bound;

    internal Rig(Sprite portrait, Bone[] bones, int[] parentsFirst, ClipSet clips)
    {
        Portrait = portrait;
        Bones = bones;
        ParentsFirst = parentsFirst;
        Clips = clips;
        bound = clips.Clips.ToDictionary(
            entry => entry.Key,
            entry => new BoundClip(
                entry.Key, entry.Value, [.. bones.Select(bone => entry.Value.Tracks.GetValueOrDefault(bone.Name))]));
    }

    /// <summary>The whole character at rest; its canvas and pivot are the rig's.</summary>
    public Sprite Portrait { get; }

    public ClipSet Clips { get; }

    internal Bone[] Bones { get; }
    internal int[] ParentsFirst { get; }

    internal BoundClip Clip(string name) =>
        bound.TryGetValue(name, out BoundClip? clip)
            ? clip
            : throw new ContentException([$"art/{Portrait}.svg: there is no clip \"{name}\""]);
}

/// <summary>A clip with its tracks lined up with one rig's bones.</summary>
internal sealed record BoundClip(string Name, Clip Clip, Track?[] Tracks)
{
    public float Progress(double time) => (float)(Clip.Loop ? time / Clip.Length % 1.0 : Math.Min(time / Clip.Length, 1.0));

    public Pose Sample(int bone, float progress, float restAlpha) =>
        Tracks[bone]?.Sample(progress, Clip.Loop, restAlpha) ?? Pose.Rest(restAlpha);
}
