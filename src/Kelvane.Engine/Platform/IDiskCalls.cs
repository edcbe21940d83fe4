using Microsoft.Win32.SafeHandles;

namespace Marvek.Kelvane.Engine.Platform;

/// <summary>The system's calls for the data folder and the content that .NET does not make; the host gives them.</summary>
/// <remarks>
/// .NET waits for the other end of a named pipe that it opens, follows links when it opens to write, cannot tell a pipe
/// or a socket from a file, cannot count a file's names, refuses to open a folder to sync or lock it, and lets a refused
/// flush pass without a word.
/// </remarks>
public interface IDiskCalls
{
    /// <summary>Opens something that already has the name, at once, whatever it is: a pipe or a device never waits.</summary>
    /// <param name="share"><see cref="FileShare.None"/> keeps every other opening of this kind out, as a lock does.</param>
    /// <param name="followLink">False refuses a link, so that nothing is written through one.</param>
    /// <exception cref="FileNotFoundException">Nothing has the name, or its link leads nowhere.</exception>
    /// <exception cref="UnauthorizedAccessException">The system refused for want of permission.</exception>
    /// <exception cref="FileInUseException">Another opening keeps this one out.</exception>
    /// <exception cref="IOException">The system refused for another reason.</exception>
    SafeFileHandle OpenExisting(string path, FileAccess access, FileShare share, bool followLink);

    /// <summary>Makes a new, empty file to read and write, and refuses when anything has the name, a link among them.</summary>
    /// <param name="share"><see cref="FileShare.None"/> keeps every other opening of this kind out, as a lock does.</param>
    /// <exception cref="UnauthorizedAccessException">The system refused for want of permission.</exception>
    /// <exception cref="PathTooLongException">The system cannot make a name so long.</exception>
    /// <exception cref="IOException">The name is taken, or the system refused for another reason.</exception>
    SafeFileHandle CreateNew(string path, FileShare share);

    /// <summary>What has the name, found without opening it or following a link.</summary>
    /// <exception cref="IOException">The system refused to say.</exception>
    EntryKind KindOf(string path);

    /// <summary>How many names an open file has: more than one when a hard link to it is elsewhere.</summary>
    /// <exception cref="IOException">The system refused to say.</exception>
    long NamesOf(SafeFileHandle file);

    /// <summary>Takes the folder's own lock, which no name in it can take away, held until the handle is disposed.</summary>
    /// <remarks>The system drops it with the process, so a crash never leaves the folder claimed.</remarks>
    /// <returns>The held lock; null where the system locks no folder, and a lock file in it must do instead.</returns>
    /// <exception cref="FileInUseException">Another copy holds it.</exception>
    /// <exception cref="IOException">The system refused, or keeps no locks at all here.</exception>
    SafeFileHandle? LockFolder(string folder);

    /// <summary>Whether a name holds the open file still, and not another put in its place or nothing.</summary>
    /// <remarks>
    /// Windows's calls tell only whether a file has the name: there the one file held is the lock file, which cannot be
    /// renamed or removed while it is held.
    /// </remarks>
    /// <param name="followLink">True asks where the name leads, through any link; false asks what has the name itself.</param>
    /// <exception cref="IOException">The system refused to say.</exception>
    bool IsAt(SafeFileHandle file, string path, bool followLink);

    /// <summary>
    /// Makes a folder, and those that lead to it, as the system finds the path: a link in it is followed, and a <c>..</c>
    /// after a link goes up from where the link leads.
    /// </summary>
    /// <remarks>
    /// Windows takes <c>..</c> off as text before it follows a link, and its calls resolve only the folder itself: a
    /// junction further up the path stays in the name returned.
    /// </remarks>
    /// <returns>The folder, and those that this call made, named as the system resolves them now.</returns>
    /// <exception cref="UnauthorizedAccessException">The system refused for want of permission.</exception>
    /// <exception cref="IOException">Something that is no folder has the name, or the system refused for another reason.</exception>
    MadeFolder MakeFolder(string path);

    /// <summary>Writes what has been written to a file to the disk, so that it outlasts a power cut.</summary>
    /// <exception cref="IOException">The disk refused: what was written may not be there.</exception>
    void Flush(SafeFileHandle file);

    /// <summary>Writes a folder's names to the disk, so that a file renamed in it keeps its new name through a power cut.</summary>
    /// <remarks>On a system without such a call it does nothing.</remarks>
    /// <exception cref="IOException">The system refused.</exception>
    void Sync(string folder);
}

/// <summary>A folder that was asked for, and the folders on the way to it that had to be made.</summary>
/// <param name="Path">The folder's full path, with no link and no <c>..</c> left in it.</param>
/// <param name="Made">The folders made for it, outermost first and the folder itself last, named the same way; empty when it was there.</param>
public sealed record MadeFolder(string Path, IReadOnlyList<string> Made);

/// <summary>Another opening holds the file without sharing it, as another copy of the game holds its lock.</summary>
public sealed class FileInUseException(string path) : IOException($"'{path}' is in use by another process.");

/// <summary>What a name in a folder holds.</summary>
public enum EntryKind
{
    /// <summary>Nothing has the name.</summary>
    None,

    /// <summary>A regular file.</summary>
    File,

    /// <summary>A link, wherever it leads, to itself or nowhere.</summary>
    Link,

    Folder,

    /// <summary>A pipe, a socket or a device.</summary>
    Other,
}
