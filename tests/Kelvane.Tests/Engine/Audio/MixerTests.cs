/*
 * Plays synthesised tones through AudioMixer and measures the samples that MixerOutput returns.
 * Most tests open an output, start clips on an AudioSource and then call Read or Peak, both of
 * which move the output forward, so the order of the calls decides which stretch is measured. Two
 * start playing before any output is open, to check the cost of silence and that a loop is picked
 * up later.
 */
using Marvek.Kelvane.Engine.Audio;
using Marvek.Kelvane.Engine.Audio.Mixing;
using Marvek.Kelvane.Engine.Audio.Recipes;

namespace Marvek.Kelvane.Tests.Engine.Audio;

/// <summary>What comes out of the mixer, and what playing costs when nothing listens.</summary>
public sealed class MixerTests
{
    private const float ToneLevel = -20f;
    /// <summary>
    /// A level of -20 dB is an RMS of 0.1, and a sine peaks at √2 times its RMS: 0.1414.
    /// </summary>
    private const float TonePeak = 0.1414f;

    private readonly AudioMixer mixer = new();
    private readonly AudioClip tone = Tone("tone", 440f, ToneLevel);

    [Fact]
    public void WithoutADevicePlayingIsCountedAndAllocatesNothing()
    {
        var source = new AudioSource(mixer);
        source.PlayOneShot(tone);
        // The first play stays outside the measurement, so that what is set up only once does not
        // count. It still counts as a play, hence 1001 below.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            source.PlayOneShot(tone);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(1001, mixer.TimesPlayed("tone"));
    }

    [Fact]
    public void AClipAskedForManyTimesAtOnceIsNoLouderThanOnce()
    {
        MixerOutput output = Open(tone);
        for (int i = 0; i < 20; i++)
        {
            new AudioSource(mixer).PlayOneShot(tone);
            // Reads nothing on even turns and one block on odd ones, so the 20 plays fall in pairs
            // within a block and also a block apart.
            output.Read(new short[i % 2 * AudioFormat.BlockSamples]);
        }

        Assert.Equal(TonePeak, Peak(output, 0.2f), 0.01f);
    }

    [Theory]
    [InlineData(AudioGroup.Effects, MixerOutput.EffectsCeiling)]
    [InlineData(AudioGroup.Master, 0.95f)]
    public void AStormOfEffectsStaysUnderTheCeilingAndTheVoiceLimit(AudioGroup group, float ceiling)
    {
        // Each tone peaks near 0.7, so 40 together far exceed full scale. They hold for 0.5 s
        // while a round reads 0.06 s, so rounds pile up; the lower bound of half the ceiling
        // catches limiting that squashes the sound.
        AudioClip[] clips = [.. Enumerable.Range(0, 40).Select(i => Tone($"loud-{i}", 200f + 31f * i, -6f))];
        MixerOutput output = Open(clips);
        var source = new AudioSource(mixer, group);
        for (int round = 0; round < 10; round++)
        {
            Array.ForEach(clips, source.PlayOneShot);
            Assert.InRange(Peak(output, 0.06f), ceiling / 2f, ceiling);
            Assert.InRange(output.LiveVoices, 1, VoicePool.MostOneShots);
        }
    }

    [Fact]
    public void SmallSoundsGiveWayToABigOneAndNeverCutItOff()
    {
        AudioClip[] small = [.. Enumerable.Range(0, 60).Select(i => Tone($"small-{i}", 300f + i, -70f))];
        MixerOutput output = Open([.. small, tone]);
        var source = new AudioSource(mixer);
        // The tone comes after 30 small sounds and before 30 more, so it has to win a voice and
        // then keep it.
        Array.ForEach([.. small[..30], tone, .. small[30..]], source.PlayOneShot);
        Assert.Equal(TonePeak, Peak(output, 0.2f), 0.02f);
    }

    [Theory]
    [InlineData("stop", 0f)]
    [InlineData("mute", 0f)]
    [InlineData("pause", 0f)]
    [InlineData("volume", 0.5f)]
    [InlineData("group", 0.1f)]
    [InlineData("other group", 1f)]
    public void ASoundingSourceFollowsItsControlsWithoutAClick(string control, float share)
    {
        MixerOutput output = Open(tone);
        var source = new AudioSource(mixer);
        source.PlayOneShot(tone);
        float[] before = Read(output, 0.1f);
        Action change = control switch
        {
            "stop" => source.Stop,
            "mute" => () => source.Mute = true,
            "pause" => () => output.Paused = true,
            "volume" => () => source.Volume = 0.5f,
            "group" => () => mixer.SetVolume(AudioMixer.EffectsVolume, -20f),
            _ => () => mixer.SetVolume(AudioMixer.MusicVolume, -20f),
        };
        change();

        // Samples alternate between two channels, so every second one is taken. Joining both reads
        // puts the moment of the change inside the checked stretch, where a hard cut at a crest
        // would step by the whole peak, ten times what is allowed.
        float[] left = [.. before.Concat(Read(output, 0.1f)).Where((_, i) => i % 2 == 0)];
        Assert.InRange(left.Zip(left.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0f, TonePeak / 10f);
        Assert.Equal(TonePeak * share, Peak(output, 0.1f), 0.003f);
    }

    [Fact]
    public void ALoopStartedBeforeTheDeviceOpensOutlastsItsClipUntilItIsReplaced()
    {
        var source = new AudioSource(mixer) { Clip = tone, Loop = true };
        source.Play();
        MixerOutput output = Open(tone);
        Read(output, 2.5f * tone.Length);
        Assert.Equal(TonePeak, Peak(output, 0.1f), 0.01f);

        source.Loop = false;
        source.Play();
        Read(output, 1.1f * tone.Length);
        Assert.Equal(0f, Peak(output, 0.1f));
    }

    /// <summary>The next seconds of the output, from -1 to 1.</summary>
    internal static float[] Read(MixerOutput output, float seconds)
    {
        // Rounds down to whole blocks. Less than one block gives an empty array, on which Peak
        // would throw.
        short[] samples = new short[(int)(seconds / AudioFormat.BlockSeconds) * AudioFormat.BlockSamples];
        output.Read(samples);
        return Array.ConvertAll(samples, sample => sample / (float)short.MaxValue);
    }

    private static float Peak(MixerOutput output, float seconds) => Read(output, seconds).Max(Math.Abs);

    private static AudioClip Tone(string name, float hz, float level) => EffectArranger.Arrange(
        name,
        new EffectRecipe { Level = level, Layers = [new Layer { Hz = hz, Sustain = 1f, Hold = 0.5f }] },
        new Band { Instruments = new Dictionary<string, Instrument>() })[0];

    private MixerOutput Open(params AudioClip[] clips)
    {
        MixerOutput output = mixer.OpenOutput(clips);
        output.WaitForEffects();
        return output;
    }
}
