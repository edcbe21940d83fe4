/*
 * Walks the arrangement section by section, keeping a running count of bars that places each
 * section after the one before. A section is resolved against the one it is like, its chords are
 * parsed into bars, and each part is repeated over those bars as notes in one shared ScoreBuilder.
 * Seconds maps every position in bars to time, so swing is applied in one place. The builder is
 * never emptied, so an instance serves for one call of Arrange.
 */
using Marvek.Kelvane.Engine.Audio.Synthesis;

namespace Marvek.Kelvane.Engine.Audio.Recipes;

/// <summary>Writes out a tune's sections as notes, throwing <see cref="FormatException"/> at a mistake in them.</summary>
internal sealed class TuneArranger(Tune tune, Band band)
{
    private const float EchoBeats = 0.75f;

    /// <summary>The share of its step that a note is held for, so that repeated notes are heard apart.</summary>
    private const float Articulation = 0.92f;

    private readonly ScoreBuilder score = new();

    /// <summary>
    /// Arrange rejects a tempo of 0 before this is first read.
    /// </summary>
    private float BeatSeconds => 60f / tune.Tempo;

    public AudioClip Arrange(string name)
    {
        if (tune.Tempo <= 0f || tune.BeatsPerBar <= 0)
        {
            throw new FormatException("the tempo and the beats per bar must be above 0");
        }

        int bars = 0;
        foreach (string section in tune.Arrangement)
        {
            // Find is inside the try so that a missing section is reported with its place too.
            try
            {
                bars += AddSection(Find(section), bars);
            }
            catch (FormatException mistake)
            {
                throw new FormatException($"in section \"{section}\", {mistake.Message}", mistake);
            }
        }

        // Swing leaves whole beats where they are, so the loop lasts exactly the bars counted.
        return AudioClip.Music(name, score.Build(Seconds(bars), EchoBeats * BeatSeconds));
    }

    private Section Find(string name) =>
        tune.Sections.GetValueOrDefault(name) ?? throw new FormatException($"there is no section \"{name}\"");

    private int AddSection(Section section, int firstBar)
    {
        // A section that is like no other is its own model, which makes the fallbacks below
        // harmless. Only one level is followed, so a section that is like itself is refused as
        // well.
        Section model = section.Like is null ? section : Find(section.Like);
        if (model.Like is not null)
        {
            throw new FormatException($"\"{section.Like}\" is itself like another section");
        }

        // Blanks part the bars and commas the chords in a bar: "Am F,G" is two bars, the second
        // shared by F and G.
        Chord[][] bars =
        [
            .. (section.Chords ?? model.Chords ?? throw new FormatException("there are no chords"))
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(bar => Array.ConvertAll(bar.Split(','), Chord.Parse)),
        ];
        // UnionBy keeps the first entry of each key, so a section's own parts win over its
        // model's.
        foreach ((string instrument, string part) in section.Play.UnionBy(model.Play, part => part.Key))
        {
            // A part is a pattern's name, the tune's before the band's, or else the notation
            // itself.
            string notation = tune.Patterns.GetValueOrDefault(part) ?? band.Patterns.GetValueOrDefault(part) ?? part;
            AddPart(instrument, new Pattern(notation), bars, firstBar);
        }

        return bars.Length;
    }

    private void AddPart(string player, Pattern pattern, Chord[][] bars, int firstBar)
    {
        // A pattern of 2 bars plays four times over 8, while one of 3 would run past the last
        // chord.
        if (bars.Length % pattern.Bars != 0)
        {
            throw new FormatException($"the {pattern.Bars} bars of {player} do not fit into {bars.Length}");
        }

        Instrument instrument = band.Instrument(player);
        var note = new Note
        {
            Transpose = 1f,
            Gain = Decibels.ToGain(tune.Level + tune.Mix.GetValueOrDefault(player)),
            Room = instrument.Room,
            Echo = instrument.Echo,
        };
        for (int round = 0; round < bars.Length; round += pattern.Bars)
        {
            foreach (Step step in pattern.Steps)
            {
                Chord[] chords = bars[round + (int)step.Start];
                float start = Seconds(firstBar + round + step.Start);
                float end = Seconds(firstBar + round + step.Start + step.Length);
                // The fraction of the start picks the chord: with two in the bar, a step at 1.5
                // gets index 0.5 * 2 = 1. A step held into the next chord keeps the one it started
                // on.
                Chord chord = chords[(int)(step.Start % 1f * chords.Length)];
                // Both ends went through Seconds, so a swung step also changes its length.
                score.Add(instrument, step, chord, note with { Start = start, Held = (end - start) * Articulation });
            }
        }
    }

    private float Seconds(float bars)
    {
        float beats = bars * tune.BeatsPerBar;
        // This is 0 on the beat and 1 halfway between beats. At tempo 120 with a swing of 0.1,
        // beat 0.5 comes at 0.6 * 0.5 = 0.3 s instead of 0.25 s.
        float offBeat = 1f - MathF.Abs(2f * (beats % 1f) - 1f);
        return (beats + tune.Swing * offBeat) * BeatSeconds;
    }
}
