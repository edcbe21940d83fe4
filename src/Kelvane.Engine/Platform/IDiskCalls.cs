using Microsoft.Win32.SafeHandles;

namespace Marvek.Kelvane.Engine.Platform;

/// <summary>The system's calls for the data folder that .NET does not make; the host gives them.</summary>
/// <remarks>.NET waits for the other end of a named pipe that it opens, and refuses to open a folder to sync it.</remarks>
public interface IDiskCalls
{
    /// <summary>Opens something that already has the name, at once, whatever it is: a pipe or a device never waits.</summary>
    /// <param name="share"><see cref="FileShare.None"/> keeps every other opening of this kind out, as a lock does.</param>
    /// <exception cref="FileNotFoundException">Nothing has the name, or its link leads nowhere.</exception>
    /// <exception cref="UnauthorizedAccessException">The system refused for want of permission.</exception>
    /// <exception cref="IOException">The file is taken, or the system refused for another reason.</exception>
    SafeFileHandle OpenExisting(string path, FileAccess access, FileShare share);

    /// <summary>Writes a folder's names to the disk, so that a file renamed in it keeps its new name through a power cut.</summary>
    /// <remarks>On a system without such a call it does nothing.</remarks>
    /// <exception cref="IOException">The system refused.</exception>
    void Sync(string folder);
}
