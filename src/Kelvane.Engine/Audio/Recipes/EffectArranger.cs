/*
 * Turns an effect recipe into one clip per variant, or into a single untransposed clip when it
 * lists none. Each clip gets a ScoreBuilder of its own, filled first with the bare layers and then
 * with the phrases. Both start from one template note that carries the transposition and the
 * reverb and echo shares.
 */
using Marvek.Kelvane.Engine.Audio.Synthesis;

namespace Marvek.Kelvane.Engine.Audio.Recipes;

/// <summary>Turns an effect's recipe into its clips, throwing <see cref="FormatException"/> at a mistake in it.</summary>
internal static class EffectArranger
{
    public static AudioClip[] Arrange(string name, EffectRecipe recipe, Band band) => recipe.Variants.Count == 0
        ? [Transposed(name, recipe, band, 0f)]
        : [.. recipe.Variants.Select((semitones, i) => Transposed($"{name}-{i + 1}", recipe, band, semitones))];

    private static AudioClip Transposed(string name, EffectRecipe recipe, Band band, float semitones)
    {
        var score = new ScoreBuilder();
        var dry = new Note { Transpose = Pitch.Ratio(semitones), Gain = 1f, Room = recipe.Room, Echo = recipe.Echo };
        foreach (Layer layer in recipe.Layers)
        {
            // The note of a bare layer has no pitch to follow, so a layer without its own would
            // run at 0 Hz.
            if (layer.Hz <= 0f && layer.Wave != Wave.Noise)
            {
                throw new FormatException("a pitched layer of an effect needs \"hz\"");
            }

            foreach (float start in layer.Again.Prepend(layer.At))
            {
                score.Add([layer], dry with { Start = start, Held = layer.Hold });
            }
        }

        foreach (Phrase phrase in recipe.Phrases)
        {
            Instrument instrument = band.Instrument(phrase.Instrument);
            // In a phrase of one bar, steps are fractions of the whole: of four notes at 0.08 s
            // (0.32 s), the third starts at 0.5 * 0.32 = 0.16 s.
            float seconds = phrase.Step * Pattern.Split(phrase.Notes).Length;
            foreach (Step step in new Pattern(phrase.Notes).Steps)
            {
                // Without a chord, "c" and degrees such as "5" are read as note names and throw.
                score.Add(instrument, step, null, dry with
                {
                    Start = phrase.At + step.Start * seconds,
                    Held = step.Length * seconds,
                    Gain = phrase.Gain,
                });
            }
        }

        return AudioClip.Effect(name, score.Build(recipe.Loop, recipe.EchoTime), recipe.Level);
    }
}
