using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Engine.Platform;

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

    [Fact]
    public void WhatANameHoldsIsToldWithoutFollowingALinkAndANewFileIsNeverMadeThroughOne()
    {
        string In(string name) => Path.Combine(directory.FullName, name);
        File.WriteAllText(In("file"), "");
        File.CreateSymbolicLink(In("self"), In("self"));
        File.CreateSymbolicLink(In("to file"), In("file"));
        File.CreateSymbolicLink(In("to nothing"), In("nothing"));
        Directory.CreateDirectory(In("folder"));
        NamedPipe.Make(In("pipe"));
        Assert.Equal(
            [EntryKind.File, EntryKind.Link, EntryKind.Link, EntryKind.Link, EntryKind.Folder, EntryKind.Other, EntryKind.None],
            ((string[])["file", "self", "to file", "to nothing", "folder", "pipe", "nothing"])
                .Select(name => DiskCalls.OfThisSystem.KindOf(In(name))));

        Assert.Throws<IOException>(() => DiskCalls.OfThisSystem.CreateNew(In("to nothing"), FileShare.Read));
        Assert.False(File.Exists(In("nothing")));
        Assert.Throws<IOException>(() => DiskCalls.OfThisSystem.OpenExisting(In("to file"), FileAccess.ReadWrite, FileShare.Read, followLink: false));
        DiskCalls.OfThisSystem.CreateNew(In("new"), FileShare.Read).Dispose();
        Assert.Equal(EntryKind.File, DiskCalls.OfThisSystem.KindOf(In("new")));
    }
}
