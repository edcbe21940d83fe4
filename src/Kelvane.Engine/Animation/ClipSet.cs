using System.Globalization;
using Marvek.Kelvane.Engine.Content;

namespace Marvek.Kelvane.Engine.Animation;

/// <summary>The clips of a rig and the rules for moving between them, as a .clips.json file holds them.</summary>
public sealed class ClipSet : IValidated
{
    public required string Start { get; init; }
    public required IReadOnlyDictionary<string, Clip> Clips { get; init; }
    public Transition[] Transitions { get; init; } = [];

    public void Validate(ContentCheck check)
    {
        IEnumerable<string?> named = Clips.Values.Select(clip => clip.Next)
            .Concat(Transitions.SelectMany(transition => new[] { transition.From, transition.To }))
            .Append(Start);
        foreach (string name in named.OfType<string>().Distinct())
        {
            check.Require(Clips.ContainsKey(name), $"there is no clip \"{name}\"");
        }

        // An overlay never becomes the current clip, so the clip before it would end again and again.
        foreach (string name in Clips.Values.Select(clip => clip.Next).OfType<string>().Append(Start).Distinct())
        {
            bool isOverlay = Clips.GetValueOrDefault(name) is { Overlay: true };
            check.Require(!isOverlay, $"the overlay \"{name}\" cannot be the start or the next clip");
        }
    }
}

/// <summary>Keyframed movement of bones.</summary>
public sealed class Clip
{
    [Positive]
    public required float Length { get; init; }

    public bool Loop { get; init; }

    /// <summary>Plays once on top of the current clip instead of replacing it.</summary>
    public bool Overlay { get; init; }

    public string? Next { get; init; }
    public required IReadOnlyDictionary<string, Track> Tracks { get; init; }
}

/// <summary>The keys of one bone, spread evenly over the clip.</summary>
[Signed]
public sealed class Track
{
    public float[] X { get; init; } = [];
    public float[] Y { get; init; } = [];
    public float[] Angle { get; init; } = [];
    public float[] ScaleX { get; init; } = [];
    public float[] ScaleY { get; init; } = [];
    public float[] Alpha { get; init; } = [];

    internal Pose Sample(float progress, bool loops, float restAlpha) => new(
        new Vector2(Sample(X, progress, loops, 0f), Sample(Y, progress, loops, 0f)),
        Sample(Angle, progress, loops, 0f),
        new Vector2(Sample(ScaleX, progress, loops, 1f), Sample(ScaleY, progress, loops, 1f)),
        Sample(Alpha, progress, loops, restAlpha));

    private static float Sample(float[] keys, float progress, bool loops, float rest)
    {
        if (keys.Length < 2)
        {
            return keys.Length == 0 ? rest : keys[0];
        }

        float position = progress * (keys.Length - 1);
        int i = Math.Min((int)position, keys.Length - 2);
        float t = position - i, from = keys[i], to = keys[i + 1], rise = to - from;
        bool wraps = loops && keys[0] == keys[^1];
        float before = i > 0 ? from - keys[i - 1] : wraps ? keys[^1] - keys[^2] : rise;
        float after = i + 2 < keys.Length ? keys[i + 2] - to : wraps ? keys[1] - keys[0] : rise;
        float leaving = Slope(before, rise), arriving = Slope(rise, after);
        return from + t * (leaving + t * (3f * rise - 2f * leaving - arriving + t * (leaving + arriving - 2f * rise)));
    }

    // The harmonic mean, and flat at a peak: the curve never overshoots its keys.
    private static float Slope(float before, float after) => before * after > 0f ? 2f * before * after / (before + after) : 0f;
}

/// <summary>A change of clip that a parameter causes.</summary>
public sealed class Transition : IValidated
{
    private char comparison;
    private float threshold;

    /// <summary>The clip it leaves; any when not given.</summary>
    public string? From { get; init; }

    public required string To { get; init; }

    /// <summary>"flag", "!flag", "number &gt; 0.1" or "number &lt; 0.1".</summary>
    public required string When
    {
        get;
        init
        {
            field = value;
            (Parameter, comparison, threshold) = value.Split(' ') switch
            {
                [['!', .. var name]] => (name, '<', 0.5f),
                [var name] => (name, '>', 0.5f),
                [var name, [('<' or '>') and var sign], var text]
                    when float.TryParse(text, CultureInfo.InvariantCulture, out float n) =>
                    (name, sign, n),
                _ => ("", default, default),
            };
        }
    }

    internal string Parameter { get; private set; } = "";

    public void Validate(ContentCheck check) => check.Require(Parameter.Length > 0, $"\"{When}\" is not a condition");

    internal bool Holds(float value) => comparison == '>' ? value > threshold : value < threshold;
}

/// <summary>How far a bone is from its rest.</summary>
internal readonly record struct Pose(Vector2 Offset, float Angle, Vector2 Scale, float Alpha)
{
    public static Pose Rest(float alpha) => new(Vector2.Zero, 0f, Vector2.One, alpha);

    public static Pose Lerp(in Pose a, in Pose b, float t) => new(
        Vector2.Lerp(a.Offset, b.Offset, t),
        float.Lerp(a.Angle, b.Angle, t),
        Vector2.Lerp(a.Scale, b.Scale, t),
        float.Lerp(a.Alpha, b.Alpha, t));

    public Pose Plus(in Pose overlay) =>
        new(Offset + overlay.Offset, Angle + overlay.Angle, Scale * overlay.Scale, overlay.Alpha);

    public Matrix3x2 About(Vector2 joint)
    {
        (float sin, float cos) = Angle == 0f ? (0f, 1f) : MathF.SinCos(Angle * Geometry.DegreesToRadians);
        Vector2 across = new Vector2(cos, sin) * Scale.X, down = new Vector2(-sin, cos) * Scale.Y;
        Vector2 origin = joint + Offset - across * joint.X - down * joint.Y;
        return new Matrix3x2(across.X, across.Y, down.X, down.Y, origin.X, origin.Y);
    }
}
