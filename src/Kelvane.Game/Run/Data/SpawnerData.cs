namespace Marvek.Kelvane.Game.Run.Data;

/// <summary>Where and how often things appear on the field.</summary>
[DataFile("run/spawner.json")]
public sealed class SpawnerData
{
    /// <summary>A switch: from 1 up enemies are topped up in every frame, below 1 never.</summary>
    [Positive]
    public float TimePerCheckSpawn { get; init; } = 1f;

    /// <summary>The least and the most distance from the player of the runes that a run opens with.</summary>
    public Vector2 OpeningRuneRange { get; init; } = new(10f, 15f);

    public Vector2 MiniBossRange { get; init; } = new(15f, 18f);

    public Vector2 CrateRange { get; init; } = new(50f, 60f);

    /// <summary>How far on each axis a boss's or mini-boss's drop can land from where it fell.</summary>
    public float OffsetBossReward { get; init; } = 3f;

    /// <summary>What crates hold; the last entry whose chapter has been reached applies.</summary>
    [AtLeast(1)]
    public required IReadOnlyList<CrateOdds> CrateOdds { get; init; }
}

/// <summary>The chances in a hundred of a crate's contents from a chapter on; the rest hold gold.</summary>
public sealed class CrateOdds
{
    public required int FromChapter { get; init; }

    public required int Health { get; init; }

    public required int Magnet { get; init; }

    public required int Bomb { get; init; }
}
