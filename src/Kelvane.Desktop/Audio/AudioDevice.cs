using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Marvek.Kelvane.Engine.Audio;
using Marvek.Kelvane.Engine.Audio.Mixing;
using Microsoft.Xna.Framework.Audio;

namespace Marvek.Kelvane.Desktop.Audio;

/// <summary>Feeds the mix to the sound card from a thread of its own, so that a long frame leaves no gap.</summary>
internal sealed class AudioDevice : IDisposable
{
    private const int BufferFrames = 8 * AudioFormat.BlockFrames;
    private const int FewestBuffers = 5;
    private const int MostBuffers = 12;
    private const int PollMilliseconds = 3;

    private readonly DynamicSoundEffectInstance stream;
    private readonly MixerOutput output;
    private readonly Thread feeder;
    private volatile bool isClosing;

    private AudioDevice(DynamicSoundEffectInstance stream, MixerOutput output)
    {
        this.stream = stream;
        this.output = output;
        feeder = new Thread(Feed) { Name = "Sound output", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        feeder.Start();
    }

    /// <inheritdoc cref="MixerOutput.Paused"/>
    public bool Paused
    {
        get => output.Paused;
        set => output.Paused = value;
    }

    /// <summary>Opens the default device, or returns null when there is none and the game is to run silent.</summary>
    public static AudioDevice? TryOpen(AudioMixer mixer, IEnumerable<AudioClip> clips)
    {
        AlsaComplaints.Silence();
        try
        {
            var stream = new DynamicSoundEffectInstance(AudioFormat.SampleRate, AudioChannels.Stereo);
            stream.Play();
            RemoveInstance(null, stream);
            return new AudioDevice(stream, mixer.OpenOutput(clips));
        }
        catch (Exception error) when (error is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        isClosing = true;
        feeder.Join();
        stream.Dispose();
    }

    // MonoGame takes played buffers off a stream once a frame, without a lock, and has no public way to do so from another
    // thread. These two take the stream out of its care and let the feeder do it instead.
    [UnsafeAccessor(UnsafeAccessorKind.StaticMethod)]
    private static extern void RemoveInstance(
        [UnsafeAccessorType("Microsoft.Xna.Framework.Audio.DynamicSoundEffectInstanceManager, MonoGame.Framework")]
        object? manager,
        DynamicSoundEffectInstance stream);

    [UnsafeAccessor(UnsafeAccessorKind.Method)]
    private static extern void UpdateQueue(DynamicSoundEffectInstance stream);

    private void Feed()
    {
        byte[] buffer = new byte[BufferFrames * AudioFormat.Channels * sizeof(short)];

        // The queue starts empty, which counts as running dry once.
        int wanted = FewestBuffers - 1;
        try
        {
            while (!isClosing)
            {
                UpdateQueue(stream);
                if (stream.PendingBufferCount == 0)
                {
                    // This computer needs more in hand: a little delay is better than gaps.
                    wanted = Math.Min(wanted + 1, MostBuffers);
                }

                while (stream.PendingBufferCount < wanted)
                {
                    output.Read(MemoryMarshal.Cast<byte, short>(buffer.AsSpan()));
                    stream.SubmitBuffer(buffer);
                }

                Thread.Sleep(PollMilliseconds);
            }
        }
        catch (InvalidOperationException exception)
        {
            Console.Error.WriteLine($"The sound device failed, so the game goes on without sound: {exception.Message}");
        }
    }
}
