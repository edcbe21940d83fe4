using System.Diagnostics;
using System.Runtime.InteropServices;
using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Tests.Desktop;
using Microsoft.Win32.SafeHandles;

namespace Marvek.Kelvane.Tests.Game.Saving;

/// <summary>Exactly one copy plays on a data folder, whatever is done to the name of a lock.</summary>
public sealed partial class FolderOnDiskTests
{
    /// <summary>Rounds of copies that start together, enough that a gap between looking and taking shows.</summary>
    private const int Rounds = 300;

    private const int CopiesAtOnce = 8;

    /// <summary>Claims made while children start; about one in twenty-five falls in a child's start.</summary>
    private const int ClaimsWhileChildrenStart = 2000;

    /// <summary>These rounds are about which copy takes a folder, not about a hold that is let go: a refusal comes at once.</summary>
    private static readonly TimeSpan NoWait = TimeSpan.Zero;

    /// <summary>The moment that a claim waits out a hold for, unless told otherwise.</summary>
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(1);

    /// <summary>How far the system's coarse clock, by which the claim waits, may fall behind the one that times it.</summary>
    private static readonly TimeSpan CoarseClock = TimeSpan.FromMilliseconds(50);

    /// <summary>Long past the moment, so that a machine busy with much else is no reason to fail.</summary>
    private static readonly TimeSpan ToldBefore = TimeSpan.FromSeconds(5);

    public static TheoryData<string> LockKinds => ["folder", "file"];

    public static TheoryData<string, string, int> StartsAtOnce => new()
    {
        { "folder", "nothing", 1 },
        { "folder", "a lock that cannot be opened", 1 },
        { "file", "nothing", 1 },
        { "file", "a lock that cannot be opened", 0 },
    };

    public static TheoryData<string> DoneToTheLockSName => ["deleted", "a folder", "a link", "a lock that cannot be opened", "read-only"];

    public static TheoryData<string, string> NoLockToBeHad => new()
    {
        { "no locks", "flock failed: No locks available" },
        { "always replaced", "kelvane.lock was replaced each time that it was taken" },
        { "a folder", "kelvane.lock: it is a folder, not a file" },
        { "unknown system", "" },
    };

    /// <param name="lockKind">The folder's own lock, or the lock file that a system without one uses.</param>
    [Theory]
    [MemberData(nameof(StartsAtOnce))]
    public void OfCopiesStartedAtOnceOneAtMostTakesTheFolder(string lockKind, string atLockName, int claimed) => WithinLimit(() =>
    {
        bool lockUnopenable = atLockName != "nothing";
        IDiskCalls calls = new LockCalls(
            locksFolder: lockKind == "folder", refused: lockUnopenable ? "kelvane.lock" : null);
        using var start = new Barrier(CopiesAtOnce);
        for (int round = 0; round < Rounds; round++)
        {
            string data = Path.Combine(root.FullName, $"round-{round}");
            if (lockUnopenable)
            {
                Directory.CreateDirectory(data);
                File.WriteAllText(Path.Combine(data, "kelvane.lock"), "");
            }

            var claims = Enumerable.Range(0, CopiesAtOnce).Select(_ => Task.Factory.StartNew(
                () =>
                {
                    start.SignalAndWait();
                    try
                    {
                        return new DiskFolder(data, calls, NoWait).Claim();
                    }
                    catch (DataFolderException refusal)
                    {
                        Assert.Contains(claimed == 0 ? "cannot be locked" : "already running", refusal.Message);
                        return null;
                    }
                },
                TaskCreationOptions.LongRunning)).ToArray();
            var held = claims.Select(claim => claim.GetAwaiter().GetResult()).OfType<IDisposable>().ToList();
            Assert.True(held.Count == claimed, $"{held.Count} copies took the folder in round {round}.");
            held.ForEach(claim => claim.Dispose());
            if (lockUnopenable)
            {
                Assert.True(File.Exists(Path.Combine(data, "kelvane.lock")));
            }
        }
    });

    [Theory]
    [MemberData(nameof(DoneToTheLockSName))]
    public void WhateverIsDoneToTheLockSNameASecondCopyIsKeptOut(string change) => WithinLimit(() =>
    {
        var calls = new LockCalls(
            locksFolder: true, refused: change == "a lock that cannot be opened" ? "kelvane.lock" : null, refusesNewFiles: change == "read-only");
        string lockFile = Path.Combine(Data, "kelvane.lock");
        using (var game = Play(calls: calls))
        {
            PlayerDataManager.Instance.SetGem(8);
            switch (change)
            {
                case "deleted":
                    File.Delete(lockFile);
                    break;
                case "a folder":
                    Directory.CreateDirectory(lockFile);
                    break;
                case "a link":
                    File.CreateSymbolicLink(lockFile, Outside);
                    break;
                case "a lock that cannot be opened":
                    File.WriteAllText(lockFile, "");
                    break;
            }

            string before = Signature("kelvane.lock");
            Assert.Contains("already running", Assert.Throws<DataFolderException>(Folder(calls).Claim).Message);
            Assert.Equal(before, Signature("kelvane.lock"));
        }

        // Freed with the copy that held it.
        using var again = Play();
        Assert.Equal(change == "read-only" ? 0 : 8, PlayerDataManager.Instance.GetGem());
    });

    [Fact]
    public void AFolderThatASecondCopyMakesAgainWhileTheFirstPlaysIsLeftToTheSecond() => WithinLimit(() =>
    {
        using var game = Play();
        PlayerDataManager.Instance.SetGem(11);
        App.Get<SaveStore>().Flush();
        RemoveData();
        using (Folder().Claim())
        {
            PlayerDataManager.Instance.SetGem(12);
            App.Get<SaveStore>().Flush();
            game.Advance(1f);
            Assert.True(game.Sees("Cannot save"));
            Assert.Empty(Directory.GetFileSystemEntries(Data));
        }

        // Once the second copy has gone, the first takes the folder and saves again.
        App.Get<SaveStore>().Flush();
        Assert.True(File.Exists(Path.Combine(Data, SaveFile.Current)));
    });

    /// <summary>A second copy waits out the moment that a hold may last, and then is told at once, under either lock.</summary>
    [Theory]
    [MemberData(nameof(LockKinds))]
    public void ASecondCopyIsToldOfTheFirstOnceTheMomentThatAHoldMayLastHasPassed(string lockKind)
    {
        var calls = new LockCalls(locksFolder: lockKind == "folder");
        using var first = Folder(calls).Claim();
        var waited = Stopwatch.StartNew();
        Assert.Contains("already running", Assert.Throws<DataFolderException>(Folder(calls).Claim).Message);
        Assert.InRange(waited.Elapsed, Moment - CoarseClock, ToldBefore);
    }

    [Fact]
    public void TheClaimsOfOneCopyAreCountedAndTheFolderIsFreedWithTheLast()
    {
        var folder = Folder();
        var first = folder.Claim();
        var second = folder.Claim();
        first.Dispose();
        first.Dispose();
        Assert.Contains("already running", Assert.Throws<DataFolderException>(Folder().Claim).Message);
        second.Dispose();
        Folder().Claim().Dispose();
    }

    [Theory]
    [MemberData(nameof(NoLockToBeHad))]
    public void WhereNoLockCanBeHadTheGameSaysSoInOneLineAndChangesNothing(string why, string says)
    {
        Directory.CreateDirectory(Data);
        if (why == "a folder")
        {
            Directory.CreateDirectory(Path.Combine(Data, "kelvane.lock"));
        }

        IDiskCalls calls = why switch
        {
            "unknown system" => DiskCalls.For(isWindows: false, numbers: null),
            _ => new LockCalls(locksFolder: false, keepsNoLocks: why == "no locks", alwaysReplaced: why == "always replaced"),
        };
        string[] Entries() => Directory.GetFileSystemEntries(Data);
        string[] before = Entries();
        var refusal = Assert.Throws<DataFolderException>(() => Play(calls: calls));
        if (why is "no locks" or "always replaced")
        {
            // The folders that the game made for the claim go with it.
            Assert.Throws<DataFolderException>(() => new DiskFolder(Path.Combine(Data, "new", "inner"), calls).Claim());
            Assert.False(Path.Exists(Path.Combine(Data, "new")));
        }

        Assert.Equal(
            why == "unknown system"
                ? $"Kelvane does not know how to keep a data folder safe on this system ({RuntimeInformation.OSDescription}, "
                    + $"{RuntimeInformation.ProcessArchitecture})."
                : $"The data folder '{Data}' cannot be locked, so another copy of Kelvane could play on it too: {says}",
            refusal.Message);
        Assert.Equal(before, Entries());
    }

    [Fact]
    public void AFolderLetGoIsClaimedAgainAtOnceWhileAnotherThreadStartsChildren()
    {
        // Each child holds a copy of the folder's descriptor from its start until it runs its program, and with it the lock.
        using var stop = new CancellationTokenSource();
        using var started = new ManualResetEventSlim();
        var starting = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                using var child = System.Diagnostics.Process.Start("true");
                started.Set();
                child.WaitForExit();
            }
        });
        starting.Start();
        try
        {
            // A round takes far less than a child's start, so many more of them than the other tests' rounds.
            started.Wait();
            for (int round = 0; round < ClaimsWhileChildrenStart; round++)
            {
                Folder().Claim().Dispose();
            }
        }
        finally
        {
            stop.Cancel();
            starting.Join();
        }
    }

    [Theory]
    [InlineData("held there")]
    [InlineData("free")]
    public void ALockFileWithANameInAnotherFolderIsToldAsWhatItIs(string otherCopy)
    {
        string other = Path.Combine(root.FullName, "other");
        var calls = new LockCalls(locksFolder: false);
        Directory.CreateDirectory(Data);
        var held = new DiskFolder(other, calls).Claim();
        HardLink.Make(Path.Combine(other, "kelvane.lock"), Path.Combine(Data, "kelvane.lock"));
        if (otherCopy == "free")
        {
            held.Dispose();
        }

        Assert.Equal(
            $"The data folder '{Data}' cannot be locked, so another copy of Kelvane could play on it too: "
                + "kelvane.lock: it has another name beyond this one, so it is not the folder's own",
            Assert.Throws<DataFolderException>(() => Play(calls: calls)).Message);
        held.Dispose();
    }

    /// <summary>The system's calls, with or without a lock for a folder, refusing as a player's system may.</summary>
    /// <param name="refused">A name that the player may not open.</param>
    /// <param name="refusesNewFiles">Refuses every new file, as a folder that the player may read but not write does.</param>
    /// <param name="keepsNoLocks">Refuses every lock, as a share whose lock service has stopped does.</param>
    /// <param name="alwaysReplaced">The lock's name never holds the lock that was taken, as though replaced each time.</param>
    private sealed class LockCalls(
        bool locksFolder, string? refused = null, bool refusesNewFiles = false, bool keepsNoLocks = false, bool alwaysReplaced = false)
        : CallsOver
    {
        public override SafeFileHandle? LockFolder(string folder) => locksFolder ? base.LockFolder(folder) : null;

        public override SafeFileHandle OpenExisting(string path, FileAccess access, FileShare share, bool followLink) =>
            Path.GetFileName(path) == refused ? throw new UnauthorizedAccessException($"'{path}' cannot be opened: Permission denied")
            : keepsNoLocks && share == FileShare.None ? throw new IOException("flock failed: No locks available")
            : base.OpenExisting(path, access, share, followLink);

        // The system makes the file before it is refused the lock, which leaves the file behind.
        public override SafeFileHandle CreateNew(string path, FileShare share)
        {
            if (refusesNewFiles)
            {
                throw new UnauthorizedAccessException($"'{path}' cannot be opened: Read-only file system");
            }

            if (keepsNoLocks && share == FileShare.None)
            {
                base.CreateNew(path, FileShare.ReadWrite).Dispose();
                throw new IOException("flock failed: No locks available");
            }

            return base.CreateNew(path, share);
        }

        public override bool IsAt(SafeFileHandle file, string path, bool followLink) => !alwaysReplaced && base.IsAt(file, path, followLink);
    }
}
