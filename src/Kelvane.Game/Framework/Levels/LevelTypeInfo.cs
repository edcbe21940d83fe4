using System.Text.Json.Serialization;

namespace Marvek.Kelvane.Game.Framework.Levels;

/// <summary>The player's place among the levels of one type, counted from 1.</summary>
public sealed class LevelTypeInfo(LevelType levelType)
{
    public LevelType LevelType => levelType;

    [JsonInclude]
    public int CurrentLevel { get; private set; } = 1;

    [JsonInclude]
    public int MaxLevel { get; private set; } = int.MinValue;

    /// <summary>Moves on one level, from the last back to the first, and returns the new one.</summary>
    public int IncreaseLevel(LevelConstraint constraint)
    {
        int count = constraint.GetLevelCount(LevelType);
        CurrentLevel++;
        MaxLevel = Math.Max(MaxLevel, CurrentLevel);
        if (MaxLevel > count)
        {
            CurrentLevel = MaxLevel = 1;
        }

        return CurrentLevel;
    }

    public void SetLevel(int level, LevelConstraint constraint) =>
        CurrentLevel = level <= 0 ? 1 : Math.Min(level, constraint.GetLevelCount(LevelType));
}
