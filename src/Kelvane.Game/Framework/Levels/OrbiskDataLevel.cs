/*
 * Keeps the current level type, a LevelTypeInfo for each type and the number shown to the player,
 * and works out a build index from the first two. Changes end in Save, which hands the whole
 * record to PlayerDataManager to be written as JSON. The constraint is not part of that JSON, so
 * it has to be set after loading, before a build index is asked for or a level advanced.
 */
using System.Text.Json.Serialization;

namespace Marvek.Kelvane.Game.Framework.Levels;

/// <summary>The level record; every change saves it at once.</summary>
public sealed class OrbiskDataLevel : IDataLevel
{
    private LevelConstraint? levelConstraint;

    [JsonInclude]
    [JsonPropertyName("isKeyCollected")]
    private bool isKeyCollected;

    [JsonInclude]
    public LevelType LevelType { get; private set; }

    [JsonInclude]
    public int DisplayLevel { get; private set; } = 1;

    [JsonIgnore]
    public bool IsKeyCollected
    {
        get => isKeyCollected;
        set
        {
            isKeyCollected = value;
            Save();
        }
    }

    /// <summary>An entry for every type, also those that a stored record lacks.</summary>
    public Dictionary<LevelType, LevelTypeInfo> LevelTypesIndex
    {
        get
        {
            // TryAdd leaves stored entries alone and starts missing types at level 1, so a lookup
            // by any defined type finds an entry.
            Array.ForEach(Enum.GetValues<LevelType>(), type => field.TryAdd(type, new LevelTypeInfo(type)));
            return field;
        }

        init;
    } = [];

    [JsonIgnore]
    public LevelConstraint LevelConstraint
    {
        get
        {
            if (levelConstraint is null)
            {
                Log.Error("levelConstraint is not set, using default values!");
            }

            // The fallback has no start indexes, so asking it for a type's start or level count
            // throws.
            return levelConstraint ??= new LevelConstraint();
        }

        set => levelConstraint = value;
    }

    private LevelType NextType => (LevelType)(((int)LevelType + 1) % Enum.GetValues<LevelType>().Length);

    public int GetCurrentLevel() => LevelTypesIndex[LevelType].CurrentLevel;

    public void SetLevel(LevelType levelType, bool increment)
    {
        if (increment)
        {
            LevelTypesIndex[levelType].IncreaseLevel(LevelConstraint);
        }

        SwitchTo(levelType);
    }

    public void SetLevel(LevelType levelType, int level)
    {
        LevelTypesIndex[levelType].SetLevel(level, LevelConstraint);
        SwitchTo(levelType);
    }

    public void SetLevel(int buildIndex) =>
        SetLevel(LevelConstraint.GetLevelTypeFromBuildIndex(buildIndex), LevelConstraint.GetLevelIndexFromBuildIndex(buildIndex));

    public int GetBuildIndex()
    {
        // A start of 0 or less counts as no levels; the type then moves on by one, without a save.
        // With a start of 3 and level 2 the result is 3 + 2 - 1 = 4.
        if (LevelConstraint.GetStartIndex(LevelType) <= 0)
        {
            LevelType = NextType;
        }

        int start = LevelConstraint.GetStartIndex(LevelType);
        return start <= 0 ? -1 : start + GetCurrentLevel() - 1;
    }

    public void IncreaseLevel()
    {
        DisplayLevel++;
        IsKeyCollected = false;
        // Has to come before SwitchTo, which may change LevelType and so the entry that is
        // advanced; the save in SwitchTo then covers this step too.
        LevelTypesIndex[LevelType].IncreaseLevel(LevelConstraint);
        SwitchTo(NextType);
    }

    public void Save() => PlayerDataManager.Instance.SetDataLevel(this);

    public override string ToString() => $"level: {GetCurrentLevel()}, levelType: {LevelType}";

    private void SwitchTo(LevelType levelType)
    {
        LevelType = levelType;
        Save();
    }
}
