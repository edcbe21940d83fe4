/*
 * Writes a chosen wave into a block, one sample at a time, advancing and wrapping the phase after
 * each sample so that the next block goes on where this one ended. Phase, modulator phase and
 * noise state live in a mutable struct, so Fill must be called on the stored value: a copy would
 * advance alone.
 */
using Marvek.Kelvane.Engine.Audio.Recipes;

namespace Marvek.Kelvane.Engine.Audio.Synthesis;

/// <summary>Makes raw waves. Phases and steps are in cycles.</summary>
internal struct Oscillator(uint seed, float phase)
{
    /// <summary>
    /// Xorshift never leaves zero, so the lowest bit is forced on.
    /// </summary>
    private uint noise = seed | 1;
    private float modulatorPhase;

    public void Fill(Span<float> block, Wave wave, float step, float fmRatio, float fmDepth)
    {
        for (int i = 0; i < block.Length; i++)
        {
            block[i] = wave switch
            {
                Wave.Sine => Sine(fmDepth == 0f ? phase : phase + fmDepth * Modulate(step * fmRatio)),
                Wave.Triangle => 4f * MathF.Abs(Wrap(phase + 0.75f) - 0.5f) - 1f,
                Wave.Square => Saw(Wrap(phase + 0.5f), step) - Saw(phase, step),
                Wave.Saw => Saw(phase, step),
                _ => Noise(),
            };
            phase = Wrap(phase + step);
        }
    }

    /// <summary>A polynomial sine, true to one part in five thousand.</summary>
    public static float Sine(float cycles)
    {
        // Folds the phase into a triangle in step with the sine: 0 gives 0, 0.25 gives 1, 0.75
        // gives -1. The polynomial then has only a quarter wave to fit.
        float x = 4f * MathF.Abs(Wrap(cycles + 0.75f) - 0.5f) - 1f;
        float squared = x * x;
        return x * (1.5706268f + squared * (-0.6432292f + squared * 0.0727102f));
    }

    private static float Wrap(float cycles) => cycles - MathF.Floor(cycles);

    /// <summary>A ramp whose jump is rounded over two samples, which keeps it from aliasing.</summary>
    private static float Saw(float cycles, float step)
    {
        // At the jump the bare ramp gives -1 and this term 1, so the wave passes through 0.
        float after = MathF.Max(0f, 1f - cycles / step);
        float before = MathF.Max(0f, 1f - (1f - cycles) / step);
        return 2f * cycles - 1f + after * after - before * before;
    }

    private float Modulate(float step)
    {
        modulatorPhase = Wrap(modulatorPhase + step);
        return Sine(modulatorPhase);
    }

    private float Noise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (int)noise / (float)int.MaxValue;
    }
}
