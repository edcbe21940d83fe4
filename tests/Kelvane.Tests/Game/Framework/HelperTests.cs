/*
 * Checks the shared helpers for number and time texts, day changes, rotations, random picks, names
 * and colours. Most tests call static helpers and compare results, inside a game without scenes
 * that Dispose ends after each test.
 */
namespace Marvek.Kelvane.Tests.Game.Framework;

public sealed class HelperTests : IDisposable
{
    private readonly GameDriver game = new(scenes: []);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The unit is chosen before rounding, so 999,999 becomes 999.999 and prints as 1000K rather
    /// than 1M. Negative numbers show as 0, and T is the largest unit, so greater values just get
    /// more digits.
    /// </summary>
    [Theory]
    [InlineData(-5, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(12_345, "12.35K")]
    [InlineData(999_999, "1000K")]
    [InlineData(1_234_567, "1.23M")]
    [InlineData(1_000_000_000_000, "1T")]
    [InlineData(1_000_000_000_000_000, "1000T")]
    [InlineData(long.MaxValue, "9223372.04T")]
    public void Large_numbers_are_shortened(long number, string text) =>
        Assert.Equal(text, MarvekExtensions.FormatLargeNumber(number));

    [Fact]
    public void Times_show_whole_minutes_and_seconds()
    {
        // Seconds are cut off, not rounded: 59.99 stays 00:59. Minutes run past 99 without turning
        // into hours.
        Assert.Equal(["00:59", "01:15", "100:00"], new[] { 59.99f, 75.9f, 6000f }.Select(MarvekExtensions.UpdateTimerDisplay));
        Assert.Equal(("123:45", "05M 09S"), (Helper.FormatTime(123, 45), Helper.FormatTime(5, 9, isSpaceSpecial: true)));
    }

    [Fact]
    public void A_new_day_begins_at_midnight_or_with_a_time_that_cannot_be_read()
    {
        DateTime midnight = Time.LocalNow.Date;

        Assert.False(Helper.CheckNewDay(midnight.ToString()));
        Assert.True(Helper.CheckNewDay(midnight.AddMinutes(-1).ToString()));
        // With a span of 2 days, yesterday's last minute is not long enough ago.
        Assert.False(MarvekExtensions.CheckConditionDay(midnight.AddMinutes(-1).ToString(), 2));
        Assert.True(Helper.CheckNewDay(""));
        Assert.True(Helper.CheckNewDay("soon"));
    }

    [Fact]
    public void Turns_and_circles_run_the_way_the_skills_expect()
    {
        AssertNear(Vector3.UnitX, MarvekBurstMath.GetRotatedVector(Vector3.UnitZ, 90f));
        // Here -90 leaves the vector as it was, while GetRotatedPoint below does turn by -90. The
        // two cannot be swapped for each other.
        AssertNear(Vector3.UnitZ, MarvekBurstMath.GetRotatedVector(Vector3.UnitZ, -90f));
        AssertNear(-Vector3.UnitX, MarvekBurstMath.GetRotatedPoint(Vector3.Zero, Vector3.UnitZ, -90f));
        AssertNear(Vector3.UnitZ * 2f, MarvekExtensions.CalculateCircleSpawnPoint(Vector3.Zero, 2f, 0.25f));

        Vector3[] ring = MarvekBurstMath.GetCirclePoints(Vector3.Zero, 1f, 7);
        AssertNear(-Vector3.UnitZ, ring[0]);
        // The ring starts at 270 degrees, and 360 / 7 is cut to a whole 51 degrees per point. The
        // seventh point is at 270 + 306 - 360 = 216.
        Assert.Equal(270f + 6 * 51f - 360f, OrbiskExtensions.GetAngleFromVector(ring[6]), 0.01f);
        Assert.Empty(MarvekBurstMath.GetCirclePoints(Vector3.Zero, 1f, 0));
    }

    [Fact]
    public void Random_picks_lose_and_repeat_nothing()
    {
        List<int> items = [.. Enumerable.Range(0, 20)];
        items.Shuffle();
        Assert.NotEqual(Enumerable.Range(0, 20), items);

        // The draws are stored in an array because enumerating the query again would draw again.
        // Alternating retainOrder exercises both ways of removing an item.
        int[] drawn = [.. Enumerable.Range(0, 20).Select(i => items.GetRandomAndRemove(retainOrder: i % 2 == 0))];

        Assert.Equal(Enumerable.Range(0, 20), drawn.Order());
        Assert.Empty(items);
    }

    [Fact]
    public void No_two_fighters_share_a_name() => Assert.Distinct(NameGenerator.Names);

    [Fact]
    public void The_colour_table_holds_the_140_web_colours()
    {
        Assert.Equal(Color.Hex(0xf0f8ff), OrbiskColors.GetColorAt(0));
        Assert.Equal(Color.Hex(0x9acd32), OrbiskColors.GetColorAt(139));
        // The valid indexes are 0 to 139; the first one past the end gives white.
        Assert.Equal(Color.White, OrbiskColors.GetColorAt(140));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(MarvekBurstMath.Approximately(expected, actual, 1e-4f), $"{actual} is not {expected}");
}
