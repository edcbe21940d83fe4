namespace Marvek.Kelvane.Game.Framework.Levels;

/// <summary>The kinds of level.</summary>
public enum LevelType
{
    Normal,
}

/// <summary>Which level the player is at.</summary>
public interface ILevelInfo
{
    LevelType LevelType { get; }

    /// <summary>The number that the player sees; it goes on counting when the levels wrap around.</summary>
    int DisplayLevel { get; }

    int GetCurrentLevel();
}

/// <summary>The stored record of the player's way through the level scenes.</summary>
public interface IDataLevel : ILevelInfo
{
    LevelConstraint LevelConstraint { get; set; }

    void SetLevel(LevelType levelType, bool increment);

    void SetLevel(LevelType levelType, int level);

    void SetLevel(int buildIndex);

    /// <summary>The scene of the current level; -1 when there is none.</summary>
    int GetBuildIndex();

    void IncreaseLevel();

    void Save();
}
