using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Game.Meta.ChapterMap;

/// <summary>The stored position on the chapter map.</summary>
public sealed class MapDataController
{
    private const string ChapterKey = "CURRENT_MAP_CHAPTER";
    private const string MilestoneKey = "Current_chapter_milestone";
    private const string LevelKey = "Current_Level_Index";
    private const string MoveKey = "Is_Move_To_Next_Level";

    public static MapDataController Instance => App.Shared<MapDataController>();

    public int GetCurrentChapter() => Preferences.GetInt(ChapterKey);

    public void SetCurrentChapter(int chapter) => Preferences.SetInt(ChapterKey, chapter);

    /// <summary>The points of all earlier chapters, from which this one's numbers go on.</summary>
    public int GetChapterMilestone() => Preferences.GetInt(MilestoneKey);

    public void SetChapterMilestone(int points) => Preferences.SetInt(MilestoneKey, points);

    public int GetCurrentLevelIndex() => Preferences.GetInt(LevelKey);

    public void SetCurrentLevelIndex(int index) => Preferences.SetInt(LevelKey, index);

    /// <summary>Whether the character still has to walk to the current point.</summary>
    public bool IsMoveToNextLevel() => Preferences.GetBool(MoveKey);

    public void SetIsMoveToNextLevel(bool isDue) => Preferences.SetBool(MoveKey, isDue);
}
