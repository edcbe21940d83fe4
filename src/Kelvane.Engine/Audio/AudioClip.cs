using Marvek.Kelvane.Engine.Audio.Synthesis;

namespace Marvek.Kelvane.Engine.Audio;

/// <summary>A named effect or tune. It holds notes, not samples, so it costs little until it is heard.</summary>
public sealed class AudioClip
{
    private AudioClip(string name, Score score, bool isMusic, float level)
    {
        Name = name;
        Score = score;
        IsMusic = isMusic;
        Level = level;
    }

    public string Name { get; }

    /// <summary>Its length in seconds; of a loop, one round.</summary>
    public float Length => Score.Blocks * AudioFormat.BlockSeconds;

    /// <summary>Music is synthesised while it plays; effects are rendered ahead.</summary>
    public bool IsMusic { get; }

    internal Score Score { get; }

    /// <summary>The loudness in dB that an effect is rendered at.</summary>
    internal float Level { get; }

    public override string ToString() => Name;

    internal static AudioClip Effect(string name, Score score, float level) => new(name, score, false, level);

    internal static AudioClip Music(string name, Score score) => new(name, score, true, 0f);
}
