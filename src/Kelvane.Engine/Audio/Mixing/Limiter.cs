namespace Marvek.Kelvane.Engine.Audio.Mixing;

/// <summary>Keeps sound under a ceiling without distorting it, by looking one block ahead.</summary>
internal sealed class Limiter(float ceiling)
{
    /// <summary>The share of the way back to full gain that is made per block: about a fifth of a second in all.</summary>
    private const float Recovery = 0.008f;

    private readonly float[] delayed = new float[AudioFormat.BlockSamples];
    private float delayedLimit = 1f;
    private float gain = 1f;

    /// <summary>Takes a block in and leaves the one before it, limited, in its place.</summary>
    public void Apply(Span<float> block)
    {
        float peak = ceiling;
        foreach (float sample in block)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        float limit = ceiling / peak;
        float target = MathF.Min(float.Lerp(gain, 1f, Recovery), MathF.Min(limit, delayedLimit));
        for (int i = 0; i < block.Length; i++)
        {
            (block[i], delayed[i]) = (delayed[i] * float.Lerp(gain, target, (float)i / block.Length), block[i]);
        }

        (gain, delayedLimit) = (target, limit);
    }
}
