namespace Marvek.Kelvane.Engine.Audio.Recipes;

/// <summary>A root and the intervals above it, read from a name such as Am7.</summary>
internal sealed record Chord(int Root, int[] Intervals)
{
    public static Chord Parse(string name) => new(Pitch.ReadClass(name, out string quality), quality switch
    {
        "" => [0, 4, 7],
        "m" => [0, 3, 7],
        "7" => [0, 4, 7, 10],
        "m7" => [0, 3, 7, 10],
        "maj7" => [0, 4, 7, 11],
        "sus" => [0, 5, 7],
        "dim" => [0, 3, 6],
        _ => throw new FormatException($"\"{name}\" is not a chord"),
    });

    /// <summary>All its tones inside one octave, so that one chord moves to the next by small steps.</summary>
    public int[] Voice(int lowest) => Array.ConvertAll(Intervals, interval => Pitch.Fold(Root + interval, lowest));

    /// <summary>One of its tones, by the degree above the root. A triad's seventh is its octave.</summary>
    public int Tone(int degree, int lowest) => Pitch.Fold(Root, lowest) + degree switch
    {
        1 => 0,
        3 => Intervals[1],
        5 => Intervals[2],
        7 => Intervals.Length > 3 ? Intervals[3] : Pitch.Octave,
        8 => Pitch.Octave,
        10 => Pitch.Octave + Intervals[1],
        12 => Pitch.Octave + Intervals[2],
        _ => throw new FormatException($"{degree} is not a chord tone"),
    };
}
