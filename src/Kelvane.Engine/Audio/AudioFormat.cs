namespace Marvek.Kelvane.Engine.Audio;

/// <summary>The one format of all sound: interleaved stereo, worked on in small blocks.</summary>
public static class AudioFormat
{
    public const int SampleRate = 44100;
    public const int Channels = 2;
    public const int BlockFrames = 64;
    public const int BlockSamples = BlockFrames * Channels;
    public const float BlockSeconds = (float)BlockFrames / SampleRate;
}

/// <summary>Converts levels in dB to factors.</summary>
public static class Decibels
{
    /// <summary>The level at and below which nothing is heard.</summary>
    public const float Silence = -80f;

    public static float ToGain(float level) => level <= Silence ? 0f : MathF.Pow(10f, level / 20f);
}
