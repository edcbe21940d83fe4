using System.Globalization;

namespace Marvek.Kelvane.Game.Framework.Helpers;

/// <summary>The game's texts for counts and times, and its spawn points.</summary>
public static partial class MarvekExtensions
{
    private static readonly string[] Suffixes = ["", "K", "M", "B", "T"];

    /// <summary>A count in short: 999, 1.5K, 1.23M. Anything below 1 reads as 0.</summary>
    public static string FormatLargeNumber(long number)
    {
        if (number < 1)
        {
            return "0";
        }

        int thousands = Math.Min((int)MathF.Floor(MathF.Log10(number)) / 3, Suffixes.Length - 1);
        return string.Create(CultureInfo.InvariantCulture, $"{number / Math.Pow(1000, thousands):.##}{Suffixes[thousands]}");
    }

    /// <summary>Seconds as minutes and seconds: 01:15.</summary>
    public static string UpdateTimerDisplay(float timeToDisplay) =>
        Helper.FormatTime((int)MathF.Floor(timeToDisplay / 60f), (int)MathF.Floor(timeToDisplay % 60f));

    /// <summary>Whether so many midnights have passed since a stored time; true when it is missing or unreadable.</summary>
    public static bool CheckConditionDay(string? stringTimeCheck, int maxDays) =>
        StoredTime.Read(stringTimeCheck) is not { } stored || (Time.LocalNow - stored.Date).TotalDays >= maxDays;
}
