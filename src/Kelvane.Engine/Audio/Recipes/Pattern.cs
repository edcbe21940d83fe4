/*
 * Parses notation into steps whose starts and lengths are counted in bars, leaving it to the
 * caller to turn these into seconds. The constructor does all the parsing, and a step works out
 * its pitches only when asked, since they depend on the chord beneath it.
 */
namespace Marvek.Kelvane.Engine.Audio.Recipes;

/// <summary>Bars of notation, each divided evenly among its steps.</summary>
internal sealed class Pattern
{
    private readonly List<Step> steps = [];

    public Pattern(string notation)
    {
        string[] bars = notation.Split('|', StringSplitOptions.TrimEntries);
        Bars = bars.Length;
        bool sounding = false;
        for (int bar = 0; bar < bars.Length; bar++)
        {
            string[] symbols = Split(bars[bar]);
            // In "C4 - . E4" a symbol lasts 0.25, so C4 starts at 0 and lasts 0.5, and E4 starts
            // at 0.75. An empty bar adds no step but still counts as a bar.
            float length = 1f / symbols.Length;
            for (int i = 0; i < symbols.Length; i++)
            {
                if (symbols[i] is not ("." or "-"))
                {
                    steps.Add(new Step(symbols[i], bar + (float)i / symbols.Length, length));
                    sounding = true;
                }
                else if (symbols[i] == "-" && sounding)
                {
                    // A tie can cross a bar line, and adds the symbol length of the bar it stands
                    // in. After a rest it stays silent.
                    steps[^1] = steps[^1] with { Length = steps[^1].Length + length };
                }
                else
                {
                    sounding = false;
                }
            }
        }
    }

    public int Bars { get; }

    public IReadOnlyList<Step> Steps => steps;

    /// <summary>The symbols of one bar. Drum and chord rhythms need no blanks between theirs.</summary>
    public static string[] Split(string bar) => bar.AsSpan().ContainsAnyExcept("xoc.-")
        ? bar.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        : [.. bar.Select(symbol => symbol.ToString())];
}

/// <summary>One symbol of a pattern, with its start and length in bars.</summary>
internal readonly record struct Step(string Symbol, float Start, float Length)
{
    private const float SoftHit = 0.5f;

    public float Gain => Symbol == "o" ? SoftHit : 1f;

    /// <summary>
    /// The order of cases matters: single letters first, then degrees, then notes joined by "+".
    /// Over Am7 with a lowest pitch of 55, "5" gives 57 + 7 = 64.
    /// </summary>
    public int[] Pitches(Chord? chord, int lowest) => Symbol[0] switch
    {
        'x' or 'o' when Symbol.Length == 1 => [lowest],
        'c' when Symbol.Length == 1 && chord is not null => chord.Voice(lowest),
        _ when chord is not null && int.TryParse(Symbol, out int degree) => [chord.Tone(degree, lowest)],
        _ => Array.ConvertAll(Symbol.Split('+'), Pitch.Parse),
    };
}
