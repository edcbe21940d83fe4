using Marvek.Kelvane.Engine.Content;

namespace Marvek.Kelvane.Engine.Audio.Recipes;

/// <summary>Layers that sound together for every note, and their place in the mix.</summary>
public sealed class Instrument
{
    public required IReadOnlyList<Layer> Layers { get; init; }

    /// <summary>Gain in dB.</summary>
    [Signed]
    public float Level { get; init; }

    [Signed]
    public float Pan { get; init; }

    /// <summary>The share sent to the reverb.</summary>
    public float Room { get; init; }

    /// <summary>The share sent to the echo.</summary>
    public float Echo { get; init; }

    /// <summary>The bottom of the octave in which it plays chords and their roots.</summary>
    public string Lowest { get; init; } = "G3";
}

/// <summary>A short sound, made of bare layers and of phrases played on instruments.</summary>
public sealed class EffectRecipe
{
    public IReadOnlyList<Layer> Layers { get; init; } = [];
    public IReadOnlyList<Phrase> Phrases { get; init; } = [];

    /// <summary>The loudness, in dB, that its loudest tenth of a second is brought to.</summary>
    [Signed]
    public float Level { get; init; } = -20f;

    public float Room { get; init; }
    public float Echo { get; init; }
    public float EchoTime { get; init; } = 0.11f;

    /// <summary>Transpositions in semitones; each makes a clip, numbered from 1.</summary>
    [Signed]
    public IReadOnlyList<float> Variants { get; init; } = [];

    /// <summary>The length of one round of an effect that is made to loop.</summary>
    public float Loop { get; init; }
}

/// <summary>A run of notes inside an effect, one every step.</summary>
public sealed class Phrase
{
    public required string Instrument { get; init; }
    public required string Notes { get; init; }
    public float Step { get; init; } = 0.08f;
    public float At { get; init; }
    public float Gain { get; init; } = 1f;
}

/// <summary>A piece of music: sections in an order that repeats.</summary>
public sealed class Tune
{
    public required float Tempo { get; init; }
    public int BeatsPerBar { get; init; } = 4;

    /// <summary>How late the off-beat comes, as a share of a beat.</summary>
    public float Swing { get; init; }

    /// <summary>Gain in dB.</summary>
    [Signed]
    public float Level { get; init; }

    /// <summary>Further gain in dB, by instrument.</summary>
    [Signed]
    public IReadOnlyDictionary<string, float> Mix { get; init; } = new Dictionary<string, float>();

    public IReadOnlyDictionary<string, string> Patterns { get; init; } = new Dictionary<string, string>();
    public required IReadOnlyDictionary<string, Section> Sections { get; init; }
    public required IReadOnlyList<string> Arrangement { get; init; }
}

/// <summary>Some bars of chords, and the pattern that each instrument plays over them.</summary>
public sealed class Section
{
    /// <summary>Another section, whose chords and parts hold where this one names none.</summary>
    public string? Like { get; init; }
    public string? Chords { get; init; }
    public IReadOnlyDictionary<string, string> Play { get; init; } = new Dictionary<string, string>();
}

/// <summary>The instruments and patterns that all effects and tunes share.</summary>
public sealed class Band
{
    public required IReadOnlyDictionary<string, Instrument> Instruments { get; init; }
    public IReadOnlyDictionary<string, string> Patterns { get; init; } = new Dictionary<string, string>();

    internal Instrument Instrument(string name) =>
        Instruments.GetValueOrDefault(name) ?? throw new FormatException($"there is no instrument \"{name}\"");
}
