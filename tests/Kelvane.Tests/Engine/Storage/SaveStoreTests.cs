/*
 * Tests that a save comes back whole after restarts, cut-off writes, damage and refused changes. A
 * restart is played by disposing one store and opening another over the same memory folder, which
 * keeps its files for the length of a test. Setting the folder's count of changes left makes it
 * refuse changes from a chosen point, and raising it again lets the store recover. Commit writes
 * one generation, AssertLoads reads it back together with the notices told, and a journal folder
 * shows the order of the file steps. The last test uses a real directory and a writer off the
 * thread.
 */
using System.Text.Json.Nodes;
using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Tests.Engine.Storage;

/// <summary>The save survives restarts, power cuts, damage and full disks.</summary>
public sealed class SaveStoreTests
{
    private readonly MemoryFolder folder = new();
    /// <summary>
    /// Collects the warnings of each store that the test opens, so a count covers restarts too.
    /// </summary>
    private readonly List<string> warnings = [];

    [Fact]
    public void ValuesOfEveryTypeComeBackAfterARestart()
    {
        List<Item> items = [new() { Id = "kunai", Level = 3 }];
        using (var store = Open())
        {
            store.SetPreference("Item 2 claimed ", -7);
            store.SetPreference("best", 61.37f);
            store.SetPreference("endless", float.PositiveInfinity);
            store.SetPreference("name", "Zoë \"Z\"\n");
            // The same name as the preference above: records and preferences must not overwrite
            // each other.
            store.SaveRecord("best", items);
            // Changed after the save but before the store closes. Level 3 must come back, so the
            // record has to be captured when it is saved.
            items[0].Level = 99;
        }

        using var reopened = Open();
        Assert.Equal(-7, reopened.GetPreference("Item 2 claimed ", 0));
        Assert.Equal(61.37f, reopened.GetPreference("best", 0f));
        Assert.Equal(float.PositiveInfinity, reopened.GetPreference("endless", 0f));
        Assert.Equal("Zoë \"Z\"\n", reopened.GetPreference("name", ""));
        var item = Assert.Single(reopened.LoadRecord<List<Item>>("best")!);
        Assert.Equal(("kunai", 3), (item.Id, item.Level));
        Assert.Empty(reopened.TakeNotices());
        // The value is text but is asked for as a number: the caller gets the fallback, and the
        // player is told of a repair.
        Assert.Equal(5, reopened.GetPreference("name", 5));
        Assert.Equal([SaveNotice.Repaired], reopened.TakeNotices());
    }

    [Fact]
    public void ARepairSaysSoWhenTheDiskRefusesToKeepACopy()
    {
        using (var store = Open())
        {
            store.SetPreference("name", "Zoë");
        }

        using var reopened = Open();
        // With no changes left the folder refuses the copy of the save, which turns the notice
        // into the one without a copy.
        folder.ChangesLeft = 0;
        Assert.Equal(5, reopened.GetPreference("name", 5));
        Assert.Equal([SaveNotice.RepairedWithoutCopy], reopened.TakeNotices());
        // Lifted before the store is disposed at the end of the method, so that closing can write
        // again.
        folder.ChangesLeft = int.MaxValue;
    }

    [Fact]
    public void AListLosesOnlyItsWrongEntriesAndIsToldOnce()
    {
        // Only the axe and the cap survive: "high" is no number, null and 7 are no items, and the
        // bow's -2 fails the caller's check. The cap has no level, so it keeps the default 0,
        // which passes.
        const string bag = """
            [{ "Id": "axe", "Level": 1 }, { "Level": "high" }, null, 7, { "Id": "bow", "Level": -2 }, { "Id": "cap" }]
            """;
        using (var store = Open())
        {
            store.SaveRecord("bag", JsonNode.Parse(bag));
            // A single object where a list is expected gives an empty list. It is the second
            // repair in this store, yet only one notice is told.
            store.SaveRecord("pouch", JsonNode.Parse("""{ "Id": "axe" }"""));
            Assert.Equal(["axe", "cap"], store.LoadList<Item>("bag", item => item.Level >= 0).Select(item => item.Id));
            Assert.Empty(store.LoadList<Item>("pouch", isSound: null));
            Assert.Equal([SaveNotice.Repaired], store.TakeNotices());
        }

        // The copy holds the save as it was before the repair, wrong entries included.
        Assert.Contains("\"high\"", folder.ReadText("kelvane.save.damaged-1"));
        using var reopened = Open();
        Assert.Equal(["axe", "cap"], reopened.LoadList<Item>("bag", item => item.Level >= 0).Select(item => item.Id));
        // The repaired list was saved, so the next start finds nothing to mend.
        Assert.Empty(reopened.TakeNotices());
    }

    [Fact]
    public void ConstantChangesDoNotPostponeTheCommitAndUnchangedValuesCauseNone()
    {
        using var store = Open();
        // 59 frames make just under a second, with a change in each. A commit delay that began
        // anew at each change would never have run out by then.
        for (var frame = 0; frame < 59; frame++)
        {
            store.SetPreference("kills", frame);
            store.Tick(1 / 60f);
        }

        Assert.True(folder.Exists(SaveFile.Current));
        // Writes what is pending, so that 58, the value of the last frame, is the saved one and
        // setting it again counts as no change.
        store.OnBackground();
        store.SetPreference("kills", 58);
        Assert.False(store.HasUnsavedChanges);
    }

    /// <summary>
    /// A commit creates the temporary file, renames the current save to previous, and renames the
    /// temporary file to current. Cut after 0, 1 or 2 of these steps, generation 2 must load; after
    /// the third, generation 3.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void ACommitCutShortAtAnyStepReloadsAsTheOldOrTheNewState(int stepsDone, int expected)
    {
        Commit(1);
        Commit(2);
        folder.ChangesLeft = stepsDone;
        Commit(3);
        folder.ChangesLeft = int.MaxValue;
        // No notice is expected: a cut-off commit is not damage that the player has to hear of.
        AssertLoads(expected);

        // A second cut, on whatever the first one left behind, loses nothing either.
        folder.ChangesLeft = 1;
        Commit(4);
        folder.ChangesLeft = int.MaxValue;
        AssertLoads(expected);
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("truncated")]
    [InlineData("altered")]
    public void ADamagedSaveIsSetAsideAndThePreviousOneUsed(string damage)
    {
        Commit(1);
        Commit(2);
        var whole = folder.ReadText(SaveFile.Current);
        // The altered save differs in one digit and keeps its form, so it can be told from a sound
        // one only by checking the content, not by whether it can be read.
        var damaged = damage switch
        {
            "emptied" => "",
            "truncated" => whole[..^9],
            _ => whole.Replace("\"gold\": 2", "\"gold\": 9"),
        };
        folder.WriteText(SaveFile.Current, damaged);

        AssertLoads(1, SaveNotice.UsedPrevious);
        // The damaged file has been moved out of the way by the first load, so the second has
        // nothing to tell.
        AssertLoads(1);
        Assert.Equal(damaged, folder.ReadText("kelvane.save.damaged-1"));
    }

    /// <summary>
    /// The long number is 2 to the 64th plus 1, which would wrap round to 1, the present format, in
    /// 64 bits. It must count as newer, whereas zero, a negative number or another word is damage.
    /// </summary>
    [Theory]
    [InlineData("kelvane-save 2", true)]
    [InlineData("kelvane-save 18446744073709551617", true)]
    [InlineData("kelvane-save 0", false)]
    [InlineData("kelvane-save -2", false)]
    [InlineData("kelvane-saves 2", false)]
    public void ASaveOfALaterFormatIsKeptApartForGoodAndAnyOtherFirstLineIsDamage(string firstWords, bool isNewer)
    {
        Commit(1);
        Commit(2);
        var written = folder.ReadText(SaveFile.Current).Replace("kelvane-save 1", firstWords);
        folder.WriteText(SaveFile.Current, written);

        AssertLoads(1, isNewer ? SaveNotice.KeptNewer : SaveNotice.UsedPrevious);
        Assert.Equal(written, folder.ReadText(isNewer ? "kelvane.save.newer-1" : "kelvane.save.damaged-1"));
        Assert.Equal(isNewer ? 1 : 0, warnings.Count(line => line.Contains("newer version", StringComparison.Ordinal)));
    }

    [Fact]
    public void UnreadableFilesAreNeverOverwrittenEvenWhenTheyCannotBeMovedAtFirst()
    {
        folder.WriteText(SaveFile.Current, "one");
        folder.WriteText(SaveFile.Previous, "two");
        // The first number is taken, so the copies made below must go on from it and not replace
        // it.
        folder.WriteText("kelvane.save.damaged-1", "three");
        folder.ChangesLeft = 0;
        using (var store = Open())
        {
            Assert.Equal([SaveNotice.StartedAfresh], store.TakeNotices());
            // Allowed again while the store is still open, so the files can be moved before
            // anything is written in their place.
            folder.ChangesLeft = int.MaxValue;
        }

        Commit(1);
        // The older copy stays as it was, and the current and the previous save both follow it.
        Assert.Equal(["three", "one", "two"], folder.Names.Where(name => name.Contains("damaged")).Select(folder.ReadText));
    }

    [Fact]
    public void CopiesAreNumberedOnAndTheOldestGoOnlyOnceANewerOneIsWritten()
    {
        Commit(1);
        for (var number = 1; number <= 7; number++)
        {
            folder.WriteText($"kelvane.save.damaged-{number}", $"{number}");
        }

        folder.WriteText(SaveFile.Current, "eighth");
        folder.ChangesLeft = 0;
        using (Open())
        {
            // There are more copies than the limit, but the new one could not be written, so none
            // of the old ones may go yet.
            Assert.Equal(7, folder.Names.Count(name => name.Contains("damaged")));
            // Closing can now set "eighth" aside, which is why it is among the copies at the end
            // although the current file is overwritten next.
            folder.ChangesLeft = int.MaxValue;
        }

        folder.WriteText(SaveFile.Current, "ninth");
        Open().Dispose();
        // Sorting as text gives the order of the numbers here, since they stop at 9.
        string[] kept = [.. folder.Names.Where(name => name.Contains("damaged")).Order(StringComparer.Ordinal)];
        Assert.Equal(DamagedCopies.Kept, kept.Length);
        Assert.Equal(["5", "6", "7", "eighth", "ninth"], kept.Select(folder.ReadText));
    }

    [Fact]
    public void TheFolderIsSyncedOnceTheNewSaveHasTakenItsName()
    {
        Commit(1);
        var journal = new JournalFolder(folder);
        using (var store = new SaveStore(journal, writeOffThread: false, warnings.Add))
        {
            store.SetPreference("gold", 2);
        }

        string[] commit = ["create kelvane.save.tmp", "rename kelvane.save kelvane.save.previous"];
        // The sync comes last: made before the final rename, it would not cover the name that the
        // next start reads.
        Assert.Equal([.. commit, "rename kelvane.save.tmp kelvane.save", "sync"], journal.Steps);
        Assert.Empty(warnings);
    }

    [Fact]
    public void AFolderThatCannotBeSyncedKeepsEverySaveAndIsToldOfOnce()
    {
        var journal = new JournalFolder(folder) { RefusesSync = true };
        using (var store = new SaveStore(journal, writeOffThread: false, warnings.Add))
        {
            for (var gold = 1; gold <= 3; gold++)
            {
                store.SetPreference("gold", gold);
                // One second of ticks is enough for a commit, so each value is written, and
                // synced, on its own.
                Pass(store, seconds: 1);
            }

            Assert.Empty(store.TakeNotices());
            Assert.False(store.HasUnsavedChanges);
        }

        // Each commit tries the sync again although it failed before, while the warning is given
        // once. Closing adds no fourth, as nothing is unsaved.
        Assert.Equal(3, journal.Steps.Count(step => step == "sync"));
        Assert.Contains("cannot be synced", Assert.Single(warnings));
        using var reopened = Open();
        Assert.Equal(3, reopened.GetPreference("gold", 0));
    }

    [Theory]
    [InlineData(true, SaveNotice.WriteRefused)]
    [InlineData(false, SaveNotice.WriteRefusedWithoutSave)]
    public void ARefusedWriteIsToldOnceAndTriedAgain(bool hasSave, SaveNotice told)
    {
        if (hasSave)
        {
            Commit(1);
        }

        var old = folder.ReadText(SaveFile.Current);
        using var store = Open();
        folder.ChangesLeft = 0;
        store.SetPreference("gold", 2);
        // Long enough for the write to be refused more than once, yet a single notice may come of
        // it.
        Pass(store, seconds: 10);
        Assert.Equal([told], store.TakeNotices());
        Assert.Equal(old, folder.ReadText(SaveFile.Current));

        folder.ChangesLeft = int.MaxValue;
        // Nothing is set again here: the store itself has to try the refused write once more
        // within these three seconds.
        Pass(store, seconds: 3);
        Assert.Contains("\"gold\": 2", folder.ReadText(SaveFile.Current));
    }

    [Fact]
    public void OnDiskASecondCopyIsRefusedAndClosingWaitsForTheLatestState()
    {
        var directory = Directory.CreateTempSubdirectory("kelvane");
        try
        {
            string data = Path.Combine(directory.FullName, "data");
            var disk = new DiskFolder(data, DiskCalls.OfThisSystem);
            using (var store = new SaveStore(disk, writeOffThread: true, warnings.Add))
            {
                var secondCopy = new DiskFolder(data, DiskCalls.OfThisSystem);
                // The open store holds the claim on the directory, so a second folder object over
                // the same path is turned away.
                Assert.Contains("already running", Assert.Throws<DataFolderException>(secondCopy.Claim).Message);
                for (var gold = 1; gold <= 50; gold++)
                {
                    store.SetPreference("gold", gold);
                    // The writer runs on another thread and may lag behind these changes; leaving
                    // the using block has to wait until the value 50 is on the disk.
                    store.Tick(1);
                }
            }

            // Opening again also shows that the first store gave up its claim. This store is
            // disposed on leaving the try block, before the directory is deleted.
            using var reopened = new SaveStore(disk, writeOffThread: true, warnings.Add);
            Assert.Equal(50, reopened.GetPreference("gold", 0));
            Assert.Empty(warnings);
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    private static void Pass(SaveStore store, int seconds)
    {
        // Ten ticks of 0.1 s to the second, so that the store's delays run out over many ticks, as
        // in play, and not in one jump.
        for (var tick = 0; tick < seconds * 10; tick++)
        {
            store.Tick(0.1f);
        }
    }

    /// <summary>
    /// Writes happen on the calling thread, so a test can look at the folder, or change what it
    /// allows, straight after a call.
    /// </summary>
    private SaveStore Open() => new(folder, writeOffThread: false, warnings.Add);

    /// <summary>Saves a preference and a record that belong together, as a purchase does.</summary>
    private void Commit(int generation)
    {
        // Disposing at the end of the method is what commits; no tick is needed.
        using var store = Open();
        store.SetPreference("gold", generation);
        store.SaveRecord("item", new Item { Level = generation });
    }

    private void AssertLoads(int generation, params SaveNotice[] notices)
    {
        using var store = Open();
        // Both values carry the same generation, so a save put together from two commits would
        // fail here.
        Assert.Equal((generation, generation), (store.GetPreference("gold", 0), store.LoadRecord<Item>("item")!.Level));
        Assert.Equal(notices, store.TakeNotices());
    }

    /// <summary>A folder that notes each change and sync, and can refuse to sync.</summary>
    private sealed class JournalFolder(MemoryFolder files) : FolderOver(files)
    {
        public List<string> Steps { get; } = [];
        public bool RefusesSync { get; init; }

        public override void Create(string name, ReadOnlySpan<byte> content)
        {
            // Noted before the call is passed on, so a step that the folder beneath refuses is
            // listed too.
            Steps.Add($"create {name}");
            base.Create(name, content);
        }

        public override void Append(string name, ReadOnlySpan<byte> content)
        {
            Steps.Add($"append {name}");
            base.Append(name, content);
        }

        public override void Rename(string name, string newName)
        {
            Steps.Add($"rename {name} {newName}");
            base.Rename(name, newName);
        }

        public override void RenameWithoutReplacing(string name, string newName)
        {
            // Written in the same words as a plain rename, so the steps do not show which of the
            // two was called.
            Steps.Add($"rename {name} {newName}");
            base.RenameWithoutReplacing(name, newName);
        }

        public override void Delete(string name)
        {
            Steps.Add($"delete {name}");
            base.Delete(name);
        }

        public override void SyncNames()
        {
            Steps.Add("sync");
            // The note above is already made, so refused syncs can be counted. The folder beneath
            // is not asked to sync in either case.
            if (RefusesSync)
            {
                throw new IOException("Operation not supported");
            }
        }
    }

    /// <summary>A record with a field and a property.</summary>
    private sealed class Item
    {
        /// <summary>
        /// A field and not a property, so the tests also cover that fields are saved and read.
        /// </summary>
        public string Id = "";

        public int Level { get; set; }
    }
}
