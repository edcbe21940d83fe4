namespace Marvek.Kelvane.Engine.Storage;

/// <summary>The flat folder of the player's files. Any thread may use it; a refusal is an <see cref="IOException"/>.</summary>
public interface IDataFolder
{
    /// <summary>Claims the folder for this copy of the game until the result is disposed.</summary>
    /// <exception cref="DataFolderException">The folder is in use, or cannot be made.</exception>
    IDisposable Claim();

    bool Exists(string name);

    /// <summary>The size of a file in bytes; 0 when it does not exist.</summary>
    long SizeOf(string name);

    /// <summary>A file's size and last write time, found without opening it; null when it does not exist.</summary>
    FileStamp? StampOf(string name);

    byte[] Read(string name);

    /// <summary>Replaces a file's content, and returns once it is on the disk.</summary>
    void Write(string name, ReadOnlySpan<byte> content);

    void Append(string name, ReadOnlySpan<byte> content);

    /// <summary>Renames a file in one step, replacing any file of the new name.</summary>
    void Rename(string name, string newName);

    /// <summary>Makes the renames so far survive a power cut, where the system allows it.</summary>
    void SyncNames();
}

/// <summary>The game cannot start on a data folder; the message is one line for the player.</summary>
public sealed class DataFolderException(string message) : Exception(message);
