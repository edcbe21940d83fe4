namespace Marvek.Kelvane.Game.Meta.ChapterMap;

/// <summary>The backdrops of the map.</summary>
public enum TypeTheme
{
    GRASS,
    SAND,
}

/// <summary>The map's chapters in order, and the look and route of each theme.</summary>
[DataFile("map/chapters.json")]
public sealed class D_MapChapter : IValidated
{
    [EveryKey]
    public required IReadOnlyDictionary<TypeTheme, MapTheme> Themes { get; init; }

    [AtLeast(1)]
    public required IReadOnlyList<ChapterInfo> Stages { get; init; }

    public void Validate(ContentCheck check)
    {
        foreach (ChapterInfo stage in Stages)
        {
            int points = Themes[stage.TypeTheme].Points.Count;
            check.Require(stage.ArrLevelInfos.Count == points, $"\"{stage.Name}\" needs a level for each of its {points} points");
        }
    }
}

/// <summary>A backdrop and the route across it.</summary>
public sealed class MapTheme
{
    public required Sprite Backdrop { get; init; }
    public required Color RoadColor { get; init; }

    /// <summary>From the middle of the screen, with y up.</summary>
    [AtLeast(1)]
    public required IReadOnlyList<Vector2> Points { get; init; }
}

/// <summary>One chapter of the map.</summary>
public sealed class ChapterInfo
{
    public required string Name { get; init; }
    public required TypeTheme TypeTheme { get; init; }
    public required IReadOnlyList<LevelInfo> ArrLevelInfos { get; init; }
}

/// <summary>One point of a chapter.</summary>
public sealed class LevelInfo
{
    /// <summary>Whoever guards the point, if anyone does; he stands beside it until it is passed.</summary>
    public Sprite? BossSprite { get; init; }
}
