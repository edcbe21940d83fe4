using Marvek.Kelvane.Engine.Audio.Synthesis;

namespace Marvek.Kelvane.Engine.Audio.Mixing;

/// <summary>A slot of the mix that plays one clip at a time, on the audio thread.</summary>
internal sealed class Voice
{
    /// <summary>The most that gain moves per block, so that no stop or change of volume clicks.</summary>
    private const float GainStep = 0.125f;

    private Performance? performance;
    private short[]? samples;
    private float gain;
    private int position;
    private bool ending;

    public PlayRequest Request { get; private set; }
    public bool IsBusy { get; private set; }

    /// <summary>Whether it sounds and is not on its way out.</summary>
    public bool IsLive => IsBusy && !ending && !Request.IsCancelled;

    public float Elapsed => position * AudioFormat.BlockSeconds;

    /// <summary>How much it would be missed: loud, long clips that have just begun count most.</summary>
    public float Worth => WorthOf(Request.Clip) * (1f - Elapsed / Request.Clip.Length);

    public static float WorthOf(AudioClip clip) => Decibels.ToGain(clip.Level) * clip.Length;

    public void Start(in PlayRequest request, float groupGain)
    {
        Request = request;
        performance = request.Clip.IsMusic ? new Performance(request.Clip.Score) : null;
        gain = request.Loop ? 0f : request.Source.Gain * groupGain;
        (samples, position, ending, IsBusy) = (null, 0, false, true);
    }

    public void Steal() => ending = true;

    public void AddTo(Span<float> mix, float groupGain, EffectCache effects)
    {
        float wanted = IsLive ? Request.Source.Gain * groupGain : 0f;
        float target = Math.Clamp(wanted, gain - GainStep, gain + GainStep);
        if (gain > 0f || target > 0f)
        {
            Span<float> block = stackalloc float[AudioFormat.BlockSamples];
            Read(block, effects);
            for (int i = 0; i < block.Length; i++)
            {
                mix[i] += block[i] * float.Lerp(gain, target, (float)i / block.Length);
            }
        }

        gain = target;
        if (++position == Request.Clip.Score.Blocks)
        {
            position = 0;
            ending |= !Request.Loop;

            // An effect has faded by itself; a tune is still ringing and needs the ramp.
            gain = ending && performance is null ? 0f : gain;
        }

        IsBusy = IsLive || gain > 0f;
    }

    private void Read(Span<float> block, EffectCache effects)
    {
        if (performance is not null)
        {
            performance.Render(block);
        }
        else if ((samples ??= effects.Find(Request.Clip)) is { } rendered)
        {
            for (int i = 0; i < block.Length; i++)
            {
                block[i] = rendered[position * block.Length + i] / (float)short.MaxValue;
            }
        }
    }
}
