/*
 * Mixes a score's notes into consecutive blocks of samples with interleaved channels. Each Render
 * starts the notes due before the block's end, plays the live voices, hands the room and echo
 * buffers to the ambience and then takes out the slow offset. The live voices are the first
 * "sounding" entries of the array. Time is counted in calls, so Render must run once for each
 * block, in order.
 */
using Marvek.Kelvane.Engine.Audio.Recipes;

namespace Marvek.Kelvane.Engine.Audio.Synthesis;

/// <summary>Plays a score block by block. Notes and reverb ring on across a repeat, so a loop has no seam.</summary>
internal sealed class Performance(Score score)
{
    private const int MostVoices = 128;
    private const uint SeedStride = 2654435761;

    /// <summary>The pole of a high-pass at about 20 Hz, which takes out the offset that thumps and FM leave.</summary>
    private const float OffsetPole = 0.997f;

    private readonly LayerVoice[] voices = new LayerVoice[MostVoices];
    private readonly Ambience ambience = new(score.EchoTime);
    private readonly float[] offsets = new float[AudioFormat.Channels];
    private int sounding;
    private int nextNote;
    private int block;
    private uint seed;

    public void Render(Span<float> mix)
    {
        Span<float> room = stackalloc float[AudioFormat.BlockFrames];
        Span<float> echo = stackalloc float[AudioFormat.BlockFrames];
        mix.Clear();
        StartDueNotes();
        // Runs backwards because a finished voice is replaced by the last one, which has then
        // already played in this block.
        for (int i = sounding - 1; i >= 0; i--)
        {
            voices[i].AddTo(mix, room, echo);
            if (voices[i].IsOver)
            {
                voices[i] = voices[--sounding];
            }
        }

        ambience.AddTo(mix, room, echo);
        for (int i = 0; i < mix.Length; i++)
        {
            ref float offset = ref offsets[i % AudioFormat.Channels];
            // Keeps 99.7% of the old offset and takes 0.3% of the sample, so it follows only slow
            // drift.
            offset = float.Lerp(mix[i], offset, OffsetPole);
            mix[i] -= offset;
        }
    }

    private void StartDueNotes()
    {
        // Only the position and the seed go back; live voices and the ambience carry on.
        if (score.Repeats && block == score.Blocks)
        {
            (block, nextNote, seed) = (0, 0, 0);
        }

        block++;
        // Needs the notes sorted by start, as it stops at the first one not yet due.
        while (nextNote < score.Notes.Length && score.Notes[nextNote].Start < block * AudioFormat.BlockSeconds)
        {
            ref readonly Note note = ref score.Notes[nextNote++];
            for (int i = 0; i < note.Layers.Count; i++)
            {
                Layer layer = note.Layers[i];
                // A detuned layer gets two voices, sides -1 and 1; any other gets side 0 alone, as
                // the next step is 2.
                for (int side = layer.Detune > 0f ? -1 : 0; side <= 1 && sounding < MostVoices; side += 2)
                {
                    voices[sounding++] = new LayerVoice(layer, note, side, seed += SeedStride);
                }
            }
        }
    }
}
