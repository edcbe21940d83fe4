namespace Marvek.Kelvane.Game.Arena.Match;

/// <summary>The rules of a match.</summary>
[DataFile("arena/gameplay.json")]
public sealed class D_ArenaGameplay : IValidated
{
    public int MinEnemies { get; init; } = 10;
    public int MaxEnemies { get; init; } = 20;

    [Positive]
    public float MaxTime { get; init; } = 120f;

    [Positive]
    public float CooldownSpawnItem { get; init; } = 10f;

    [Positive]
    public float CooldownSpawnRune { get; init; } = 10f;

    public int NumberOfItemEachCompetitor { get; init; } = 3;
    public int NumberOfRuneEachArea { get; init; } = 80;

    [Positive]
    public int BasePoint { get; init; } = 100;

    /// <summary>The fewest seconds that must be left for a revive to be offered.</summary>
    public float TimeLeftReviveThreshhold { get; init; } = 5f;

    /// <summary>The rectangle about the player in which pick-ups last, and about the ground in which rivals wander.</summary>
    public required Vector2 SizeArenaAroundPlayer { get; init; }

    /// <summary>The player's own colour, then those of the rivals and of the colour choice.</summary>
    public required IReadOnlyList<Color> ArrColors { get; init; }

    /// <summary>Where the rivals start, and the middles of the areas that pick-ups are strewn over.</summary>
    public required IReadOnlyList<Vector2> SpawnPoints { get; init; }

    /// <summary>Every colour but the player's own, in a random order.</summary>
    public List<Color> ShuffledPalette()
    {
        List<Color> palette = [.. ArrColors.Skip(1)];
        palette.Shuffle();
        return palette;
    }

    public void Validate(ContentCheck check)
    {
        check.Require(MinEnemies > 0 && MinEnemies <= MaxEnemies, "minEnemies must lie between 1 and maxEnemies");
        check.Require(ArrColors.Count > MaxEnemies, "arrColors needs a colour for the player and one for every enemy");
        check.Require(SpawnPoints.Count >= MaxEnemies, "spawnPoints needs a point for every enemy");
    }
}
