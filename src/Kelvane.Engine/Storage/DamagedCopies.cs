using System.Globalization;

namespace Marvek.Kelvane.Engine.Storage;

/// <summary>Keeps what could not be used as <c>name.damaged-N</c>, numbered on from the newest, and only a few of them.</summary>
/// <remarks>A copy is never overwritten, and an old one is dropped only once a newer one is on the disk.</remarks>
public static class DamagedCopies
{
    /// <summary>How many copies of one series are kept.</summary>
    public const int Kept = 5;

    /// <summary>Renames a file to the next copy of its series, which is its own name unless given; returns the new name.</summary>
    /// <exception cref="IOException">The disk refused, and the file is where it was.</exception>
    public static string SetAside(IDataFolder folder, string name, string? series = null)
    {
        series ??= name;
        var copies = CopiesOf(folder, series);
        string aside = Next(series, copies);
        folder.Rename(name, aside);
        DropOldest(folder, copies);
        return aside;
    }

    /// <summary>Writes content as the next copy of a series; returns its name.</summary>
    /// <exception cref="IOException">The disk refused.</exception>
    public static string Keep(IDataFolder folder, string series, ReadOnlySpan<byte> content)
    {
        var copies = CopiesOf(folder, series);
        string aside = Next(series, copies);
        folder.Write(aside, content);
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

    private static string Next(string series, List<(long Number, string Name)> copies) =>
        $"{series}.damaged-{(copies.Count == 0 ? 1 : copies[0].Number + 1)}";

    /// <summary>The copies that exist, newest first.</summary>
    private static List<(long Number, string Name)> CopiesOf(IDataFolder folder, string series)
    {
        string prefix = $"{series}.damaged-";
        List<(long Number, string Name)> copies = [];
        foreach (string name in folder.NamesStartingWith(prefix))
        {
            if (long.TryParse(name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out long number))
            {
                copies.Add((number, name));
            }
        }

        copies.Sort((one, other) => other.Number.CompareTo(one.Number));
        return copies;
    }

    /// <summary>Drops the copies beyond the newest few, the one just made being newer than all of them.</summary>
    private static void DropOldest(IDataFolder folder, List<(long Number, string Name)> olderCopies)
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
