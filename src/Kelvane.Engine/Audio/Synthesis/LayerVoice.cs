/*
 * Synthesizes one layer of a note block by block: the oscillator fills a mono block, the filter
 * shapes it, and the envelope and pan scale it into the mix and the two sends. Pitch, cutoff and
 * modulation depth are computed once per block from the time at its start, while the level is
 * ramped within it. Since AddTo advances the time and level held in this struct, it must be called
 * on the stored voice and not on a copy.
 */
using Marvek.Kelvane.Engine.Audio.Recipes;

namespace Marvek.Kelvane.Engine.Audio.Synthesis;

/// <summary>One layer of one note while it sounds.</summary>
internal struct LayerVoice
{
    private const float VibratoOnset = 0.25f;
    private const float HighestStep = 0.45f;
    private const float DetuneWidth = 0.6f;

    private readonly Layer layer;
    private readonly Note note;
    private readonly float hz;
    private readonly float length;
    private readonly float left;
    private readonly float right;
    private Oscillator oscillator;
    private ResonantFilter filter;
    private float time;
    /// <summary>
    /// The envelope at the end of the last block, from which the next ramp starts; a voice begins
    /// at 0.
    /// </summary>
    private float level;

    /// <summary>Starts a voice; <paramref name="side"/> is -1 or 1 for the halves of a detuned layer and else 0.</summary>
    public LayerVoice(Layer layer, in Note note, int side, uint seed)
    {
        this.layer = layer;
        this.note = note;
        // A layer's fixed pitch overrides the note's, but both are transposed. Detune is in cents,
        // so 10 on the left side gives -0.1 semitones.
        hz = (layer.Hz > 0f ? layer.Hz : note.Hz * layer.Ratio) * note.Transpose * Pitch.Ratio(side * layer.Detune / 100f);
        length = layer.LengthWhenHeld(note.Held);
        // The clamp also keeps the square roots below from going negative.
        float pan = Math.Clamp(note.Pan + layer.Pan + side * DetuneWidth, -1f, 1f);
        // Each half of a detuned pair carries half the power, so the pair is about as loud as a
        // single voice.
        float gain = note.Gain * layer.Gain * (side == 0 ? 1f : MathF.Sqrt(0.5f));
        left = gain * MathF.Sqrt(1f - pan);
        right = gain * MathF.Sqrt(1f + pan);
        oscillator = new Oscillator(seed, side == 0 ? 0f : seed / (float)uint.MaxValue % 1f);
    }

    /// <summary>
    /// The envelope is 0 from this time on, so the last block has ramped down to silence.
    /// </summary>
    public readonly bool IsOver => time >= length;

    /// <summary>Adds its next block to the stereo mix and to the mono feeds of the reverb and the echo.</summary>
    public void AddTo(Span<float> mix, Span<float> room, Span<float> echo)
    {
        Span<float> block = stackalloc float[AudioFormat.BlockFrames];
        oscillator.Fill(block, layer.Wave, PhaseStep(), layer.Fm?.Ratio ?? 0f, FmDepth());
        if (layer.Filter is { } shape)
        {
            filter.Apply(block, shape.Pass, shape.Hz * note.Transpose * Slide(shape.Hz, shape.To, shape.Glide), shape.Q);
        }

        // Time moves on before the envelope is read, so the target is the level at the end of this
        // block.
        time += AudioFormat.BlockSeconds;
        float target = Envelope();
        float slope = (target - level) / block.Length;
        float send = (left + right) / 2f;
        for (int i = 0; i < block.Length; i++)
        {
            float sample = block[i] * (level + slope * i);
            mix[2 * i] += sample * left;
            mix[2 * i + 1] += sample * right;
            room[i] += sample * send * note.Room;
            echo[i] += sample * send * note.Echo;
        }

        level = target;
    }

    private readonly float PhaseStep()
    {
        float pitch = hz * Slide(layer.Hz, layer.To, layer.Glide);
        if (layer.Vibrato is { } vibrato)
        {
            // Vibrato grows in over the onset: 0.1 s into the note it has 0.1 / 0.25 = 40% of its
            // depth.
            pitch *= Pitch.Ratio(vibrato.Depth * (1f - Remaining(time, VibratoOnset)) * Oscillator.Sine(time * vibrato.Hz));
        }

        // A step is in cycles per sample, and from 0.5 on a tone would fold back to a lower pitch.
        return MathF.Min(pitch / AudioFormat.SampleRate, HighestStep);
    }

    /// <summary>
    /// Dividing by tau turns radians into cycles. With a decay of 0.4 s, a quarter of the depth is
    /// left after 0.2 s.
    /// </summary>
    private readonly float FmDepth() =>
        layer.Fm is { } fm ? fm.Depth / MathF.Tau * (fm.Decay > 0f ? MathF.Pow(Remaining(time, fm.Decay), 2f) : 1f) : 0f;

    /// <summary>The factor by which a frequency has moved so far: quickly at first, then settling.</summary>
    private readonly float Slide(float from, float to, float glide)
    {
        float remaining = Remaining(time, glide > 0f ? glide : length);
        // From 400 to 100 Hz, halfway through the glide, the factor is 0.25 to the power 0.75,
        // about 0.35, or 141 Hz. A zero at either end means no slide, so a layer that follows the
        // note keeps its pitch.
        return from > 0f && to > 0f ? MathF.Pow(to / from, 1f - remaining * remaining) : 1f;
    }

    private readonly float Envelope()
    {
        float decay = Remaining(time - layer.Attack, layer.Decay);
        float envelope = time < layer.Attack ? time / layer.Attack : float.Lerp(layer.Sustain, 1f, decay * decay * decay);
        if (layer.Sustain > 0f)
        {
            // The release multiplies whatever the envelope has reached, so a note let go during
            // its attack or decay still fades smoothly.
            float release = Remaining(time - note.Held, layer.Release);
            envelope *= release * release;
        }

        // Tremolo only lowers the level, swinging it between 1 and 1 - Depth.
        return layer.Tremolo is { } tremolo
            ? envelope * (1f - tremolo.Depth * (0.5f - 0.5f * Oscillator.Sine(time * tremolo.Hz)))
            : envelope;
    }

    /// <summary>
    /// The share of a span still to come: 1 before it starts and 0 once it is over. The span must
    /// be above 0.
    /// </summary>
    private static float Remaining(float elapsed, float span) => Math.Clamp(1f - elapsed / span, 0f, 1f);
}
