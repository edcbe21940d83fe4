/*
 * Runs the game, or a log alone, over a real folder holding saves and logs that are refused,
 * linked from outside or spoiled, and checks what is moved aside, what is told and what can still
 * be loaded. RefusingCalls and ClosingCalls stand between the game and the disk and throw what a
 * system without permission throws, so the files' real modes stay as they are. A later start
 * through Play() without such calls shows what the disk really kept. The helpers and the Data
 * folder are shared with the rest of the partial class, and a game must be disposed before the
 * next one claims the same folder.
 */
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.LocalServices.Reports;
using Marvek.Kelvane.Tests.Desktop;
using Microsoft.Win32.SafeHandles;

namespace Marvek.Kelvane.Tests.Game.Saving;

/// <summary>What is no damage is kept whole, and what the system cannot do never stops the saves or the lock.</summary>
public sealed partial class FolderOnDiskTests
{
    public static TheoryData<string> Logs => ["analytics", "revenue", "crashes"];

    public static TheoryData<string> Refused => [SaveFile.Current, SaveFile.Previous];

    public static TheoryData<string> Series => [SaveFile.Current, "analytics.jsonl"];

    [Theory]
    [MemberData(nameof(Logs))]
    public void ALogWithAnotherNameBeyondTheFolderOrThatCannotBeOpenedIsSetAsideWithOneLineAndANewLogBegins(string stem)
    {
        string name = $"{stem}.jsonl", log = Path.Combine(Data, name);
        Directory.CreateDirectory(Data);
        File.WriteAllText(Outside, "outside");
        // Both names now lead to one file, so a line appended to the log would also change
        // Outside.
        HardLink.Make(Outside, log);
        List<string> warnings = [];
        // With writeOffThread false the line is written before Add returns, so the files can be
        // read straight after.
        new JsonLinesLog(Folder(), stem, TimeProvider.System, writeOffThread: false, warnings.Add).Add(new EventParameter("event", "x"));
        new JsonLinesLog(Folder(new RefusingCalls(file: name)), stem, TimeProvider.System, writeOffThread: false, warnings.Add)
            .Add(new EventParameter("event", "y"));

        Assert.Equal("outside", File.ReadAllText(Outside));
        Assert.Equal(
            [
                $"{name}: it has another name beyond this one, so it is not the folder's own; it is kept as {name}.damaged-1, and a new log begins.",
                $"{name}: it cannot be opened; it is kept as {name}.damaged-2, and a new log begins.",
            ],
            warnings);
        // The second log set aside is the one begun by the first Add, so it must still hold that
        // event.
        Assert.Contains("\"event\":\"x\"", File.ReadAllText(Path.Combine(Data, $"{name}.damaged-2")));
        Assert.Contains("\"event\":\"y\"", File.ReadAllText(log));
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void ASaveThatThePlayerMayNotReadIsKeptForGoodAndTheGameGoesOnWithout(string name) => WithinLimit(() =>
    {
        SaveGemsTwice();
        string kept = Signature(name);
        using (var game = Play(calls: new RefusingCalls(file: name)))
        {
            game.Advance(2f);
            Assert.True(game.Sees("Save could not be read"));
            Assert.False(game.Sees("damaged"));
            Assert.Equal(
                [$"{name} could not be read, since the system refused; it is kept as kelvane.save.unreadable-1, and the game goes on without it."],
                game.Warnings);
            // SaveGemsTwice leaves 7 in the current save and 6 in the previous one. With the
            // current save refused the game falls back to 6; with the previous one refused it
            // still loads 7.
            Assert.Equal(name == SaveFile.Current ? 6 : 7, PlayerDataManager.Instance.GetGem());
            PlayerDataManager.Instance.SetGem(9);
        }

        // One start more than the number of damaged copies kept, so the oldest must be dropped at
        // least once. The unreadable copy has to outlive that, being no part of the count.
        for (int start = 0; start < DamagedCopies.Kept + 1; start++)
        {
            File.WriteAllText(Path.Combine(Data, SaveFile.Current), "not a save");
            using var game = Play();
            game.Advance(1f);
        }

        Assert.Equal(kept, Signature("kelvane.save.unreadable-1"));
        Assert.Single(Directory.GetFiles(Data, "*.unreadable-*"));
        Assert.Equal(DamagedCopies.Kept, Directory.GetFiles(Data, "*.damaged-*").Length);
    });

    [Fact]
    public void AFolderThatThePlayerMayNotReadStopsTheGameWithOneLineAndKeepsItsSave() => WithinLimit(() =>
    {
        SaveGemsTwice();
        // Sorted by name, since the system promises no order and the contents are compared one by
        // one.
        string[] before = [.. Directory.GetFiles(Data).Order(StringComparer.Ordinal).Select(File.ReadAllText)];
        var refusal = Assert.Throws<DataFolderException>(() => Play(calls: new RefusingCalls(refusesFolder: true)));
        Assert.Equal(
            $"The data folder '{Data}' cannot be read, so the save in it cannot be loaded: stat failed: Permission denied",
            refusal.Message);
        Assert.Equal(before, Directory.GetFiles(Data).Order(StringComparer.Ordinal).Select(File.ReadAllText));
        using var again = Play();
        Assert.Equal(7, PlayerDataManager.Instance.GetGem());
    });

    [Fact]
    public void AFolderMadeUnreadableWhileTheGamePlaysIsNotSaidToHoldNoSave() => WithinLimit(() =>
    {
        var calls = new ClosingCalls();
        // Disposed by hand below rather than by a using, because the last warning is looked for
        // after the close.
        var game = Play(calls: calls);
        PlayerDataManager.Instance.SetGem(5);
        App.Get<SaveStore>().Flush();
        calls.IsClosed = true;
        PlayerDataManager.Instance.SetGem(6);
        App.Get<SaveStore>().Flush();
        game.Advance(1f);
        Assert.True(game.Sees("cannot look into the data folder now"));
        game.Dispose();
        Assert.Contains(
            "The disk refused the last save, so the latest progress is lost. The game cannot look into the data folder now, so "
                + "whether the save before it is still there cannot be told.",
            game.Warnings);
        using var again = Play();
        // 5 reached the disk before the folder closed and 6 was refused, so 5 is what loads.
        Assert.Equal(5, PlayerDataManager.Instance.GetGem());
    });

    [Theory]
    [MemberData(nameof(Series))]
    public void ASeriesWhoseNextNameIsTooLongForTheSystemTakesOneThatItCanMake(string name) => WithinLimit(() =>
    {
        SaveGemsTwice();
        string prefix = $"{name}.damaged-";
        // The number is all nines and fills the name to exactly LongestName characters. One more
        // would need another digit, as 99 becomes 100, and so a name too long to make.
        string highest = prefix + new string('9', MemoryFolder.LongestName - prefix.Length);
        File.WriteAllText(Path.Combine(Data, highest), "highest");
        string spoiled = name == SaveFile.Current ? WriteText(name, "not a save") : Spoil(name, "folder");
        var game = Play();
        game.Advance(2f);
        Assert.Equal(name == SaveFile.Current, game.Sees("Save restored"));
        PlayerDataManager.Instance.SetGem(9);

        // The logs are written off the frame's thread, and the close waits for them.
        game.Dispose();
        // A spoiled log is told as a warning, while a spoiled save is told on the screen, as
        // checked above, and adds none here.
        Assert.Equal(name == "analytics.jsonl" ? 1 : 0, game.Warnings.Count);

        // Counting on from the highest number is impossible, so the free number 1 is taken and the
        // file already there stays untouched.
        Assert.Equal(spoiled, Signature($"{prefix}1"));
        Assert.Equal("highest", File.ReadAllText(Path.Combine(Data, highest)));
        using var again = Play();
        Assert.Equal(9, PlayerDataManager.Instance.GetGem());
    });

    /// <summary>
    /// Returns the signature of the file as written, to be compared with that of the copy set aside
    /// under another name.
    /// </summary>
    private string WriteText(string name, string text)
    {
        File.WriteAllText(Path.Combine(Data, name), text);
        return Signature(name);
    }

    /// <summary>The system's calls, refusing as they do a player who may not open a file, or look into the folder.</summary>
    /// <summary>Once closed, refuses to look into the folder or to make anything in it, as one whose mode is changed to 000 does.</summary>
    private sealed class ClosingCalls : CallsOver
    {
        /// <summary>
        /// Set in the middle of play, so the folder can be claimed and saved to first and refuse
        /// only afterwards.
        /// </summary>
        public bool IsClosed { get; set; }

        public override EntryKind KindOf(string path) => IsClosed ? throw new IOException("stat failed: Permission denied") : base.KindOf(path);

        public override SafeFileHandle CreateNew(string path, FileShare share) =>
            IsClosed ? throw new UnauthorizedAccessException($"'{path}' cannot be opened: Permission denied") : base.CreateNew(path, share);

        public override SafeFileHandle OpenExisting(string path, FileAccess access, FileShare share, bool followLink) =>
            IsClosed ? throw new UnauthorizedAccessException($"'{path}' cannot be opened: Permission denied")
            : base.OpenExisting(path, access, share, followLink);
    }

    private sealed class RefusingCalls(string? file = null, bool refusesFolder = false) : CallsOver
    {
        /// <summary>
        /// Only the last part of the path is compared, so the same file opens again once it is
        /// renamed. With file left null nothing is refused here.
        /// </summary>
        public override SafeFileHandle OpenExisting(string path, FileAccess access, FileShare share, bool followLink) =>
            Path.GetFileName(path) == file
                ? throw new UnauthorizedAccessException($"'{path}' cannot be opened: Permission denied")
                : base.OpenExisting(path, access, share, followLink);

        /// <summary>
        /// Refuses for every path, not just the folder's own, and its message ends the line that
        /// the player is told.
        /// </summary>
        public override EntryKind KindOf(string path) =>
            refusesFolder ? throw new IOException("stat failed: Permission denied") : base.KindOf(path);
    }
}
