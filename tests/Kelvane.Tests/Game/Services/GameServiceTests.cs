/*
 * Tests what the analytics log and the remote values give before and after the services start.
 * Both tests run on the base class's game: they act once before Start and again after it, then
 * compare. Analytics results are read back from the log file in the save folder, and remote values
 * come from a JSON file placed there beforehand.
 */
using System.Globalization;

namespace Marvek.Kelvane.Tests.Game.Services;

/// <summary>Analytics and remote values, before and after the services are up.</summary>
public sealed class GameServiceTests : ServicesTest
{
    [Fact]
    public void EventsAreDroppedUntilTheServicesAreUp()
    {
        Analytics.LogEventByName("too_early");
        Start();
        Analytics.LogEndGameWin(7);
        Analytics.LogEndGameLose(1234);

        Assert.DoesNotContain("too_early", Events);
        Assert.Equal(["level_win_007", "level_lose_1234"], Events[^2..]);
        var log = Game.Save.ReadText("analytics.jsonl");
        Assert.Contains($"\"property\":\"last_login\",\"value\":\"{Time.LocalNow.DayOfYear}\"", log);
        Assert.Contains("\"property\":\"app_version\",\"value\":\"200017\"", log);
    }

    [Fact]
    public void RemoteValuesReadTheSameInEveryCultureAndBadOnesGiveTheDefault()
    {
        // The file is in place before Start, yet the read before it still gives the default 9 and
        // not -4: values count once the services are up.
        Game.Save.WriteText(
            "remote-config.json",
            """{ "dot": "12.5", "number": 0.25, "comma": "12,5", "nan": "NaN", "int": -4, "off": false }""");
        Assert.Equal(9, DravoRemoteConfig.GetIntConfig("int", 9));
        Start();

        var culture = CultureInfo.CurrentCulture;
        // Under this culture a culture-bound parse would take "12.5" as 125 and "12,5" as 12.5, so
        // the expected 12.5 and default 9 show that the culture is ignored.
        var commaCulture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (commaCulture.NumberFormat.NumberDecimalSeparator, commaCulture.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = commaCulture;
        try
        {
            string[] keys = ["dot", "number", "comma", "nan", "missing"];
            Assert.Equal([12.5f, 0.25f, 9f, 9f, 9f], keys.Select(key => DravoRemoteConfig.GetFloatConfig(key, 9f)));
            Assert.Equal((-4, 9), (DravoRemoteConfig.GetIntConfig("int", 9), DravoRemoteConfig.GetIntConfig("nan", 9)));
            Assert.False(DravoRemoteConfig.GetBoolConfig("off", true));
            // "12.5" is no boolean, so the default comes back.
            Assert.True(DravoRemoteConfig.GetBoolConfig("dot", true));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
