/*
 * Plays a score into a buffer of whole blocks, measures it, and converts it to 16-bit samples with
 * a single gain. The gain can only be found once everything is rendered, because it depends on the
 * loudest window and the highest peak of the whole sound.
 */
namespace Marvek.Kelvane.Engine.Audio.Synthesis;

/// <summary>Renders an effect whole and brings it to the loudness that its recipe asks for.</summary>
internal static class EffectRenderer
{
    private const float HighestPeak = 0.7f;
    private const int LoudnessWindow = AudioFormat.SampleRate / 10 * AudioFormat.Channels;
    private const int FadeSamples = 4 * AudioFormat.BlockSamples;

    public static short[] Render(Score score, float level)
    {
        var performance = new Performance(score);
        float[] samples = new float[score.Blocks * AudioFormat.BlockSamples];

        // A loop keeps its second round, which starts with the tails of the first.
        for (int round = score.Repeats ? 2 : 1; round > 0; round--)
        {
            for (int start = 0; start < samples.Length; start += AudioFormat.BlockSamples)
            {
                performance.Render(samples.AsSpan(start, AudioFormat.BlockSamples));
            }
        }

        float gain = GainFor(samples, level) * short.MaxValue;
        short[] result = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            // The fade reaches 0 at the very last sample. A loop goes without, as it would dip at
            // the seam.
            float fade = score.Repeats ? 1f : MathF.Min(1f, (samples.Length - 1f - i) / FadeSamples);
            result[i] = (short)(samples[i] * gain * fade);
        }

        return result;
    }

    private static float GainFor(float[] samples, float level)
    {
        float peak = 0f;
        double energy = 0;
        double loudest = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float leaving = i >= LoudnessWindow ? samples[i - LoudnessWindow] : 0f;
            // A sliding sum of squares: each sample enters as the one a window earlier leaves. A
            // sound shorter than the window is still divided by its full length below, and so
            // counts as quieter.
            energy += samples[i] * samples[i] - leaving * leaving;
            loudest = Math.Max(loudest, energy);
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }

        float loudness = (float)Math.Sqrt(loudest / LoudnessWindow);
        // The smaller gain wins: if the level asks for 2 but the peak is 0.4, the result is 0.7 /
        // 0.4 = 1.75, which also keeps samples within a short. Silence gets 0 rather than a
        // division by zero.
        return peak > 0f ? MathF.Min(Decibels.ToGain(level) / loudness, HighestPeak / peak) : 0f;
    }
}
