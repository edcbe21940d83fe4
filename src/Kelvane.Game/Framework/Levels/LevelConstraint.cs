/*
 * Maps levels to scenes from start indexes given in enum order: a type's scenes run up to the next
 * type's start, or to the end of the build for the last one, so the scenes of one type must lie
 * together.
 */
namespace Marvek.Kelvane.Game.Framework.Levels;

/// <summary>Says at which build index the scenes of each level type start; -1 for a type without levels.</summary>
public sealed class LevelConstraint(params int[] startIndexes)
{
    private static int SceneCount => SceneManager.Current.BuildCount;

    public int GetStartIndex() => startIndexes.DefaultIfEmpty(int.MaxValue).Min();

    public int GetStartIndex(LevelType levelType)
    {
        int typeCount = Enum.GetValues<LevelType>().Length;
        return startIndexes.Length >= typeCount
            ? startIndexes[(int)levelType]
            : throw OutOfRange($"startIndexes has less values than LevelType. There should be {typeCount} values.");
    }

    public int GetLevelCount() => SceneCount - GetStartIndex() + 1;

    /// <summary>
    /// With a start at 3 and 10 scenes in the build, the last type has 10 - 3 = 7 levels, at build
    /// indexes 3 to 9.
    /// </summary>
    public int GetLevelCount(LevelType levelType) => startIndexes.Skip((int)levelType).ToArray() switch
    {
        [] => throw OutOfRange($"startIndexes lacks a value for {levelType}"),
        [-1, ..] => -1,
        [int start, int next, ..] => next - start,
        [int start] => SceneCount - start,
    };

    /// <summary>
    /// A start of 0 is caught first because it would divide by zero.
    /// </summary>
    public LevelType GetLevelTypeFromBuildIndex(int buildIndex) =>
        (LevelType)(GetStartIndex() == 0 ? 0 : buildIndex / GetStartIndex());

    public int GetLevelIndexFromBuildIndex(int buildIndex) => buildIndex - GetStartIndex(GetLevelTypeFromBuildIndex(buildIndex));

    private static ArgumentOutOfRangeException OutOfRange(string message) => new(null, message);
}
