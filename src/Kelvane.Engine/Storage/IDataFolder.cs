using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.Engine.Storage;

/// <summary>The flat folder of the player's files. Any thread may use it; a refusal is an <see cref="IOException"/>.</summary>
/// <remarks>
/// Only regular files are read and written, and none larger than <see cref="LargestFile"/>; anything else under a name
/// is refused at once with a <see cref="DamagedFileException"/>, so that a pipe or a device never holds the game up.
/// </remarks>
public interface IDataFolder
{
    /// <summary>
    /// Bytes in the largest file that is read: forty times a save with 5,000 items, and far more than any other file.
    /// </summary>
    const long LargestFile = 16L << 20;

    /// <summary>Claims the folder for this copy of the game until the result is disposed.</summary>
    /// <exception cref="DataFolderException">The folder is in use, or cannot be made or read.</exception>
    IDisposable Claim();

    /// <summary>Whether anything has the name: a file, a folder, a pipe, or a link even if it leads nowhere.</summary>
    bool Exists(string name);

    /// <summary>The size of a file in bytes; 0 when it does not exist.</summary>
    long SizeOf(string name);

    /// <summary>A size and last write time, found without opening what has the name; null when nothing has it.</summary>
    FileStamp? StampOf(string name);

    /// <summary>What has the name, without following a link.</summary>
    EntryKind KindOf(string name);

    /// <exception cref="AccessRefusedException">The system does not let the player read it.</exception>
    byte[] Read(string name);

    /// <summary>The first bytes of a file, however large it is; fewer when it is shorter.</summary>
    byte[] ReadStart(string name, int count);

    /// <summary>Makes a file with the content, and returns once it is on the disk; refused when anything has the name.</summary>
    /// <remarks>
    /// A file that is to replace another is made so under a name of its own first: see <see cref="WholeFile"/>. Nothing is
    /// ever written through a link.
    /// </remarks>
    /// <exception cref="PathTooLongException">The system cannot make a name so long.</exception>
    void Create(string name, ReadOnlySpan<byte> content);

    /// <summary>Adds to the end of a file, which is made when nothing has the name.</summary>
    /// <remarks>A link, or a file with another name elsewhere, is refused as no file of the folder's own.</remarks>
    void Append(string name, ReadOnlySpan<byte> content);

    /// <summary>Renames a file in one step, replacing any file of the new name.</summary>
    void Rename(string name, string newName);

    /// <summary>Renames a file in one step; refused when anything has the new name.</summary>
    /// <exception cref="PathTooLongException">The system cannot make a name so long.</exception>
    void RenameWithoutReplacing(string name, string newName);

    /// <summary>Makes the renames so far survive a power cut, where the system allows it.</summary>
    void SyncNames();

    /// <summary>Removes a file or a link; a folder is refused, so that nothing inside one is ever lost.</summary>
    void Delete(string name);

    /// <summary>The names in the folder that begin so, in no particular order.</summary>
    IReadOnlyList<string> NamesStartingWith(string prefix);
}

/// <summary>The game cannot start on a data folder; the message is one line for the player.</summary>
public sealed class DataFolderException(string message) : Exception(message);

/// <summary>The system does not let the player do this with a file or the folder: it is no damage, and may be whole.</summary>
public sealed class AccessRefusedException(string message, Exception inner) : IOException(message, inner);
