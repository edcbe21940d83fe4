using Marvek.Kelvane.Engine.Platform;
using Microsoft.Win32.SafeHandles;

namespace Marvek.Kelvane.Engine.Storage;

/// <summary>Opens and reads only regular files, and at once: a pipe, a device or a folder under the name is refused.</summary>
internal static class RegularFile
{
    /// <summary>Opens a regular file, or refuses at once.</summary>
    /// <param name="followLink">False refuses a link, for a file that is written.</param>
    /// <exception cref="DamagedFileException">Something that is no regular file has the name.</exception>
    /// <exception cref="FileNotFoundException">Nothing has it.</exception>
    /// <exception cref="UnauthorizedAccessException">The system does not let the player open it.</exception>
    public static FileStream Open(IDiskCalls calls, string path, FileAccess access, bool followLink)
    {
        if (Directory.Exists(path))
        {
            throw DamagedFileException.Folder();
        }

        SafeFileHandle handle;
        try
        {
            handle = calls.OpenExisting(path, access, FileShare.Read, followLink);
        }
        catch (IOException error) when (error is not FileNotFoundException || Path.Exists(path))
        {
            // What cannot be opened for what it is, and not for the disk's sake: a link to nothing or to itself, a socket.
            throw calls.KindOf(path) switch
            {
                EntryKind.Link => followLink ? DamagedFileException.LinkToNothing() : DamagedFileException.Link(),
                EntryKind.Other => DamagedFileException.NoFile(),
                _ => error,
            };
        }

        var stream = new FileStream(handle, access, bufferSize: 0);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw DamagedFileException.NoFile();
        }

        return stream;
    }

    /// <summary>Reads a regular file whole, or the one that a link leads to.</summary>
    /// <param name="largest">The most bytes that the file may hold; a larger one is refused before it is read.</param>
    /// <inheritdoc cref="Open" path="/exception"/>
    public static byte[] Read(IDiskCalls calls, string path, long largest)
    {
        using var file = Open(calls, path, FileAccess.Read, followLink: true);
        long size = file.Length;
        if (size > largest)
        {
            throw DamagedFileException.TooLarge(largest);
        }

        // A device says that it is empty and then reads on without end, so the end must come where the size says.
        var content = new byte[size];
        if (file.ReadAtLeast(content, content.Length, throwOnEndOfStream: false) < size || file.ReadByte() >= 0)
        {
            throw DamagedFileException.NoFile();
        }

        return content;
    }
}
