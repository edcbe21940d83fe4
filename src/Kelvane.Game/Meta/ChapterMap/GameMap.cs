/*
 * Keeps the visible chapter page in step with the stored chapter, milestone, level index and walk
 * flag. Init drives it: it corrects the stored position, refreshes the page, then stands the
 * character, walks him to the next point or hands over to the transition. Both kinds of walk end
 * by clearing the flag and calling Init again, so the second pass takes the standing branch and
 * raises OnFinishMapAnimation.
 */
using Marvek.Kelvane.Game.Framework.Cameras;

namespace Marvek.Kelvane.Game.Meta.ChapterMap;

/// <summary>The chapter map: it shows the stored position, and walks on to the next point or chapter when that is due.</summary>
public sealed class GameMap : Behaviour
{
    /// <summary>Raised whenever the character has come to stand on its point.</summary>
    public event Action? OnFinishMapAnimation;

    public static GameMap Instance => App.Get<GameMap>();

    public required D_MapChapter DataMap { get; init; }
    public required IReadOnlyDictionary<TypeTheme, Chapter> DictTheme { get; init; }
    public required ChapterTransition ChapterTransition { get; init; }

    public ChapterInfo CurrentChapterInfo => DataMap.Stages[Math.Clamp(Store.GetCurrentChapter(), 0, DataMap.Stages.Count - 1)];
    /// <summary>
    /// Chapters with the same theme share one page, so Refresh has to rewrite its name and numbers
    /// when the chapter changes.
    /// </summary>
    public Chapter CurrentChapter => DictTheme[CurrentChapterInfo.TypeTheme];

    private static MapDataController Store => MapDataController.Instance;
    private static CameraController Camera => GameManager.Instance.MainCamera;

    /// <summary>Shows the current chapter.</summary>
    public void Init()
    {
        KeepOnTheMap();
        Owner.BringToFront();
        foreach (Chapter chapter in DictTheme.Values)
        {
            chapter.Owner.SetActive(chapter == CurrentChapter);
        }

        int level = Store.GetCurrentLevelIndex();
        CurrentChapter.Refresh(CurrentChapterInfo, Store.GetChapterMilestone(), level);
        if (!Store.IsMoveToNextLevel())
        {
            CurrentChapter.StandOn(level);
            OnFinishMapAnimation?.Invoke();
        }
        else if (level < CurrentChapter.ArrPoints.Count)
        {
            CurrentChapter.WalkTo(level, IncreaseLevel);
        }
        else
        {
            IncreaseChapter();
        }
    }

    protected override void OnCreated() => App.Publish(this);

    /// <summary>Brings a stored position that lies before the first point or past the last one back to that point.</summary>
    private void KeepOnTheMap()
    {
        int stored = Store.GetCurrentChapter(), last = DataMap.Stages.Count - 1, chapter = Math.Clamp(stored, 0, last);
        int level = stored < 0 ? 0 : stored > last ? int.MaxValue : Store.GetCurrentLevelIndex();
        if (chapter != stored)
        {
            Store.SetCurrentChapter(chapter);
            Store.SetChapterMilestone(DataMap.Stages.Take(chapter).Sum(stage => stage.ArrLevelInfos.Count));
        }

        int points = CurrentChapter.ArrPoints.Count;
        // Only a due walk to a level above 0 is left alone, and an index at or past the point
        // count may stay only if a later chapter exists. With 5 points in the last chapter, a due
        // walk to 5 becomes standing on 4.
        if (!Store.IsMoveToNextLevel() || level <= 0 || (level >= points && chapter == last))
        {
            Store.SetCurrentLevelIndex(Math.Clamp(level, 0, points - 1));
            Store.SetIsMoveToNextLevel(false);
        }
    }

    private void IncreaseLevel()
    {
        Store.SetIsMoveToNextLevel(false);
        Init();
    }

    private void IncreaseChapter()
    {
        // CurrentChapterInfo follows the store, so the old theme, page and point count must be
        // read before the chapter number goes up. A milestone of 10 plus 5 points gives 15, and
        // the next chapter's first stone shows 16.
        MapTheme left = DataMap.Themes[CurrentChapterInfo.TypeTheme];
        CurrentChapter.Owner.SetActive(false);
        Store.SetChapterMilestone(Store.GetChapterMilestone() + CurrentChapter.ArrPoints.Count);
        Store.SetCurrentLevelIndex(0);
        Store.SetIsMoveToNextLevel(false);
        Store.SetCurrentChapter(Store.GetCurrentChapter() + 1);
        Camera.ChangeCamera(YennorCameraType.CHAPTER_TRANSIT);
        ChapterTransition.TriggerTransition(left, DataMap.Themes[CurrentChapterInfo.TypeTheme], OnChapterTransitionDone);
    }

    private void OnChapterTransitionDone()
    {
        Camera.ChangeCamera(YennorCameraType.LOBBY);
        Init();
    }
}
