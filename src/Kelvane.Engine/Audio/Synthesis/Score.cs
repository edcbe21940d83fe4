using Marvek.Kelvane.Engine.Audio.Recipes;

namespace Marvek.Kelvane.Engine.Audio.Synthesis;

/// <summary>Everything that a clip plays, in order of time.</summary>
internal sealed record Score(Note[] Notes, float Seconds, bool Repeats, float EchoTime)
{
    public int Blocks { get; } = (int)MathF.Ceiling(Seconds / AudioFormat.BlockSeconds);
}

/// <summary>Layers started together at one pitch. <c>Transpose</c> also moves fixed pitches and filters.</summary>
internal readonly record struct Note(
    IReadOnlyList<Layer> Layers,
    float Start, float Held, float Hz, float Transpose, float Gain, float Pan, float Room, float Echo);
