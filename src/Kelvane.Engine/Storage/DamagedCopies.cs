using System.Globalization;

namespace Marvek.Kelvane.Engine.Storage;

/// <summary>Keeps what could not be used as <c>name.damaged-N</c>, numbered on from the newest, and only a few of them.</summary>
/// <remarks>
/// A copy is never overwritten: a name that is taken is never given, and an old copy is dropped only once a newer one is on
/// the disk. The numbers that the system's names can hold go round as a ring, so a series never stops, and the copies kept
/// are those set aside last, however near the end of the ring they are. What must outlive every copy is kept in a series
/// that is never thinned.
/// </remarks>
public static class DamagedCopies
{
    /// <summary>How many copies of one series are kept.</summary>
    public const int Kept = 5;

    /// <summary>Renames a file to the next copy of its series, which is its own name unless given; returns the new name.</summary>
    /// <exception cref="IOException">The disk refused, and the file is where it was.</exception>
    public static string SetAside(IDataFolder folder, string name, string? series = null)
    {
        string prefix = DamagedPrefix(series ?? name);
        var copies = CopiesOf(folder, prefix);
        var aside = Give(prefix, copies, copy => folder.RenameWithoutReplacing(name, copy));
        DropOldest(folder, copies, aside);
        return aside.Name;
    }

    /// <summary>Renames a file to the next of <c>series-N</c>, of which none is ever dropped; returns the new name.</summary>
    /// <exception cref="IOException">The disk refused, and the file is where it was.</exception>
    public static string SetAsideForGood(IDataFolder folder, string name, string series)
    {
        string prefix = $"{series}-";
        return Give(prefix, CopiesOf(folder, prefix), copy => folder.RenameWithoutReplacing(name, copy)).Name;
    }

    /// <summary>Writes content whole as the next copy of a series; returns its name.</summary>
    /// <exception cref="IOException">The disk refused.</exception>
    public static string Keep(IDataFolder folder, string series, ReadOnlySpan<byte> content)
    {
        string prefix = DamagedPrefix(series);
        string staged = WholeFile.Stage(folder, $"{series}.damaged", content, series);
        var copies = CopiesOf(folder, prefix);
        var aside = Give(prefix, copies, copy => folder.RenameWithoutReplacing(staged, copy));
        WholeFile.SyncNames(folder);
        DropOldest(folder, copies, aside);
        return aside.Name;
    }

    /// <summary>
    /// Renames a file onto another. What is in the way and no file can replace, such as a folder, is set aside first, and
    /// its new name returned.
    /// </summary>
    /// <exception cref="IOException">The disk refused.</exception>
    public static string? RenameOnto(IDataFolder folder, string name, string newName, string series)
    {
        try
        {
            folder.Rename(name, newName);
            return null;
        }
        catch (IOException) when (HoldsNoFile(folder, newName))
        {
            string aside = SetAside(folder, newName, series);
            folder.Rename(name, newName);
            return aside;
        }
    }

    /// <summary>Whether what has the name is no file of the game's: a folder, a pipe, a device.</summary>
    /// <remarks>Only asked once a rename has failed, so reading the whole of a file that is one costs nothing in the usual way.</remarks>
    internal static bool HoldsNoFile(IDataFolder folder, string name)
    {
        try
        {
            folder.Read(name);
            return false;
        }
        catch (IOException error)
        {
            return error is DamagedFileException;
        }
    }

    private static string DamagedPrefix(string series) => $"{series}.damaged-";

    /// <summary>Puts a copy under the next name of its series, and returns it.</summary>
    /// <remarks>
    /// One more than the highest number in use, however high, so that no name in the folder can be the one given. When the
    /// system cannot make a name so long, the highest is the last number of the ring, and the series has come round: it goes
    /// on after the copy that the longest run of free numbers follows, which is the one set aside last.
    /// </remarks>
    private static Copy Give(string prefix, List<Copy> copies, Action<string> place)
    {
        Copy Place(BigInteger number)
        {
            var copy = new Copy(number, $"{prefix}{number.ToString(CultureInfo.InvariantCulture)}");
            place(copy.Name);
            return copy;
        }

        if (copies.Count == 0)
        {
            return Place(BigInteger.One);
        }

        try
        {
            return Place(copies[0].Number + 1);
        }
        catch (PathTooLongException)
        {
            return Place(AfterNewest(copies));
        }
    }

    /// <summary>The number after the newest copy of a series that has come round the ring, whose last number is its highest.</summary>
    /// <remarks>
    /// Copies are given one after another, so the run of free numbers after the newest is the one that the series has not
    /// yet come to. A copy at the end of the ring is followed by the numbers below the lowest.
    /// </remarks>
    private static BigInteger AfterNewest(List<Copy> copies)
    {
        var numbers = copies.Select(copy => copy.Number).Distinct().Order().ToList();
        var newest = numbers[^1];
        var longestFree = numbers[0] - 1;
        for (int index = 1; index < numbers.Count; index++)
        {
            var free = numbers[index] - numbers[index - 1] - 1;
            if (free > longestFree)
            {
                (newest, longestFree) = (numbers[index - 1], free);
            }
        }

        return newest == numbers[^1] ? BigInteger.One : newest + 1;
    }

    /// <summary>The copies that exist, highest first.</summary>
    private static List<Copy> CopiesOf(IDataFolder folder, string prefix)
    {
        List<Copy> copies = [];
        foreach (string name in folder.NamesStartingWith(prefix))
        {
            if (BigInteger.TryParse(
                name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out BigInteger number))
            {
                copies.Add(new Copy(number, name));
            }
        }

        copies.Sort((one, other) => other.Number.CompareTo(one.Number));
        return copies;
    }

    /// <summary>Drops the copies beyond the newest few, the one just made being newer than all of them.</summary>
    /// <remarks>
    /// Going back round the ring from the copy just made: the numbers below it, highest first, then those above it, from
    /// before the series came round. In the usual way nothing is above it, and the order is the numbers' own.
    /// </remarks>
    private static void DropOldest(IDataFolder folder, List<Copy> olderCopies, Copy made)
    {
        foreach (var (_, name) in olderCopies.OrderBy(copy => copy.Number > made.Number).Skip(Kept - 1))
        {
            try
            {
                folder.Delete(name);
            }
            catch (IOException)
            {
                // A folder of that name, or a disk that refuses: it stays, and the next copy tries again.
            }
        }
    }

    /// <summary>A copy of a series: its number, and its name in the folder.</summary>
    private readonly record struct Copy(BigInteger Number, string Name);
}
