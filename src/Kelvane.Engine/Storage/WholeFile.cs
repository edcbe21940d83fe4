using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.Engine.Storage;

/// <summary>Writes a file whole or not at all: a new file, synced, renamed into place, and the folder synced.</summary>
/// <remarks>
/// At every moment the name holds the old content or the new, whatever stops the game between two steps: a kill, a full
/// disk, a power cut.
/// </remarks>
public static class WholeFile
{
    /// <summary>Makes a file hold the content, setting aside what holds its name and is no file into its series.</summary>
    /// <returns>Why the folder could not be synced, or null: the file is in place either way, and a power cut could
    /// bring the old content back.</returns>
    /// <exception cref="IOException">The disk refused, and the name holds what it held.</exception>
    public static string? Write(IDataFolder folder, string name, ReadOnlySpan<byte> content, string? series = null)
    {
        string staged = Stage(folder, name, content, series ?? name);
        DamagedCopies.RenameOnto(folder, staged, name, series ?? name);
        return SyncNames(folder);
    }

    /// <summary>Writes the content beside a file, under the name that the file is made under; returns that name.</summary>
    /// <remarks>
    /// A file left there by a write that stopped half-way is removed; anything else, a link among them, is set aside into
    /// the series.
    /// </remarks>
    /// <exception cref="IOException">The disk refused.</exception>
    public static string Stage(IDataFolder folder, string name, ReadOnlySpan<byte> content, string series)
    {
        string staged = StagedName(name);
        switch (folder.KindOf(staged))
        {
            case EntryKind.None:
                break;
            case EntryKind.File:
                folder.Delete(staged);
                break;
            default:
                DamagedCopies.SetAside(folder, staged, series);
                break;
        }

        folder.Create(staged, content);
        return staged;
    }

    /// <summary>Makes the renames so far last; returns why the folder refused, or null.</summary>
    public static string? SyncNames(IDataFolder folder)
    {
        try
        {
            folder.SyncNames();
            return null;
        }
        catch (IOException error)
        {
            return error.Message;
        }
    }

    /// <summary>The name that a file is written under before it takes its own.</summary>
    public static string StagedName(string name) => $"{name}.tmp";
}
