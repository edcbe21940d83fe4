namespace Marvek.Kelvane.Game.Run.Hero;

/// <summary>The hero's look and numbers before any skill.</summary>
[DataFile("run/hero.json")]
public sealed class HeroData
{
    public required Rig Rig { get; init; }

    /// <summary>What the hero holds on the run's screens.</summary>
    public required Sprite Weapon { get; init; }

    [Positive]
    public float BodyScale { get; init; } = 1f;

    [Positive]
    public required float BaseSpeed { get; init; }

    /// <summary>The share of a turn that a second covers.</summary>
    public float RotationSpeed { get; init; } = 60f;

    [Positive]
    public float BaseMaxHealth { get; init; } = 100f;

    /// <summary>How near runes and pick-ups must be to fly in.</summary>
    public float ScanRadius { get; init; } = 4f;
}
