using System.Runtime.InteropServices;
using Marvek.Kelvane.Engine.Audio;

namespace Marvek.Kelvane.Tools.Measuring;

/// <summary>A stretch of the mix, and its measures in dB below full scale.</summary>
internal sealed class Recording(short[] samples)
{
    private const int SamplesPerSecond = AudioFormat.SampleRate * AudioFormat.Channels;

    public double PeakDb => ToDecibels(samples.Max(sample => Math.Abs((int)sample)));
    public int ClippedSamples => samples.Count(sample => Math.Abs((int)sample) >= short.MaxValue);
    public double LoudnessDb => Loudness(samples);
    public IEnumerable<double> LoudnessBySecond => samples.Chunk(SamplesPerSecond).Select(Loudness);

    public void SaveWav(string path)
    {
        const short Pcm = 1, Bits = 16;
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

    private static double Loudness(short[] stretch) => ToDecibels(Math.Sqrt(stretch.Average(sample => (double)sample * sample)));

    private static double ToDecibels(double amplitude) =>
        Math.Round(Math.Max(20 * Math.Log10(amplitude / short.MaxValue), Decibels.Silence), 1);
}
