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
    /// <exception cref="DataFolderException">The folder is in use, or cannot be made.</exception>
    IDisposable Claim();

    /// <summary>Whether anything has the name: a file, a folder, a pipe, or a link even if it leads nowhere.</summary>
    bool Exists(string name);

    /// <summary>The size of a file in bytes; 0 when it does not exist.</summary>
    long SizeOf(string name);

    /// <summary>A size and last write time, found without opening what has the name; null when nothing has it.</summary>
    FileStamp? StampOf(string name);

    byte[] Read(string name);

    /// <summary>Makes the file anew with the content, and returns once it is on the disk.</summary>
    /// <remarks>
    /// A file of the name is removed first; anything else that has it, a link among them, is refused with a
    /// <see cref="DamagedFileException"/>. Nothing is ever written through a link.
    /// </remarks>
    void Write(string name, ReadOnlySpan<byte> content);

    /// <summary>Makes a file with the content, and returns once it is on the disk; refused when anything has the name.</summary>
    void Create(string name, ReadOnlySpan<byte> content);

    /// <summary>Adds to the end of a file, which is made when nothing has the name; a link is refused as no file.</summary>
    void Append(string name, ReadOnlySpan<byte> content);

    /// <summary>Renames a file in one step, replacing any file of the new name.</summary>
    void Rename(string name, string newName);

    /// <summary>Renames a file in one step; refused when anything has the new name.</summary>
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

/// <summary>
/// A name holds something that is no file of the game's: a folder, a pipe, a socket, a device, a link where a file is made, a
/// link to nothing or a file too large.
/// </summary>
/// <remarks>The message says which, in a few words that follow the file's name.</remarks>
public sealed class DamagedFileException(string message) : IOException(message)
{
    internal static DamagedFileException TooLarge() => new($"it is larger than {IDataFolder.LargestFile >> 20} MB");
}
