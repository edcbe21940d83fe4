using System.Globalization;

namespace Marvek.Kelvane.Engine.Storage;

/// <summary>Keeps what could not be used as <c>name.damaged-N</c>, numbered on from the newest, and only a few of them.</summary>
/// <remarks>
/// A copy is never overwritten: numbers have no end, a name that is taken is never given, and an old copy is dropped only
/// once a newer one is on the disk. A number too long for the system's names gives way to the lowest that is free, so a
/// series never stops. What must outlive every copy is kept in a series that is never thinned.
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
        string aside = Give(prefix, copies, copy => folder.RenameWithoutReplacing(name, copy));
        DropOldest(folder, copies);
        return aside;
    }

    /// <summary>Renames a file to the next of <c>series-N</c>, of which none is ever dropped; returns the new name.</summary>
    /// <exception cref="IOException">The disk refused, and the file is where it was.</exception>
    public static string SetAsideForGood(IDataFolder folder, string name, string series)
    {
        string prefix = $"{series}-";
        return Give(prefix, CopiesOf(folder, prefix), copy => folder.RenameWithoutReplacing(name, copy));
    }

    /// <summary>Writes content whole as the next copy of a series; returns its name.</summary>
    /// <exception cref="IOException">The disk refused.</exception>
    public static string Keep(IDataFolder folder, string series, ReadOnlySpan<byte> content)
    {
        string prefix = DamagedPrefix(series);
        string staged = WholeFile.Stage(folder, $"{series}.damaged", content, series);
        var copies = CopiesOf(folder, prefix);
        string aside = Give(prefix, copies, copy => folder.RenameWithoutReplacing(staged, copy));
        WholeFile.SyncNames(folder);
        DropOldest(folder, copies);
        return aside;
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

    /// <summary>Puts a copy under the next name of its series, and returns the name.</summary>
    /// <remarks>
    /// One more than the highest number in use, however high, so that no name in the folder can be the one given. When the
    /// system cannot make a name so long, one more than the next highest that it can, so that the copy is still the newest
    /// of those that are thinned.
    /// </remarks>
    private static string Give(string prefix, List<(BigInteger Number, string Name)> copies, Action<string> place)
    {
        var taken = copies.Select(copy => copy.Number).ToHashSet();
        var candidates = copies.Select(copy => copy.Number + 1).Append(BigInteger.One).Where(number => !taken.Contains(number));
        PathTooLongException? tooLong = null;
        foreach (var number in candidates)
        {
            string name = $"{prefix}{number.ToString(CultureInfo.InvariantCulture)}";
            try
            {
                place(name);
                return name;
            }
            catch (PathTooLongException error)
            {
                tooLong = error;
            }
        }

        throw tooLong!;
    }

    /// <summary>The copies that exist, newest first.</summary>
    private static List<(BigInteger Number, string Name)> CopiesOf(IDataFolder folder, string prefix)
    {
        List<(BigInteger Number, string Name)> copies = [];
        foreach (string name in folder.NamesStartingWith(prefix))
        {
            if (BigInteger.TryParse(
                name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out BigInteger number))
            {
                copies.Add((number, name));
            }
        }

        copies.Sort((one, other) => other.Number.CompareTo(one.Number));
        return copies;
    }

    /// <summary>Drops the copies beyond the newest few, the one just made being newer than all of them.</summary>
    private static void DropOldest(IDataFolder folder, List<(BigInteger Number, string Name)> olderCopies)
    {
        foreach (var (_, name) in olderCopies.Skip(Kept - 1))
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
}
