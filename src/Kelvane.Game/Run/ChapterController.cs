using Marvek.Kelvane.Game.Run.Data;

namespace Marvek.Kelvane.Game.Run;

/// <summary>Turns the unlocked chapter into the chapter that a run plays.</summary>
public sealed class ChapterController
{
    public D_ChapterStorage ChapterStorageData { get; } = Assets.Data<D_ChapterStorage>();

    /// <summary>The chapter being played, counted from 0; it may lie past the authored ones.</summary>
    public int CurrentChapter { get; set; }

    /// <summary>The authored chapter whose enemies the run uses.</summary>
    public int CurrentDataIndex { get; private set; }

    public int GetCurrentChapter() => YennorDataManager.Instance.GetUnlockedChapterLevel();

    /// <summary>Chooses the enemies of a new run: the unlocked chapter's, or past the last those of a random one.</summary>
    public EnemyChapterData GetCurrentChapterData()
    {
        IReadOnlyDictionary<int, EnemyChapterData> authored = ChapterStorageData.DictChapterEnemyData;
        CurrentChapter = GetCurrentChapter();
        CurrentDataIndex = authored.ContainsKey(CurrentChapter) ? CurrentChapter : Rng.Range(0, authored.Count);
        return authored[CurrentDataIndex];
    }

    public ChapterSetting GetCurrentChapterSetting()
    {
        CurrentChapter = GetCurrentChapter();
        return ChapterStorageData.GetChapterSetting(CurrentChapter);
    }

    public void IncreaseChapterLevel() => YennorDataManager.Instance.SetUnlockedChapterLevel(GetCurrentChapter() + 1);
}
