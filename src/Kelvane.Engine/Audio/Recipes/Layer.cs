using Marvek.Kelvane.Engine.Content;

namespace Marvek.Kelvane.Engine.Audio.Recipes;

/// <summary>The raw tone of a layer.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}

/// <summary>The part of the spectrum that a filter lets through.</summary>
public enum FilterPass
{
    Low,
    Band,
    High,
}

/// <summary>One oscillator with its pitch, envelope and filter. Times are in seconds.</summary>
public sealed class Layer
{
    public Wave Wave { get; init; }
    public float Gain { get; init; } = 1f;

    [Signed]
    public float Pan { get; init; }

    /// <summary>A fixed pitch; at 0 the layer follows the note played, times <see cref="Ratio"/>.</summary>
    public float Hz { get; init; }
    public float Ratio { get; init; } = 1f;

    /// <summary>The pitch that a fixed pitch slides to within <see cref="Glide"/>, or else within the layer's length.</summary>
    public float To { get; init; }
    public float Glide { get; init; }

    /// <summary>Doubles the oscillator, this many cents flat on the left and sharp on the right.</summary>
    [Signed]
    public float Detune { get; init; }

    public float Attack { get; init; } = 0.004f;
    public float Decay { get; init; } = 0.2f;

    /// <summary>The level held until the note ends; at 0 the layer is struck and rings for its decay.</summary>
    public float Sustain { get; init; }
    public float Release { get; init; } = 0.08f;

    public Modulator? Fm { get; init; }
    public Wobble? Vibrato { get; init; }
    public Wobble? Tremolo { get; init; }
    public Filter? Filter { get; init; }

    /// <summary>In an effect: when the layer starts.</summary>
    public float At { get; init; }

    /// <summary>In an effect: further times at which it starts.</summary>
    public IReadOnlyList<float> Again { get; init; } = [];

    /// <summary>In an effect: how long a sustained layer is held.</summary>
    public float Hold { get; init; }

    internal float LengthWhenHeld(float seconds) => Sustain > 0f ? seconds + Release : Attack + Decay;
}

/// <summary>A second sine that bends the phase of a sine layer, fading over its decay if it has one.</summary>
public sealed class Modulator
{
    public float Ratio { get; init; } = 1f;
    public float Depth { get; init; } = 1f;
    public float Decay { get; init; }
}

/// <summary>A slow swing of pitch (depth in semitones) or of level (depth from 0 to 1).</summary>
public sealed class Wobble
{
    public float Hz { get; init; } = 5f;
    public float Depth { get; init; }
}

/// <summary>A resonant filter whose cutoff can slide as a layer's pitch does.</summary>
public sealed class Filter
{
    public FilterPass Pass { get; init; }
    public float Hz { get; init; } = 1000f;
    public float To { get; init; }
    public float Glide { get; init; }
    public float Q { get; init; } = 0.7f;
}
