namespace Marvek.Kelvane.Game.Framework.Helpers;

/// <summary>Advert placements and small rules that the reward screens share.</summary>
public static class Helper
{
    /// <summary>A format: the caller fills in what is being bought.</summary>
    public const string VideoShopGeneral = "video_shop_{0}";
    public const string VideoRewardEndGame = "video_reward_end_game";
    public const string VideoRewardChestKey = "video_reward_chest_key";
    public const string VideoRewardLuckyWheel = "video_reward_lucky_wheel";
    public const string VideoRewardRevive = "video_reward_revive";
    public const string VideoRewardX3GoldEndGame = "video_x3_gold_end_game";

    /// <summary>05:09, or 05M 09S when <paramref name="isSpaceSpecial"/>.</summary>
    public static string FormatTime(int minute, int second, bool isSpaceSpecial = false) =>
        isSpaceSpecial ? $"{minute:00}M {second:00}S" : $"{minute:00}:{second:00}";

    public static bool CheckNewDay(string? stringTimeCheck) => MarvekExtensions.CheckConditionDay(stringTimeCheck, 1);

    public static int GetRandomGoldReward() => Rng.Range(100, 250);
}
