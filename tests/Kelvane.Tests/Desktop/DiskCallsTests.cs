using Marvek.Kelvane.Desktop.Hosting;

namespace Marvek.Kelvane.Tests.Desktop;

/// <summary>The system's folder sync runs, and says why when it is refused.</summary>
public sealed class DiskCallsTests
{
    [Fact]
    public void AFolderIsSyncedAndAMissingOneIsRefusedWithTheReason()
    {
        var directory = Directory.CreateTempSubdirectory("kelvane");
        try
        {
            DiskCalls.OfThisSystem.Sync(directory.FullName);
            string missing = Path.Combine(directory.FullName, "missing");
            var refusal = Assert.Throws<IOException>(() => DiskCalls.OfThisSystem.Sync(missing));
            Assert.Contains("No such file", refusal.Message);
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }
}
