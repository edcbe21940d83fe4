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
        folder.Write("consent.txt", "declined"u8);
        folder.Write("consent.txt", "allowed"u8);
        folder.Append("consent.txt", "!"u8);
        Assert.Equal("allowed!", Encoding.UTF8.GetString(folder.Read("consent.txt")));
    }
}
