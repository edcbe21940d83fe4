namespace Marvek.Kelvane.Engine.Audio;

/// <summary>A channel that plays one clip of its own and any number of one-shots, under one volume.</summary>
public sealed class AudioSource(AudioMixer mixer, AudioGroup group = AudioGroup.Effects)
{
    public AudioGroup Group => group;

    /// <summary>What <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Mute { get; set; }

    // The audio thread ends a voice once the count that it started under has moved on.
    internal int Stops { get; private set; }
    internal int Starts { get; private set; }

    internal float Gain => Mute ? 0f : Math.Clamp(Volume, 0f, 1f);

    /// <summary>Starts <see cref="Clip"/> from its beginning, in place of the clip started before.</summary>
    public void Play()
    {
        Starts++;
        mixer.EndLoop(this);
        if (Clip is not null)
        {
            mixer.Start(new PlayRequest(this, Clip, Loop, Stops, Starts));
        }
    }

    /// <summary>Plays a clip once, over whatever is sounding. A silent source skips it.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        if (Gain > 0f)
        {
            mixer.Start(new PlayRequest(this, clip, false, Stops, null));
        }
    }

    /// <summary>Ends its clip and all its one-shots.</summary>
    public void Stop()
    {
        Stops++;
        mixer.EndLoop(this);
    }
}

/// <summary>A clip asked of a source, with the source's counts at that moment; a one-shot has no count of starts.</summary>
internal readonly record struct PlayRequest(AudioSource Source, AudioClip Clip, bool Loop, int Stops, int? Starts)
{
    public bool IsOneShot => Starts is null;

    public bool IsCancelled => Source.Stops != Stops || (Starts is { } starts && Source.Starts != starts);
}
