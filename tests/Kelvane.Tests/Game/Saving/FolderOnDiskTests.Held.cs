using System.Runtime.InteropServices;
using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Tests.Desktop;
using Microsoft.Win32.SafeHandles;

namespace Marvek.Kelvane.Tests.Game.Saving;

/// <summary>What a copy reads and writes is in the folder that it locked, wherever the path that led there leads later.</summary>
public sealed partial class FolderOnDiskTests
{
    /// <summary>Every call of a data folder, on the other copy's save or beside it.</summary>
    private static readonly Dictionary<string, Action<IDataFolder>> EveryCall = new()
    {
        [nameof(IDataFolder.Exists)] = folder => folder.Exists(SaveFile.Current),
        [nameof(IDataFolder.SizeOf)] = folder => folder.SizeOf(SaveFile.Current),
        [nameof(IDataFolder.StampOf)] = folder => folder.StampOf(SaveFile.Current),
        [nameof(IDataFolder.KindOf)] = folder => folder.KindOf(SaveFile.Current),
        [nameof(IDataFolder.Read)] = folder => folder.Read(SaveFile.Current),
        [nameof(IDataFolder.ReadStart)] = folder => folder.ReadStart(SaveFile.Current, 4),
        [nameof(IDataFolder.Create)] = folder => folder.Create("consent.txt", "allowed"u8),
        [nameof(IDataFolder.Append)] = folder => folder.Append(SaveFile.Current, "this copy's"u8),
        [nameof(IDataFolder.Rename)] = folder => folder.Rename(SaveFile.Current, SaveFile.Previous),
        [nameof(IDataFolder.RenameWithoutReplacing)] = folder => folder.RenameWithoutReplacing(SaveFile.Current, "consent.txt"),
        [nameof(IDataFolder.SyncNames)] = folder => folder.SyncNames(),
        [nameof(IDataFolder.Delete)] = folder => folder.Delete(SaveFile.Current),
        [nameof(IDataFolder.NamesStartingWith)] = folder => folder.NamesStartingWith("kelvane"),
    };

    public static TheoryData<string> DoneToALinkedFolder => ["pointed elsewhere", "replaced by a folder"];

    /// <summary>Each call, under the folder's own lock and under the lock file of a system that locks no folder.</summary>
    public static TheoryData<string, string> EveryCallUnderEachLock => Cross([.. EveryCall.Keys], ["folder", "file"]);

    [Theory]
    [MemberData(nameof(DoneToALinkedFolder))]
    public void AFolderReachedByALinkKeepsTheSavesWhateverIsDoneToTheLink(string change) => WithinLimit(() =>
    {
        string first = Made("first"), other = Made("other");
        Directory.CreateSymbolicLink(Data, first);
        using var game = Play();
        PlayerDataManager.Instance.SetGem(5);
        App.Get<SaveStore>().Flush();
        if (change == "pointed elsewhere")
        {
            // In one step, as `ln -sfn` and `mv -T` do it.
            string newLink = Path.Combine(root.FullName, "new link");
            Directory.CreateSymbolicLink(newLink, other);
            Assert.Equal(0, Rename(newLink, Data));
        }
        else
        {
            File.Delete(Data);
            other = Made("data");
        }

        // A second copy plays where the path leads now, and this one goes on saving where it began.
        using var secondCopy = Folder().Claim();
        PlayerDataManager.Instance.SetGem(6);
        App.Get<SaveStore>().Flush();
        game.Advance(1f);
        Assert.False(game.Sees("Cannot save"));

        // The close waits for the save and the logs, which write on threads of their own, so nothing of theirs is still to come.
        game.Dispose();
        Assert.Empty(Directory.GetFileSystemEntries(other));
        using var again = new GameDriver(disk: new DiskFolder(first, DiskCalls.OfThisSystem));
        Assert.Equal(6, PlayerDataManager.Instance.GetGem());
    });

    [Fact]
    public void TwoDotsAfterALinkGoUpFromWhereTheLinkLeadsAndAFolderOfThatNameBesideItIsLeftAlone() => WithinLimit(() =>
    {
        // `lnk/../data` is the folder beside the link's target to the system, and the folder beside the link to a string.
        string target = Made(Path.Combine("elsewhere", "deep", "sub")), beside = Made("data");
        Directory.CreateSymbolicLink(Path.Combine(root.FullName, "lnk"), target);
        File.WriteAllText(Path.Combine(beside, SaveFile.Current), "another copy's");
        using (new GameDriver(disk: new DiskFolder(Path.Combine(root.FullName, "lnk", "..", "data"), DiskCalls.OfThisSystem)))
        {
            PlayerDataManager.Instance.SetGem(9);
        }

        Assert.Equal([SaveFile.Current], Directory.GetFileSystemEntries(beside).Select(Path.GetFileName));
        Assert.Equal("another copy's", File.ReadAllText(Path.Combine(beside, SaveFile.Current)));
        using var again = new GameDriver(disk: new DiskFolder(Path.Combine(root.FullName, "elsewhere", "deep", "data"), DiskCalls.OfThisSystem));
        Assert.Equal(9, PlayerDataManager.Instance.GetGem());
    });

    [Fact]
    public void AFolderMadeAgainThatAnotherCopyLocksFirstGetsNothingFromThisOne() => WithinLimit(() =>
    {
        IDisposable? secondCopy = null;
        var calls = new LockTakenFirst(() => secondCopy = Folder().Claim());
        using var game = Play(calls: calls);
        PlayerDataManager.Instance.SetGem(3);
        App.Get<SaveStore>().Flush();
        RemoveData();
        calls.IsArmed = true;
        PlayerDataManager.Instance.SetGem(4);
        App.Get<SaveStore>().Flush();
        game.Advance(1f);
        Assert.NotNull(secondCopy);
        Assert.True(game.Sees("Cannot save"));
        Assert.Empty(Directory.GetFileSystemEntries(Data));
        secondCopy.Dispose();

        // Once the second copy has gone, the first takes the folder and saves again.
        App.Get<SaveStore>().Flush();
        Assert.True(File.Exists(Path.Combine(Data, SaveFile.Current)));
    });

    [Theory]
    [MemberData(nameof(EveryCallUnderEachLock))]
    public void InAFolderMadeAgainThatAnotherCopyHoldsEveryCallIsRefusedAndReadsOrChangesNothingOfThatCopySOwn(
        string call, string lockKind)
    {
        var calls = new LockCalls(locksFolder: lockKind == "folder");
        var folder = Folder(calls);
        using var claim = folder.Claim();
        RemoveData();
        using var otherCopy = Folder(calls).Claim();
        File.WriteAllText(Path.Combine(Data, SaveFile.Current), "another copy's");
        string[] Entries() => [.. Directory.GetFileSystemEntries(Data).Select(Path.GetFileName).OfType<string>()
            .Order(StringComparer.Ordinal).Select(name => $"{name}: {Signature(name)}")];
        string[] before = Entries();

        var refusal = Assert.Throws<IOException>(() => EveryCall[call](folder));
        Assert.Equal("another copy of Kelvane holds the data folder, which was made again while this one played", refusal.Message);
        Assert.Equal(before, Entries());
    }

    // .NET moves a link to a folder as a folder, which never replaces.
    [DllImport("libc", EntryPoint = "rename", SetLastError = true)]
    private static extern int Rename(string from, string to);

    private string Made(string name) => Directory.CreateDirectory(Path.Combine(root.FullName, name)).FullName;

    /// <summary>Once armed, lets another copy lock the folder just before this one's next try, as a copy a moment quicker does.</summary>
    private sealed class LockTakenFirst(Action anotherCopyClaims) : CallsOver
    {
        public bool IsArmed { get; set; }

        public override SafeFileHandle? LockFolder(string folder)
        {
            if (IsArmed)
            {
                IsArmed = false;
                anotherCopyClaims();
            }

            return base.LockFolder(folder);
        }
    }
}
