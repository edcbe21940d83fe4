/*
 * Keeps the login rewards and the lucky wheel's spins as preferences, with time texts stored
 * beside the counts and flags. The accessors only read and write single values: setting a time
 * resets no count or flag, so a caller that starts a new day has to update each of them. The key
 * texts are part of the save format, and changing one cuts off the value stored under it.
 */
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Meta.Wheel;

namespace Marvek.Kelvane.Game.Framework.PlayerData;

public sealed partial class PlayerDataManager
{
    // The blank at the end belongs to the key.
    private const string DayCountKey = "Daily Reward Day Count ";
    private const string DailyRewardTimeKey = "TimeLoginDailyReward";
    private const string DailyVideoKey = "NumberWatchDailyVideo";
    private const string FreeSpinKey = "FreeSpin";
    private const string VideoSpinKey = "NumberWatchVideoSpin";
    private const string FreeSpinTimeKey = "TimeSpinFreeWheel";
    private const string VideoSpinTimeKey = "TimeLoginSpinVideo";

    public DataLuckyWheel DataLuckyWheel => Assets.Data<DataLuckyWheel>();

    /// <summary>The login rewards claimed in the current seven days.</summary>
    public int GetDayCount() => Preferences.GetInt(DayCountKey);

    public void SetDayCount(int days) => Preferences.SetInt(DayCountKey, days);

    public string GetTimeLoginDailyReward() => Preferences.GetString(DailyRewardTimeKey);

    /// <summary>
    /// The text is kept as given, without a check. StoredTime.Write gives a form that
    /// StoredTime.Read can parse again, and Helper.CheckNewDay takes a missing or unreadable text
    /// for a new day.
    /// </summary>
    public void SetTimeLoginDailyReward(string time) => Preferences.SetString(DailyRewardTimeKey, time);

    public bool GetIsClaimedItem(int day) => Preferences.GetBool(ClaimedKey(day));

    public void SetIsClaimedItem(int day) => Preferences.SetBool(ClaimedKey(day), true);

    /// <summary>The video spins granted for the day; the wheel's daily number until some are stored.</summary>
    public int GetNumberWatchDailyVideo() => Preferences.GetInt(DailyVideoKey, DataLuckyWheel.NumberSpinDaily);

    public void SetNumberWatchDailyVideo(int spins) => Preferences.SetInt(DailyVideoKey, spins);

    /// <summary>
    /// The default of 1 makes a free spin available before anything is stored; a stored false has
    /// to read as 0 here.
    /// </summary>
    public bool GetFreeSpin() => Preferences.GetInt(FreeSpinKey, 1) > 0;

    public void SetFreeSpin(bool isAvailable) => Preferences.SetBool(FreeSpinKey, isAvailable);

    public int GetNumberWatchVideoSpin() => Preferences.GetInt(VideoSpinKey);

    public void SetNumberWatchVideoSpin(int spins) => Preferences.SetInt(VideoSpinKey, spins);

    public string GetTimeLoginSpinFreeWheel() => Preferences.GetString(FreeSpinTimeKey);

    public void SetTimeLoginSpinFreeWheel(string time) => Preferences.SetString(FreeSpinTimeKey, time);

    public string GetTimeLoginSpinVideo() => Preferences.GetString(VideoSpinTimeKey);

    public void SetTimeLoginSpinVideo(string time) => Preferences.SetString(VideoSpinTimeKey, time);

    /// <summary>
    /// Day 3 gives "Item 3 claimed " with the blank at the end as part of the key; without it,
    /// claims already stored would not be found.
    /// </summary>
    private static string ClaimedKey(int day) => $"Item {day} claimed ";
}
