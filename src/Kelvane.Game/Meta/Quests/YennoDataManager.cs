/*
 * Reads and writes quest state through Preferences, with one key for each value and kind and one
 * more for the time of the daily reset. Game events enter through IncreaseDnAProgress, QuestTab
 * resets the daily values, and ItemQuest stores the complete flags and records claims. Nothing
 * here checks targets or milestones; the callers do that.
 */
using System.Collections.Immutable;
using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Game.Meta.Quests;

/// <summary>Keeps the counts and flags of daily missions and achievements in the preferences.</summary>
public sealed class YennoDataManager
{
    private const string DailyResetKey = "TimeLoginDailyQuest";

    // Every kill counts, so the keys are put together once.
    private static readonly ImmutableArray<string> DailyProgress = KeysOf("DAILY CURRENT PROGRESS ");
    /// <summary>
    /// Every array is indexed by the number of the QuestType, so Spin, which is 3, finds
    /// "ACHIEVEMENT CURRENT PROGRESS Spin".
    /// </summary>
    private static readonly ImmutableArray<string> AchievementProgress = KeysOf("ACHIEVEMENT CURRENT PROGRESS ");
    private static readonly ImmutableArray<string> AchievementLevel = KeysOf("ACHIEVEMENT CURRENT LEVEL ");
    /// <summary>
    /// This prefix and the two below have no space at the end, giving keys such as "IS DAILY
    /// COMPLETELogin". Adding one would change the keys and lose touch with flags already saved.
    /// </summary>
    private static readonly ImmutableArray<string> DailyComplete = KeysOf("IS DAILY COMPLETE");
    private static readonly ImmutableArray<string> DailyClaimed = KeysOf("IS CLAIMED DAILY COMPLETE");
    private static readonly ImmutableArray<string> AchievementComplete = KeysOf("IS ACHIEVEMENT COMPLETE");

    public static YennoDataManager Instance => App.Shared<YennoDataManager>();

    /// <summary>Counts one step towards both the daily mission and the achievement of a kind.</summary>
    public void IncreaseDnAProgress(QuestType kind)
    {
        // The check spares building the message on each counted step when logging is off.
        if (Log.Current.IsEnabled)
        {
            Log.Info($"Increase DnA Progress of{kind}");
        }

        // The daily count runs on past the target, and ItemQuest limits it only for display.
        SetDailyProgress(kind, GetDailyProgress(kind) + 1);
        SetAchievementProgress(kind, GetAchievementProgress(kind) + 1);
    }

    /// <summary>
    /// Called once for each claimed milestone, which makes the next one the goal.
    /// </summary>
    public void IncreaseAchievementLevel(QuestType kind)
    {
        Log.Info($"Increase Achievement Level of{kind}");
        SetAchievementLevel(kind, GetAchievementLevel(kind) + 1);
    }

    public int GetDailyProgress(QuestType kind) => Preferences.GetInt(DailyProgress[(int)kind]);

    public void SetDailyProgress(QuestType kind, int count) => Preferences.SetInt(DailyProgress[(int)kind], count);

    public int GetAchievementProgress(QuestType kind) => Preferences.GetInt(AchievementProgress[(int)kind]);

    public void SetAchievementProgress(QuestType kind, int count) => Preferences.SetInt(AchievementProgress[(int)kind], count);

    public int GetAchievementLevel(QuestType kind) => Preferences.GetInt(AchievementLevel[(int)kind]);

    public void SetAchievementLevel(QuestType kind, int level) => Preferences.SetInt(AchievementLevel[(int)kind], level);

    public bool GetIsDailyComplete(QuestType kind) => Preferences.GetBool(DailyComplete[(int)kind]);

    public void SetIsDailyComplete(QuestType kind, bool value) => Preferences.SetBool(DailyComplete[(int)kind], value);

    public bool GetIsClaimedDaily(QuestType kind) => Preferences.GetBool(DailyClaimed[(int)kind]);

    public void SetIsClaimedDaily(QuestType kind, bool value) => Preferences.SetBool(DailyClaimed[(int)kind], value);

    public bool GetIsAchievementComplete(QuestType kind) => Preferences.GetBool(AchievementComplete[(int)kind]);

    public void SetIsAchievementComplete(QuestType kind, bool value) =>
        Preferences.SetBool(AchievementComplete[(int)kind], value);

    public string GetTimeLoginDailyQuest() => Preferences.GetString(DailyResetKey);

    public void SetTimeLoginDailyQuest(string time) => Preferences.SetString(DailyResetKey, time);

    /// <summary>
    /// GetNames returns the names in the order of their values. As these run from 0 without gaps,
    /// position and value agree; a gap in the enum would break the lookups. Renaming a member
    /// changes its keys, so its saved progress would no longer be found.
    /// </summary>
    private static ImmutableArray<string> KeysOf(string prefix) => [.. Enum.GetNames<QuestType>().Select(kind => prefix + kind)];
}
