/*
 * Holds interleaved 16-bit samples, measures their peak, clipping and loudness, and writes them
 * out as a WAV file. The loudness figures, for the whole or for each second, come from one filter
 * that takes the bass out before averaging the energy.
 */
using System.Runtime.InteropServices;
using Marvek.Kelvane.Engine.Audio;

namespace Marvek.Kelvane.Tools.Measuring;

/// <summary>A stretch of the mix, and its measures in dB below full scale.</summary>
internal sealed class Recording(short[] samples)
{
    private const int SamplesPerSecond = AudioFormat.SampleRate * AudioFormat.Channels;

    /// <summary>Loudness discounts what lies below this, as the ear does: a bass line must not hide a drowned melody.</summary>
    private const double BassHz = 300;

    /// <summary>
    /// Widened to int first, because Math.Abs throws on the short -32768.
    /// </summary>
    public double PeakDb => ToDecibels(samples.Max(sample => Math.Abs((int)sample)));
    public int ClippedSamples => samples.Count(sample => Math.Abs((int)sample) >= short.MaxValue);
    public double LoudnessDb => Loudness(samples);
    public IEnumerable<double> LoudnessBySecond => samples.Chunk(SamplesPerSecond).Select(Loudness);

    public void SaveWav(string path)
    {
        const short Pcm = 1, Bits = 16;
        // The RIFF size leaves out its own first 8 bytes: 4 for "WAVE", 24 for the format chunk
        // and 8 for the data chunk's head make 36.
        const int FormatBytes = 16, HeaderBytes = 36;
        ReadOnlySpan<byte> data = MemoryMarshal.AsBytes(samples.AsSpan());
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderBytes + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Pcm);
        file.Write((short)AudioFormat.Channels);
        file.Write(AudioFormat.SampleRate);
        file.Write(SamplesPerSecond * sizeof(short));
        file.Write((short)(AudioFormat.Channels * sizeof(short)));
        file.Write(Bits);
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }

    private static double Loudness(short[] stretch)
    {
        double share = 1 - Math.Exp(-Math.Tau * BassHz / AudioFormat.SampleRate), energy = 0;
        double[] bass = new double[AudioFormat.Channels];
        foreach ((int index, short sample) in stretch.Index())
        {
            // Each channel has its own running average, which follows the slow bass; what remains
            // after subtracting it is what counts as heard.
            double heard = sample - bass[index % bass.Length];
            bass[index % bass.Length] += heard * share;
            energy += heard * heard;
        }

        return ToDecibels(Math.Sqrt(energy / stretch.Length));
    }

    /// <summary>
    /// Half of full scale gives -6.0. An amplitude of 0 has a logarithm of minus infinity, which is
    /// raised to Decibels.Silence.
    /// </summary>
    private static double ToDecibels(double amplitude) =>
        Math.Round(Math.Max(20 * Math.Log10(amplitude / short.MaxValue), Decibels.Silence), 1);
}
