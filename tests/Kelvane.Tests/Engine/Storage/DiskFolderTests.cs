/*
 * Runs the disk folder against a real temporary directory, which each test gets for itself and
 * deletes afterwards, so that written bytes are checked as the file system returns them.
 */
using System.Text;
using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Tests.Engine.Storage;

/// <summary>Files on the disk hold exactly what was last written to them.</summary>
public sealed class DiskFolderTests : IDisposable
{
    private readonly DirectoryInfo directory = Directory.CreateTempSubdirectory("kelvane");

    public void Dispose() => directory.Delete(recursive: true);

    [Fact]
    public void AFileWrittenAgainHoldsOnlyItsNewContentAndAnAppendAddsToIt()
    {
        var folder = new DiskFolder(directory.FullName, DiskCalls.OfThisSystem);
        WholeFile.Write(folder, "consent.txt", "declined"u8);
        // One byte shorter than the first text: writing over it in place would leave a "d" at the
        // end.
        WholeFile.Write(folder, "consent.txt", "allowed"u8);
        folder.Append("consent.txt", "!"u8);
        Assert.Equal("allowed!", Encoding.UTF8.GetString(folder.Read("consent.txt")));
    }
}
