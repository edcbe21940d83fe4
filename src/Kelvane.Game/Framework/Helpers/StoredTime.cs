using System.Globalization;

namespace Marvek.Kelvane.Game.Framework.Helpers;

/// <summary>Local times as they are saved: in one format, so that they outlast a change of the computer's culture.</summary>
public static class StoredTime
{
    public static string Now => Write(Time.LocalNow);

    public static string Write(DateTime time) => time.ToString(CultureInfo.InvariantCulture);

    /// <summary>Null for a text that is no time, or one so near the calendar's end that no wait could be added to it.</summary>
    public static DateTime? Read(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out DateTime time) && time.Year < DateTime.MaxValue.Year
            ? time
            : null;
}
