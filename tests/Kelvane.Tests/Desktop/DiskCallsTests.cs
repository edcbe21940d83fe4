/*
 * Runs the real disk calls on files, links, pipes and folders inside a temporary directory. xUnit
 * makes a new instance for each test and disposes of it afterwards, so no test sees another's
 * files. The tables of system numbers are compared as text without touching the disk, which lets
 * one machine check them for other systems and processors. Several of the other tests expect Unix
 * error texts, and one starts the sleep program. Assert.Throws accepts only the exact exception
 * type, so a subclass of the one named fails the test.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.Tests.Desktop;

/// <summary>The system's calls open at once and sync folders, and say why when they are refused.</summary>
public sealed class DiskCallsTests : IDisposable
{
    private readonly DirectoryInfo directory = Directory.CreateTempSubdirectory("kelvane");

    /// <summary>
    /// Each system's numbers as its headers give them. Linux: asm-generic/fcntl.h, with asm/fcntl.h over it on Arm (32-bit
    /// and 64-bit) and PowerPC, asm-generic/errno-base.h and errno.h, linux/stat.h's struct statx, each compiled for its
    /// processor; LoongArch has no asm/fcntl.h of its own and takes the generic file whole. macOS: sys/fcntl.h,
    /// sys/errno.h and sys/stat.h, whose struct stat with 64-bit inode numbers is what lstat fills on Arm and
    /// lstat$INODE64 on x64.
    /// </summary>
    public static TheoryData<string, Architecture, string> Numbers
    {
        // A row holds a system, a processor and the text that the test below must build. Flags are
        // hexadecimal; error numbers, offsets and sizes are decimal. Words, order and spacing have
        // to match that test's format exactly.
        get
        {
            const string Generic = "nofollow 20000 directory 10000";
            const string ArmOrPower = "nofollow 8000 directory 4000";
            // The pair after enotsup is two error numbers, which are equal here and differ on
            // macOS. The pairs after nlink and dev are an offset and a size: 16/4 means four bytes
            // from byte 16.
            const string LinuxRest = "creat 40 excl 80 noctty 100 nonblock 800 cloexec 80000 ewouldblock 11 enametoolong 36 enolck 37 "
                + "enotsup 95/95 mode 28 nlink 16/4 ino 32 dev 136/8 statx";
            const string MacOS = "nofollow 100 directory 100000 creat 200 excl 800 noctty 20000 nonblock 4 cloexec 1000000 "
                + "ewouldblock 35 enametoolong 63 enolck 77 enotsup 45/102 mode 4 nlink 6/2 ino 8 dev 0/4";
            // On macOS both processors share the numbers and differ only in the names of the
            // status functions.
            var numbers = new TheoryData<string, Architecture, string>
            {
                { "osx", Architecture.X64, $"{MacOS} lstat$INODE64 stat$INODE64 fstat$INODE64" },
                { "osx", Architecture.Arm64, $"{MacOS} lstat stat fstat" },
            };
            foreach (var process in (Architecture[])[Architecture.X64, Architecture.X86, Architecture.S390x, Architecture.RiscV64, Architecture.LoongArch64])
            {
                numbers.Add("linux", process, $"{Generic} {LinuxRest}");
            }

            // Against the group above, only nofollow and directory change. Word size does not
            // decide it: X86 is in the first group and Arm in this one.
            foreach (var process in (Architecture[])[Architecture.Arm64, Architecture.Arm, Architecture.Armv6, Architecture.Ppc64le])
            {
                numbers.Add("linux", process, $"{ArmOrPower} {LinuxRest}");
            }

            return numbers;
        }
    }

    public void Dispose() => directory.Delete(recursive: true);

    [Theory]
    [MemberData(nameof(Numbers))]
    public void TheNumbersAreThoseOfTheSystemForTheProcessNotTheMachine(string system, Architecture process, string expected)
    {
        var numbers = DiskNumbers.For(OSPlatform.Create(system.ToUpperInvariant()), process)!;
        string Hex(int value) => value.ToString("x");
        // Comparing one line of text shows every wrong number in a single failure. A null
        // LinkStatus stands for statx; the two names after it are then absent and join as empty
        // text, and TrimEnd removes the spaces they leave.
        Assert.Equal(
            expected,
            string.Join(' ', (string?[])[
                $"nofollow {Hex(numbers.NoFollow)} directory {Hex(numbers.OnlyFolder)} creat {Hex(numbers.Creates)} excl {Hex(numbers.Exclusive)}",
                $"noctty {Hex(numbers.NoTerminal)} nonblock {Hex(numbers.NoWait)} cloexec {Hex(numbers.NoChild)}",
                $"ewouldblock {numbers.WouldWait} enametoolong {numbers.NameTooLong} enolck {numbers.NoLocks}",
                $"enotsup {numbers.NotSupported}/{numbers.OtherNotSupported}",
                $"mode {numbers.ModeOffset} nlink {numbers.LinksOffset}/{numbers.LinksBytes}",
                $"ino {numbers.InodeOffset} dev {numbers.DeviceOffset}/{numbers.DeviceBytes}",
                numbers.LinkStatus ?? "statx", numbers.PathStatus, numbers.DescriptorStatus]).TrimEnd());
    }

    [Fact]
    public void ASystemWithoutNumbersHasNoneAndThisProcessHasItsOwn()
    {
        // Any system but macOS is taken for Linux here.
        Assert.Equal(
            DiskNumbers.For(OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux, RuntimeInformation.ProcessArchitecture),
            DiskNumbers.OfThisProcess);
        // Null is the answer for an unlisted system and also for a known system on an unlisted
        // processor, so a caller has to handle both.
        Assert.Null(DiskNumbers.For(OSPlatform.FreeBSD, Architecture.X64));
        Assert.Null(DiskNumbers.For(OSPlatform.Linux, Architecture.Wasm));
        Assert.Null(DiskNumbers.For(OSPlatform.OSX, Architecture.Arm));
        Assert.Null(DiskNumbers.For(OSPlatform.Windows, Architecture.X64));
    }

    /// <summary>fileapi.h's BY_HANDLE_FILE_INFORMATION: a word of attributes, three times of two words, a word of volume and two of size, then the count of names.</summary>
    [Fact]
    public void WindowsCountsAFileSNamesWhereItsHeaderSays() =>
        Assert.Equal((52, 40), (WindowsFileInformation.Bytes, WindowsFileInformation.LinksOffset));

    [Fact]
    public void ANewFileIsNeverMadeOverAnotherAndEachCountsItsNames()
    {
        string file = Path.Combine(directory.FullName, "file"), other = Path.Combine(directory.FullName, "other name");
        File.WriteAllText(file, "kept");
        // The refusal alone is not enough: the text is read back to show that the existing file
        // was not emptied first.
        Assert.Throws<IOException>(() => DiskCalls.OfThisSystem.CreateNew(file, FileShare.Read));
        Assert.Equal("kept", File.ReadAllText(file));

        using (var handle = DiskCalls.OfThisSystem.OpenExisting(file, FileAccess.Read, FileShare.Read, followLink: false))
        {
            Assert.Equal(1, DiskCalls.OfThisSystem.NamesOf(handle));
            HardLink.Make(file, other);
            // The handle was opened before the second name existed, so the count must come from
            // the file at the time of the call.
            Assert.Equal(2, DiskCalls.OfThisSystem.NamesOf(handle));
        }

        // Common file systems allow a name 255 characters or bytes, so 256 is the first length
        // refused.
        string tooLong = Path.Combine(directory.FullName, new string('n', 256));
        Assert.Throws<PathTooLongException>(() => DiskCalls.OfThisSystem.CreateNew(tooLong, FileShare.Read));
    }

    [Fact]
    public void AFolderIsLockedOnceHoweverItIsOpenedAndFreedWithItsHandle()
    {
        var calls = DiskCalls.OfThisSystem;
        // The link lies beside the temporary directory, not in it, so Dispose would not remove it;
        // the finally block does.
        string folder = directory.FullName, link = Path.Combine(folder, "..", $"{directory.Name} link");
        Directory.CreateSymbolicLink(link, folder);
        try
        {
            using (var held = calls.LockFolder(folder))
            {
                Assert.NotNull(held);
                // The holder is this same process, so the lock must shut out a second handle and
                // not merely another program. Going through the link must reach the same lock.
                Assert.Throws<FileInUseException>(() => calls.LockFolder(folder));
                Assert.Throws<FileInUseException>(() => calls.LockFolder(link));
            }

            // Succeeds only because the using block has closed the first handle.
            calls.LockFolder(link)!.Dispose();
        }
        finally
        {
            File.Delete(link);
        }

        File.WriteAllText(Path.Combine(folder, "file"), "");
        // A plain file cannot be locked as a folder, and the system's reason must survive in the
        // message.
        Assert.Contains("Not a directory", Assert.Throws<IOException>(() => calls.LockFolder(Path.Combine(folder, "file"))).Message);
    }

    /// <summary>A program that the game starts, as a browser for a page, lives on after the game has freed its folder.</summary>
    [Fact]
    public void AFolderFreedWhileAChildLivesOnCanBeLockedAgainAtOnce()
    {
        var calls = DiskCalls.OfThisSystem;
        Process? child = null;
        try
        {
            using (var held = calls.LockFolder(directory.FullName))
            {
                Assert.NotNull(held);
                // Started while the lock is held: a child that inherited the handle would keep the
                // lock alive after the game had closed its own. Sleeping for 60 seconds keeps it
                // running during the second locking.
                child = Process.Start("sleep", ["60"]);
            }

            calls.LockFolder(directory.FullName)!.Dispose();
        }
        finally
        {
            // The child is still null if the first lock or the start failed.
            child?.Kill();
            child?.WaitForExit();
            child?.Dispose();
        }
    }

    [Fact]
    public void AFlushThatTheSystemRefusesThrows()
    {
        // A pipe has nothing on disk to flush, so the system refuses with a plain error, which
        // makes a failed flush easy to bring about.
        string pipe = Path.Combine(directory.FullName, "pipe");
        NamedPipe.Make(pipe);
        using var handle = DiskCalls.OfThisSystem.OpenExisting(pipe, FileAccess.Read, FileShare.Read, followLink: true);
        Assert.Contains("Invalid argument", Assert.Throws<IOException>(() => DiskCalls.OfThisSystem.Flush(handle)).Message);
    }

    [Fact]
    public void AFolderIsMadeWhereTheSystemFindsItsPathAndIsNamedWithoutLinks()
    {
        var calls = DiskCalls.OfThisSystem;
        // The root is taken from MakeFolder's answer because the temporary directory may itself be
        // reached through a link, and the paths expected below must be free of links.
        string root = calls.MakeFolder(directory.FullName).Path;
        Directory.CreateSymbolicLink(Path.Combine(root, "lnk"), Directory.CreateDirectory(Path.Combine(root, "deep", "sub")).FullName);

        // Two dots after the link go up from where it leads, not back to the folder that holds it.
        var made = calls.MakeFolder(Path.Combine(root, "lnk", "..", "data", "inner"));
        string data = Path.Combine(root, "deep", "data"), inner = Path.Combine(data, "inner");
        Assert.Equal(inner, made.Path);
        // Only the folders that had to be made are listed, the outer before the inner; root and
        // deep were there already.
        Assert.Equal([data, inner], made.Made);
        Assert.True(Directory.Exists(inner));
        // Had the two dots been cancelled against the link's name as text, the folder would have
        // appeared here.
        Assert.False(Path.Exists(Path.Combine(root, "data")));

        // A folder that exists is no error: its real path comes back with an empty list.
        var there = calls.MakeFolder(Path.Combine(root, "lnk"));
        Assert.Equal(Path.Combine(root, "deep", "sub"), there.Path);
        Assert.Empty(there.Made);

        string file = Path.Combine(root, "file");
        File.WriteAllText(file, "");
        // A file at the end of the path and a file in the middle of it fail with different
        // messages.
        Assert.Contains("is not a folder", Assert.Throws<IOException>(() => calls.MakeFolder(file)).Message);
        Assert.Contains("Not a directory", Assert.Throws<IOException>(() => calls.MakeFolder(Path.Combine(file, "inner"))).Message);
    }

    [Fact]
    public void ANameHoldsAnOpenFileUntilItIsRenamedOrReplaced()
    {
        var calls = DiskCalls.OfThisSystem;
        string file = Path.Combine(directory.FullName, "file"), other = Path.Combine(directory.FullName, "other");
        File.WriteAllText(file, "");
        using var handle = calls.OpenExisting(file, FileAccess.ReadWrite, FileShare.Read, followLink: false);
        calls.Flush(handle);
        // IsAt asks whether the name now holds the very file that is open, so it follows the file
        // through the rename to its new name.
        Assert.True(calls.IsAt(handle, file, followLink: false));
        File.Move(file, other);
        Assert.False(calls.IsAt(handle, file, followLink: false));
        Assert.True(calls.IsAt(handle, other, followLink: false));
        File.WriteAllText(file, "");
        // The new file has the same name and is just as empty, yet it is another file, so neither
        // name nor content may decide.
        Assert.False(calls.IsAt(handle, file, followLink: false));
        File.Delete(file);
        File.CreateSymbolicLink(file, other);
        // Unfollowed, the name holds the link itself; followed, it leads to the open file under
        // its other name.
        Assert.False(calls.IsAt(handle, file, followLink: false));
        Assert.True(calls.IsAt(handle, file, followLink: true));
    }

    [Fact]
    public void AFolderIsSyncedAndAMissingOneIsRefusedWithTheReason()
    {
        // Passes by not throwing.
        DiskCalls.OfThisSystem.Sync(directory.FullName);
        string missing = Path.Combine(directory.FullName, "missing");
        var refusal = Assert.Throws<IOException>(() => DiskCalls.OfThisSystem.Sync(missing));
        Assert.Contains("No such file", refusal.Message);
        // Opening reports a missing file with its own exception type, while Sync above gives a
        // plain IOException.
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
        // The stream takes over the handle, so the end of this block closes it and ends the
        // exclusive hold.
        using (var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0))
        {
            Assert.False(stream.CanSeek);
            var second = Assert.Throws<FileInUseException>(() => DiskCalls.OfThisSystem.OpenExisting(pipe, FileAccess.Read, FileShare.None, followLink: true));
            Assert.Contains("in use", second.Message);
        }

        // Opens without an error only if closing the first handle released the hold.
        DiskCalls.OfThisSystem.OpenExisting(pipe, FileAccess.Read, FileShare.None, followLink: true).Dispose();
    }

    [Fact]
    public void WhatANameHoldsIsToldWithoutFollowingALinkAndANewFileIsNeverMadeThroughOne()
    {
        string In(string name) => Path.Combine(directory.FullName, name);
        File.WriteAllText(In("file"), "");
        // A link to itself can never be resolved, so KindOf can tell its kind only by looking at
        // the link and not beyond it.
        File.CreateSymbolicLink(In("self"), In("self"));
        File.CreateSymbolicLink(In("to file"), In("file"));
        File.CreateSymbolicLink(In("to nothing"), In("nothing"));
        Directory.CreateDirectory(In("folder"));
        NamedPipe.Make(In("pipe"));
        // The expected kinds stand in the order of the names below; even the link to a missing
        // file is a Link, not None.
        Assert.Equal(
            [EntryKind.File, EntryKind.Link, EntryKind.Link, EntryKind.Link, EntryKind.Folder, EntryKind.Other, EntryKind.None],
            ((string[])["file", "self", "to file", "to nothing", "folder", "pipe", "nothing"])
                .Select(name => DiskCalls.OfThisSystem.KindOf(In(name))));

        Assert.Throws<IOException>(() => DiskCalls.OfThisSystem.CreateNew(In("to nothing"), FileShare.Read));
        // Creation through the dangling link would have made its target, so the target must still
        // be missing.
        Assert.False(File.Exists(In("nothing")));
        // The target is an ordinary file that could be opened; followLink being false is what
        // refuses it.
        Assert.Throws<IOException>(() => DiskCalls.OfThisSystem.OpenExisting(In("to file"), FileAccess.ReadWrite, FileShare.Read, followLink: false));
        DiskCalls.OfThisSystem.CreateNew(In("new"), FileShare.Read).Dispose();
        Assert.Equal(EntryKind.File, DiskCalls.OfThisSystem.KindOf(In("new")));
    }
}
