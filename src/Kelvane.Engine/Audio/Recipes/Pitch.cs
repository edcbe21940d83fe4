namespace Marvek.Kelvane.Engine.Audio.Recipes;

/// <summary>Note names as semitone numbers, in which A4 is 69.</summary>
internal static class Pitch
{
    public const int Octave = 12;
    private const string Letters = "C D EF G A B";
    private const int ConcertA = 69;
    private const float ConcertHz = 440f;

    public static float ToHz(float semitone) => ConcertHz * Ratio(semitone - ConcertA);

    public static float Ratio(float semitones) => MathF.Pow(2f, semitones / Octave);

    /// <summary>Reads a name such as C4, F#5 or Bb2.</summary>
    public static int Parse(string name)
    {
        int pitchClass = ReadClass(name, out string octave);
        return octave is [>= '0' and <= '8']
            ? pitchClass + Octave * (octave[0] - '0' + 1)
            : throw new FormatException($"\"{name}\" is not a note");
    }

    /// <summary>Reads the letter and accidental at the start of a note or chord name.</summary>
    public static int ReadClass(string name, out string rest)
    {
        if (name is not [>= 'A' and <= 'G', ..])
        {
            throw new FormatException($"\"{name}\" is not a note, chord or pattern");
        }

        int accidental = name switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        rest = name[(accidental == 0 ? 1 : 2)..];
        return Letters.IndexOf(name[0]) + accidental;
    }

    /// <summary>Moves a pitch by octaves into the octave that starts at <paramref name="lowest"/>.</summary>
    public static int Fold(int semitone, int lowest) => lowest + ((semitone - lowest) % Octave + Octave) % Octave;
}
