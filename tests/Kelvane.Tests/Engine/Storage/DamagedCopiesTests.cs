using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Tests.Engine.Storage;

/// <summary>A series keeps the copies set aside last, however near the end of its numbers the names before them are.</summary>
public sealed class DamagedCopiesTests
{
    private const string Series = "kelvane.save";
    private const string Prefix = $"{Series}.damaged-";

    /// <param name="count">How many names the series has before, the first at the system's limit.</param>
    /// <param name="spacing">How far each of those names is below the one before it.</param>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(50, 1)]
    [InlineData(50, 2)]
    public void EachCopyKeepsTheFiveSetAsideLastAndTheNamesBeforeThemGoFirst(int count, int spacing)
    {
        var folder = new MemoryFolder();
        var last = BigInteger.Pow(10, MemoryFolder.LongestName - Prefix.Length) - 1;
        for (int index = 0; index < count; index++)
        {
            folder.WriteText($"{Prefix}{last - (index * spacing)}", "before");
        }

        for (int copy = 1; copy <= DamagedCopies.Kept + 1; copy++)
        {
            folder.WriteText(Series, $"copy {copy}");
            DamagedCopies.SetAside(folder, Series);
            string[] kept = [.. folder.NamesStartingWith(Prefix).Select(folder.ReadText)];
            Assert.Equal(Math.Min(count + copy, DamagedCopies.Kept), kept.Length);
            Assert.Equal(
                Enumerable.Range(1, copy).TakeLast(DamagedCopies.Kept).Select(number => $"copy {number}"),
                kept.Where(content => content != "before").Order(StringComparer.Ordinal));
        }
    }
}
