using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Game.Framework.PlayerData;

/// <summary>The campaign's stored progress: the unlocked chapter, the records and what has happened for the first time.</summary>
public sealed class YennorDataManager
{
    private const string UnlockedChapterKey = "CURRENT_UNLOCKED_CHAPTER";
    private const string ChapterPlayedKey = "FIRST_TIME_CHAPTER_PLAYED";
    private const string GameOpenedKey = "FIRST_TIME_OPEN_GAME";
    private const string HasPlayedKey = "FIRST_TIME_PLAYING";
    private const string WeaponTypeKey = "CURRENT_EQUIPPED_WEAPON_TYPE";

    public static YennorDataManager Instance => App.Shared<YennorDataManager>();

    /// <summary>Counted from 0.</summary>
    public int GetUnlockedChapterLevel() => Preferences.GetInt(UnlockedChapterKey);

    public void SetUnlockedChapterLevel(int chapter) => Preferences.SetInt(UnlockedChapterKey, chapter);

    /// <summary>Whether the first run has been started.</summary>
    public bool GetIsFirstTimeChapterPlayed() => Preferences.GetBool(ChapterPlayedKey);

    public void SetIsFirstTimeChapterPlayed(bool isPlayed) => Preferences.SetBool(ChapterPlayedKey, isPlayed);

    /// <summary>Stored inverted, so that a missing key means a first launch.</summary>
    public bool GetFirstTimeOpenGame() => !Preferences.GetBool(GameOpenedKey);

    public void SetFirstTimeOpenGame(bool isFirstTime) => Preferences.SetBool(GameOpenedKey, !isFirstTime);

    public bool GetFirstTimePlaying() => !Preferences.GetBool(HasPlayedKey);

    public void SetFirstTimePlaying() => Preferences.SetBool(HasPlayedKey, true);

    public WeaponType GetCurrentWeaponType() => (WeaponType)Preferences.GetInt(WeaponTypeKey);

    public void SetCurrentWeaponType(WeaponType type) => Preferences.SetInt(WeaponTypeKey, (int)type);

    /// <summary>The longest run in a chapter, in seconds.</summary>
    public float GetBestRecord(int chapter) => Preferences.GetFloat(RecordKey(chapter));

    public void SetBestRecord(int chapter, float seconds) => Preferences.SetFloat(RecordKey(chapter), seconds);

    private static string RecordKey(int chapter) => $"CURRENT_CHAPTER_RECORD {chapter}";
}
