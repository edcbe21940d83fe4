/*
 * Gathers notes, checks their layers and tracks when the last one falls silent, so that Build can
 * work out how long the score lasts. The overload for instruments turns a step into pitched notes
 * and passes each to the overload for bare layers, where all notes are checked and stored.
 */
using Marvek.Kelvane.Engine.Audio.Synthesis;

namespace Marvek.Kelvane.Engine.Audio.Recipes;

/// <summary>Collects the notes of a clip, in any order.</summary>
internal sealed class ScoreBuilder
{
    private const float RoomTail = 0.7f;
    private const int AudibleEchoes = 4;

    private readonly List<Note> notes = [];
    private float end;

    public void Add(Instrument instrument, Step step, Chord? chord, Note note)
    {
        float gain = note.Gain * step.Gain * Decibels.ToGain(instrument.Level);
        foreach (int pitch in step.Pitches(chord, Pitch.Parse(instrument.Lowest)))
        {
            // A chord becomes one note per tone, each at full gain. The instrument's pan replaces
            // the note's.
            Add(instrument.Layers, note with { Hz = Pitch.ToHz(pitch), Gain = gain, Pan = instrument.Pan });
        }
    }

    public void Add(IReadOnlyList<Layer> layers, Note note)
    {
        foreach (Layer layer in layers)
        {
            // LayerVoice divides by these times, so a zero must not get through.
            if (layer.Attack <= 0f || layer.Decay <= 0f || layer.Release <= 0f || note.Start < 0f)
            {
                throw new FormatException("attack, decay and release must be above 0, and no start below it");
            }

            if (layer.Filter is { Hz: <= 0f } or { Q: <= 0f })
            {
                throw new FormatException("a filter's \"hz\" and \"q\" must be above 0");
            }

            end = MathF.Max(end, note.Start + layer.LengthWhenHeld(note.Held));
        }

        notes.Add(note with { Layers = layers });
    }

    /// <summary>Finishes the score, which repeats after <paramref name="loop"/> seconds if that is above 0.</summary>
    public Score Build(float loop, float echoTime)
    {
        if (notes.Count == 0)
        {
            throw new FormatException("there is nothing to play");
        }

        // The longer tail covers the shorter: with an echo time of 0.11 s the echoes need 0.44 s,
        // so a score with reverb too gets 0.7 s.
        float tail = MathF.Max(
            notes.Exists(note => note.Room > 0f) ? RoomTail : 0f,
            notes.Exists(note => note.Echo > 0f) ? AudibleEchoes * echoTime : 0f);
        // A loop lasts exactly as long as asked, whatever the end of its notes and tails.
        return new Score([.. notes.OrderBy(note => note.Start)], loop > 0f ? loop : end + tail, loop > 0f, echoTime);
    }
}
