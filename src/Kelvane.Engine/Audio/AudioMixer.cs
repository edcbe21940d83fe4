using System.Runtime.InteropServices;
using Marvek.Kelvane.Engine.Audio.Mixing;

namespace Marvek.Kelvane.Engine.Audio;

/// <summary>The part of the mix that a source feeds.</summary>
public enum AudioGroup
{
    Music,
    Effects,

    /// <summary>Heard whatever the volumes of the other two.</summary>
    Master,
}

/// <summary>The game's side of the mix. Until a device opens its output, playing is only counted.</summary>
public sealed class AudioMixer
{
    public const string MusicVolume = "BGMVol";
    public const string EffectsVolume = "FXVol";

    private readonly float[] levels = new float[Enum.GetValues<AudioGroup>().Length];
    private readonly Dictionary<string, int> timesPlayed = [];
    private readonly Dictionary<AudioSource, PlayRequest> loops = [];
    private MixerOutput? output;

    /// <summary>An exposed volume, in dB.</summary>
    public float GetVolume(string parameter) => levels[(int)GroupOf(parameter)];

    public void SetVolume(string parameter, float decibels) => levels[(int)GroupOf(parameter)] = decibels;

    /// <summary>How often the clip of that name has been started.</summary>
    public int TimesPlayed(string clip) => timesPlayed.GetValueOrDefault(clip);

    /// <summary>Starts rendering the effects in the background and returns the stream for a device to pull.</summary>
    public MixerOutput OpenOutput(IEnumerable<AudioClip> clips)
    {
        output = new MixerOutput(this, new EffectCache(clips));
        foreach (PlayRequest loop in loops.Values)
        {
            output.Enqueue(loop);
        }

        return output;
    }

    internal float GainOf(AudioGroup group) => Decibels.ToGain(levels[(int)group]);

    internal void EndLoop(AudioSource source) => loops.Remove(source);

    internal void Start(in PlayRequest request)
    {
        CollectionsMarshal.GetValueRefOrAddDefault(timesPlayed, request.Clip.Name, out _)++;
        if (request.Loop)
        {
            loops[request.Source] = request;
        }

        output?.Enqueue(request);
    }

    private static AudioGroup GroupOf(string parameter) => parameter switch
    {
        MusicVolume => AudioGroup.Music,
        EffectsVolume => AudioGroup.Effects,
        _ => throw new ArgumentOutOfRangeException(nameof(parameter), parameter, "The mixer exposes no such volume."),
    };
}
