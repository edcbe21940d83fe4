namespace Marvek.Kelvane.Engine.Platform;

/// <summary>Writes a folder's names to the disk, so that a file renamed in it keeps its new name through a power cut.</summary>
/// <remarks>The host gives it, because .NET syncs files but not folders. Where the system has no such call, it does nothing.</remarks>
public interface IFolderSync
{
    /// <exception cref="IOException">The system refused.</exception>
    void Sync(string folder);
}
