/*
 * Filters a block in place and carries two integrator states over to the next call, so each signal
 * needs an instance of its own that is not copied between blocks.
 */
using Marvek.Kelvane.Engine.Audio.Recipes;

namespace Marvek.Kelvane.Engine.Audio.Synthesis;

/// <summary>A two-pole state-variable filter that stays stable while its cutoff moves.</summary>
internal struct ResonantFilter
{
    private const float HighestCutoff = 18000f;

    private float bandState;
    private float lowState;

    public void Apply(Span<float> block, FilterPass pass, float hz, float q)
    {
        // The tangent grows without bound towards half the sample rate, hence the cap.
        float gain = MathF.Tan(MathF.PI * MathF.Min(hz, HighestCutoff) / AudioFormat.SampleRate);
        float damping = 1f / q;
        float scale = 1f / (1f + gain * (gain + damping));
        foreach (ref float sample in block)
        {
            // Solves both integrators together for the current sample, so the feedback has no
            // delay.
            float band = scale * (bandState + gain * (sample - lowState));
            float low = lowState + gain * band;
            bandState = 2f * band - bandState;
            lowState = 2f * low - lowState;
            sample = pass switch
            {
                FilterPass.Low => low,
                FilterPass.Band => band,
                _ => sample - damping * band - low,
            };
        }
    }
}
