/*
 * Checks when the settings file is read, how often, and what is told when it cannot be used. A
 * test writes the file, builds a SettingsFile, which reads it at once, and lets Pass tick it as
 * the frames of a game would. WatchedFolder stands between the two and counts the reads, so a test
 * can tell a file left alone from one read again. The warnings list collects the messages, and the
 * temporary directory serves the cases that need a real disk.
 */
using System.Text;
using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.LocalServices.Settings;
using Marvek.Kelvane.Tests.Desktop;
using Marvek.Kelvane.Tests.Engine.Content;
using Marvek.Kelvane.Tests.Engine.Storage;

namespace Marvek.Kelvane.Tests.LocalServices;

/// <summary><c>services.json</c> is followed while the game runs, at no cost to the frames while it stays the same.</summary>
public sealed class SettingsFileTests : IDisposable
{
    private readonly DirectoryInfo directory = Directory.CreateTempSubdirectory("kelvane");
    private readonly List<string> warnings = [];

    public void Dispose() => directory.Delete(recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFileIsReadAgainOnlyWhenItChanges(bool onDisk)
    {
        // Both kinds of folder must let a change be noticed without reading the file.
        var folder = new WatchedFolder(onDisk ? new DiskFolder(directory.FullName, DiskCalls.OfThisSystem) : new MemoryFolder());
        WholeFile.Write(folder, SettingsFile.Name, """{ "networkReachable": false }"""u8);
        var file = new SettingsFile(folder, warnings.Add);
        // Fifty ticks pass, but the count stays at the one read made by the constructor.
        Pass(file, seconds: 5);
        Assert.Equal((1, false), (folder.Reads, file.IsReachable));

        WholeFile.Write(folder, SettingsFile.Name, """{ "networkReachable": true }"""u8);
        Pass(file, seconds: 5);
        Assert.Equal((2, true), (folder.Reads, file.IsReachable));

        WholeFile.Write(folder, SettingsFile.Name, """{ "networkReachable": false, "appKey": "k" }"""u8);
        // One second is enough for a change to be picked up. The count goes from 2 to 3, so the
        // change costs a single read.
        Pass(file, seconds: 1);
        Assert.Equal((3, false), (folder.Reads, file.IsReachable));
        Assert.Empty(warnings);
    }

    [Theory]
    [InlineData("far too large", "larger than 64 KB", 0)]
    [InlineData("refused", "not a regular file", 1)]
    public void AFileThatCannotBeUsedGivesOneWarningAndTheDefaultsAndIsLeftAloneUntilItChanges(
        string trouble, string mentions, int reads)
    {
        var folder = new WatchedFolder(new MemoryFolder()) { RefusesReads = trouble == "refused" };
        // 1 << 20 letters make the file over 1 MB, far beyond the 64 KB limit, while the refused
        // file holds one letter and so cannot fail by its size.
        var text = $$"""{ "networkReachable": false, "appKey": "{{new string('k', trouble == "refused" ? 1 : 1 << 20)}}" }""";
        WholeFile.Write(folder, SettingsFile.Name, Encoding.UTF8.GetBytes(text));
        var file = new SettingsFile(folder, warnings.Add);
        Pass(file, seconds: 5);
        Assert.Contains(mentions, Assert.Single(warnings));
        // The large file is turned down by its size with 0 reads; the refused one is tried once,
        // and not again during the fifty ticks. Both give the default of true.
        Assert.Equal((reads, true), (folder.Reads, file.IsReachable));

        // The refusal is lifted together with a new text, and the changed file is what brings the
        // next read: 0 becomes 1, and 1 becomes 2.
        folder.RefusesReads = false;
        WholeFile.Write(folder, SettingsFile.Name, """{ "networkReachable": false }"""u8);
        Pass(file, seconds: 1);
        Assert.Equal((reads + 1, false), (folder.Reads, file.IsReachable));
        // Recovery is silent: this is still the warning from before.
        Assert.Single(warnings);
    }

    // A file that holds nothing says so, be it a new file or a link to the system's empty device.
    [Theory]
    [InlineData(null)]
    [InlineData("/dev/null")]
    public void AnEmptyFileIsToldAsEmpty(string? linkedTo)
    {
        string path = Path.Combine(directory.FullName, SettingsFile.Name);
        if (linkedTo is null)
        {
            File.WriteAllBytes(path, []);
        }
        else
        {
            File.CreateSymbolicLink(path, linkedTo);
        }

        var file = new SettingsFile(new DiskFolder(directory.FullName, DiskCalls.OfThisSystem), warnings.Add);
        // No tick has passed, so the warning comes from the constructor.
        Assert.Equal(["services.json: it is empty; the defaults are used."], warnings);
        Assert.True(file.IsReachable);
    }

    [Theory]
    [MemberData(nameof(HandWrittenFiles.For), HandWrittenFiles.Services, "networkReachable", "false",
        MemberType = typeof(HandWrittenFiles))]
    public void TheFileIsReadByTheRulesOfEveryHandWrittenFile(string text, string? warning) => NamedPipe.WithinLimit(() =>
    {
        // Put, and not a plain write, because a case may ask for something other than an ordinary
        // file; the time limit around the test ends a read that would hang.
        HandWrittenFiles.Put(Path.Combine(directory.FullName, SettingsFile.Name), text);
        var file = new SettingsFile(new DiskFolder(directory.FullName, DiskCalls.OfThisSystem), warnings.Add);
        Assert.Equal(warning is null ? [] : [warning], warnings);
        // A file read well gives its false, and one with a warning the default of true, so the
        // value follows the warning.
        Assert.Equal(warning is not null, file.IsReachable);
    });

    /// <summary>
    /// Ticks in steps of 0.1, ten to a second, so 5 seconds make 50 chances to read the file again.
    /// </summary>
    private static void Pass(SettingsFile file, int seconds)
    {
        for (var tick = 0; tick < seconds * 10; tick++)
        {
            file.Tick(0.1f);
        }
    }

    /// <summary>A folder that counts the reads of its files, and can refuse them as the system does a file that is none.</summary>
    private sealed class WatchedFolder(IDataFolder files) : FolderOver(files)
    {
        public int Reads { get; private set; }

        public bool RefusesReads { get; set; }

        public override byte[] Read(string name)
        {
            // Counted before the refusal, so that a read that throws counts as well.
            Reads++;
            return RefusesReads ? throw new DamagedFileException("it is not a regular file") : base.Read(name);
        }
    }
}
