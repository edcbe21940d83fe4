using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.Engine.Storage;

/// <summary>
/// A name holds something that is no file of the game's: a folder, a pipe, a socket, a device, a link where a file is made, a
/// link to nothing or a file too large.
/// </summary>
/// <remarks>The message says which, in a few words that follow the file's name.</remarks>
public sealed class DamagedFileException(string message) : IOException(message)
{
    internal static DamagedFileException Folder() => new("it is a folder, not a file");

    internal static DamagedFileException NoFile() => new("it is not a regular file");

    internal static DamagedFileException Link() => new("it is a link, not a file");

    internal static DamagedFileException LinkToNothing() => new("it is a link that leads nowhere");

    /// <summary>A file with a name in another folder too, which the game must not take as one of this folder's own.</summary>
    internal static DamagedFileException OtherNames() => new("it has another name beyond this one, so it is not the folder's own");

    internal static DamagedFileException TooLarge(long largest = IDataFolder.LargestFile) => new($"it is larger than {largest >> 20} MB");

    /// <summary>What is said of something that has the name of a file to be written, and is of the kind given.</summary>
    internal static DamagedFileException NoFileToWrite(EntryKind kind) => kind switch
    {
        EntryKind.Folder => Folder(),
        EntryKind.Link => Link(),
        _ => NoFile(),
    };

    /// <summary>The same, said of a file by its name, where it is told without one.</summary>
    internal DamagedFileException Of(string name) => new($"{name}: {Message}");
}
