using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Tests.Game.Saving;

/// <summary>The copies kept are the five set aside last, even after copies whose names are at the system's limit.</summary>
public sealed partial class FolderOnDiskTests
{
    /// <summary>A file that the game sets aside when it is damaged, and how many names at the limit its series has before.</summary>
    public static TheoryData<string, int> AtTheLimit => new()
    {
        { SaveFile.Current, 1 },
        { SaveFile.Current, 50 },
        { "consent.txt", 1 },
        { "consent.txt", 50 },
    };

    [Theory]
    [MemberData(nameof(AtTheLimit))]
    public void DamagedStartsAfterCopiesAtTheNameLimitKeepTheFiveSetAsideLast(string name, int count) => WithinLimit(() =>
    {
        SaveGemsTwice();
        string prefix = $"{name}.damaged-";
        var last = BigInteger.Pow(10, MemoryFolder.LongestName - prefix.Length) - 1;
        for (int index = 0; index < count; index++)
        {
            File.WriteAllText(Path.Combine(Data, $"{prefix}{last - index}"), "at the limit");
        }

        for (int start = 1; start <= DamagedCopies.Kept + 1; start++)
        {
            File.WriteAllText(Path.Combine(Data, name), $"damaged {start}");
            using var game = Play();
            game.Advance(1f);
        }

        Assert.Equal(
            Enumerable.Range(2, DamagedCopies.Kept).Select(start => $"damaged {start}"),
            Directory.GetFiles(Data, $"{prefix}*").Select(File.ReadAllText).Order(StringComparer.Ordinal));
    });
}
