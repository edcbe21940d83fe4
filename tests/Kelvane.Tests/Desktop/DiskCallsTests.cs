using Marvek.Kelvane.Desktop.Hosting;

namespace Marvek.Kelvane.Tests.Desktop;

/// <summary>The system's calls open at once and sync folders, and say why when they are refused.</summary>
public sealed class DiskCallsTests : IDisposable
{
    private readonly DirectoryInfo directory = Directory.CreateTempSubdirectory("kelvane");

    public void Dispose() => directory.Delete(recursive: true);

    [Fact]
    public void AFolderIsSyncedAndAMissingOneIsRefusedWithTheReason()
    {
        DiskCalls.OfThisSystem.Sync(directory.FullName);
        string missing = Path.Combine(directory.FullName, "missing");
        var refusal = Assert.Throws<IOException>(() => DiskCalls.OfThisSystem.Sync(missing));
        Assert.Contains("No such file", refusal.Message);
        Assert.Throws<FileNotFoundException>(() => DiskCalls.OfThisSystem.OpenExisting(missing, FileAccess.Read, FileShare.Read, followLink: true));
    }

    [Fact]
    public async Task APipeOpensWithoutItsOtherEndAndAnExclusiveOpeningKeepsASecondOut()
    {
        string pipe = Path.Combine(directory.FullName, "pipe");
        NamedPipe.Make(pipe);
        // Waiting for the other end fails the test with a time-out, instead of holding the suite up.
        var handle = await Task.Run(() => DiskCalls.OfThisSystem.OpenExisting(pipe, FileAccess.Read, FileShare.None, followLink: true))
            .WaitAsync(TimeSpan.FromSeconds(30));
        using (var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0))
        {
            Assert.False(stream.CanSeek);
            var second = Assert.Throws<IOException>(() => DiskCalls.OfThisSystem.OpenExisting(pipe, FileAccess.Read, FileShare.None, followLink: true));
            Assert.Contains("in use", second.Message);
        }

        DiskCalls.OfThisSystem.OpenExisting(pipe, FileAccess.Read, FileShare.None, followLink: true).Dispose();
    }
}
