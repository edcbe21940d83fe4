namespace Marvek.Kelvane.Engine.Audio.Synthesis;

/// <summary>The space around the notes: a reverb of eight coupled delays, and an echo that bounces from side to side.</summary>
internal sealed class Ambience(float echoTime)
{
    private const float RoomFeedback = 0.74f;
    private const float RoomGain = 0.3f;
    private const float EchoFeedback = 0.38f;

    /// <summary>Keeps dying tails above the denormal numbers, which are very slow to compute with.</summary>
    private const float Floor = 1e-12f;

    private readonly Delay[] walls = [new(887), new(1129), new(1361), new(1607), new(1877), new(2141), new(2473), new(2819)];
    private readonly Delay leftEcho = new((int)(echoTime * AudioFormat.SampleRate));
    private readonly Delay rightEcho = new((int)(echoTime * AudioFormat.SampleRate));

    public void AddTo(Span<float> mix, ReadOnlySpan<float> room, ReadOnlySpan<float> echo)
    {
        for (int i = 0; i < room.Length; i++)
        {
            float sum = 0f;
            foreach (Delay wall in walls)
            {
                sum += wall.Output;
            }

            // Taking twice the mean from every line scatters each into all the others without adding energy.
            float scatter = 2f * sum / walls.Length;
            for (int line = 0; line < walls.Length; line++)
            {
                float output = walls[line].Output;
                mix[2 * i + line % 2] += output * RoomGain;
                walls[line].Push((line % 4 < 2 ? room[i] : -room[i]) + (output - scatter) * RoomFeedback + Floor);
            }

            float left = leftEcho.Output;
            mix[2 * i] += left;
            mix[2 * i + 1] += rightEcho.Output;
            leftEcho.Push(echo[i] + rightEcho.Output * EchoFeedback + Floor);
            rightEcho.Push(left * EchoFeedback);
        }
    }

    /// <summary>A delay line that dulls what passes through it.</summary>
    private sealed class Delay(int frames)
    {
        private const float Brightness = 0.5f;

        private readonly float[] samples = new float[Math.Max(1, frames)];
        private int position;

        public float Output { get; private set; }

        public void Push(float sample)
        {
            Output += (samples[position] - Output) * Brightness;
            samples[position] = sample;
            position = position + 1 == samples.Length ? 0 : position + 1;
        }
    }
}
