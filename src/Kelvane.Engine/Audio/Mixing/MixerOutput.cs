namespace Marvek.Kelvane.Engine.Audio.Mixing;

/// <summary>The device's side of the mix: a stream of samples, read on a thread of the device's own.</summary>
public sealed class MixerOutput
{
    /// <summary>All effects together stay under this, which leaves the music its place however many fire.</summary>
    internal const float EffectsCeiling = 0.45f;
    private const float Ceiling = 0.95f;
    private const int UsualMostWaiting = 256;
    private const float PauseStep = 20f / AudioFormat.SampleRate;

    private readonly AudioMixer mixer;
    private readonly VoicePool pool = new();
    private readonly Limiter effectsLimiter = new(EffectsCeiling);
    private readonly Limiter masterLimiter = new(Ceiling);
    private readonly Lock handover = new();
    private List<PlayRequest> waiting = new(UsualMostWaiting);
    private List<PlayRequest> starting = new(UsualMostWaiting);
    private float volume = 1f;

    internal MixerOutput(AudioMixer mixer, EffectCache effects)
    {
        this.mixer = mixer;
        Effects = effects;
    }

    /// <summary>Fades everything out and holds it where it is; one-shots asked for meanwhile are skipped.</summary>
    public bool Paused { get; set; }

    internal EffectCache Effects { get; }

    internal int LiveVoices => pool.Voices.Count(voice => voice.IsLive);

    /// <summary>Waits until every effect can be heard, as a recording needs; a device starts without them.</summary>
    public void WaitForEffects() => Effects.WaitUntilRendered();

    /// <summary>Fills a whole number of blocks with the next samples.</summary>
    public void Read(Span<short> samples)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(samples.Length % AudioFormat.BlockSamples, 0);
        StartWaiting();
        Span<float> mix = stackalloc float[AudioFormat.BlockSamples];
        for (; !samples.IsEmpty; samples = samples[mix.Length..])
        {
            mix.Clear();
            if (!Paused || volume > 0f)
            {
                Mix(mix);
            }

            for (int i = 0; i < mix.Length; i++)
            {
                volume = Math.Clamp(volume + (Paused ? -PauseStep : PauseStep), 0f, 1f);
                samples[i] = (short)(mix[i] * volume * short.MaxValue);
            }
        }
    }

    internal void Enqueue(in PlayRequest request)
    {
        lock (handover)
        {
            // Only the latest start of a source matters, and only the first of equal one-shots.
            for (int i = waiting.Count - 1; i >= 0; i--)
            {
                if (waiting[i].IsCancelled)
                {
                    waiting.RemoveAt(i);
                }
                else if (request.IsOneShot && waiting[i].Clip == request.Clip)
                {
                    return;
                }
            }

            if (!request.IsOneShot || !Paused)
            {
                waiting.Add(request);
            }
        }
    }

    private void StartWaiting()
    {
        lock (handover)
        {
            (waiting, starting) = (starting, waiting);
        }

        foreach (PlayRequest request in starting)
        {
            pool.Start(request, mixer.GainOf(request.Source.Group));
        }

        starting.Clear();
    }

    private void Mix(Span<float> mix)
    {
        AddGroup(mix, AudioGroup.Effects);
        effectsLimiter.Apply(mix);
        AddGroup(mix, AudioGroup.Music);
        AddGroup(mix, AudioGroup.Master);
        masterLimiter.Apply(mix);
    }

    private void AddGroup(Span<float> mix, AudioGroup group)
    {
        float gain = mixer.GainOf(group);
        foreach (Voice voice in pool.Voices)
        {
            if (voice.IsBusy && voice.Request.Source.Group == group)
            {
                voice.AddTo(mix, gain, Effects);
            }
        }
    }
}
