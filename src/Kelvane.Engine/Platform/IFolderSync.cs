namespace Marvek.Kelvane.Engine.Platform;

/// <summary>Writes a folder's names to the disk, so that a file renamed in it keeps its new name through a power cut.</summary>
/// <remarks>The host gives it: .NET syncs files, not folders. On a system without such a call it does nothing.</remarks>
public interface IFolderSync
{
    /// <exception cref="IOException">The system refused.</exception>
    void Sync(string folder);
}
