/*
 * Plays the game on a real temporary folder and checks what is left there after something odd has
 * taken the place of one of its files. A typical test calls SaveGemsTwice to leave a save of 7
 * gems and an earlier one of 6, then Spoil to replace a file and note its Signature, then Play. It
 * then reads the warnings and gems, and compares the Signature of the renamed entry with the one
 * noted. The gems are read through PlayerDataManager.Instance, which answers for the game started
 * last. Spoil needs the data folder, which exists only once a game has been played.
 */
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Tests.Desktop;

namespace Marvek.Kelvane.Tests.Game.Saving;

/// <summary>
/// On a real folder, whatever takes the place of a file costs at most that file: the game starts, says so once, keeps what
/// was there and saves on.
/// </summary>
public sealed partial class FolderOnDiskTests : IDisposable
{
    /// <summary>
    /// The data folder is one level below this, so that the outside file and the folders that
    /// RemoveData moves away lie beside it and are deleted with it.
    /// </summary>
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("kelvane");
    private readonly List<Socket> sockets = [];

    /// <summary>
    /// Four names by six kinds of damage, 24 cases.
    /// </summary>
    public static TheoryData<string, string> ReadFiles => Cross(
        ["kelvane.save", "consent.txt", "services.json", "remote-config.json"],
        ["zero", "pipe", "folder", "oversized", "self", "socket"]);

    /// <summary>
    /// Two names by seven kinds, 14 cases. A link to nowhere or to an outside file matters here,
    /// because a plain write would follow it.
    /// </summary>
    public static TheoryData<string, string> WrittenFiles => Cross(
        ["kelvane.save.tmp", "analytics.jsonl"],
        ["zero", "pipe", "folder", "nowhere", "self", "socket", "outside"]);

    public static TheoryData<string> Links => ["self", "socket", "outside"];

    private string Data => Path.Combine(root.FullName, "data");

    /// <summary>A file beyond the data folder, which a link in it may lead to.</summary>
    private string Outside => Path.Combine(root.FullName, "outside.txt");

    public void Dispose()
    {
        // The sockets go first, since closing one also removes its name from the folder. The
        // recursive delete removes links without following them, so /dev/zero and the like are not
        // touched.
        sockets.ForEach(socket => socket.Dispose());
        root.Delete(recursive: true);
    }

    /// <summary>
    /// A spoiled current save falls back on the previous one, hence 6 gems and a message on the
    /// screen but no warning. For the other three names the save of 7 is intact and one warning
    /// names the file. StartsWith is used because the text for an oversized file is only the
    /// beginning of the line.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReadFiles))]
    public void AnythingButAFileInPlaceOfOneThatIsReadCostsOnlyThatFile(string name, string damage) => WithinLimit(() =>
    {
        SaveGemsTwice();
        string spoiled = Spoil(name, damage);
        bool isSave = name == SaveFile.Current;
        using (var game = Play())
        {
            game.Advance(2f);
            if (isSave)
            {
                Assert.True(game.Sees("Save restored"));
                Assert.Empty(game.Warnings);
            }
            else
            {
                Assert.StartsWith($"{name}: {Says(damage)}", Assert.Single(game.Warnings));
                Assert.False(game.Sees("Save"));
            }

            Assert.Equal(isSave ? 6 : 7, PlayerDataManager.Instance.GetGem());
        }

        // What was there is kept: renamed when the game writes that name, left alone when only a person does.
        bool isSetAside = name is SaveFile.Current or "consent.txt";
        Assert.Equal(spoiled, Signature(isSetAside ? $"{name}.damaged-1" : name));
        using var again = Play();
        again.Advance(2f);
        Assert.False(again.Sees("Save"));
        // A file that was renamed no longer stands in the way, so the second start is silent. The
        // two that are left in place are met again and give their warning again.
        Assert.Equal(isSetAside ? 0 : 1, again.Warnings.Count);
        Assert.Equal(isSave ? 6 : 7, PlayerDataManager.Instance.GetGem());
    });

    /// <summary>
    /// The temporary save is replaced without a word, and its copy is numbered under kelvane.save,
    /// not under the temporary name. The analytics log gives one warning and keeps its own name for
    /// the copy. In both cases the 8 gems must reach the next start.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrittenFiles))]
    public void AnythingButAFileInPlaceOfOneThatIsWrittenNeitherHoldsTheGameUpNorStopsTheSave(string name, string damage) =>
        WithinLimit(() =>
        {
            SaveGemsTwice();
            string spoiled = Spoil(name, damage);
            bool isLog = name.EndsWith(".jsonl", StringComparison.Ordinal);
            var game = Play();
            PlayerDataManager.Instance.SetGem(8);
            game.Advance(2f);
            ShowWhatTheCommitsTold(game);
            Assert.False(game.Sees("Save"));
            game.Dispose();
            // Read after Dispose, because the logs are written on another thread and the close
            // waits for them. Only the part before the first semicolon is compared, and a warning
            // without one would throw here.
            Assert.Equal(isLog ? [$"{name}: {SaysWhenWritten(damage)}"] : [], game.Warnings.Select(line => line[..line.IndexOf(';')]));

            // Nothing is written through a link: what it leads to stays as it was, and the link is kept with the rest.
            Assert.Equal(spoiled, Signature(name == "kelvane.save.tmp" ? "kelvane.save.damaged-1" : $"{name}.damaged-1"));
            Assert.Equal("outside", File.ReadAllText(Outside));
            using var again = Play();
            Assert.Equal(8, PlayerDataManager.Instance.GetGem());
            // The second game is still open, so another claim of the same folder must fail: the
            // damage has not cost the folder its lock.
            Assert.Contains("already running", Assert.Throws<DataFolderException>(Folder().Claim).Message);
        });

    [Theory]
    [MemberData(nameof(Links))]
    public void ALinkOrASocketInPlaceOfTheRevenueLogIsSetAsideWithOneLineAndANewLogBegins(string damage) => WithinLimit(() =>
    {
        SaveGemsTwice();
        string spoiled = Spoil("revenue.jsonl", damage);
        var game = Play();
        // The app-open advert is what brings a line into the revenue log, so it has to be on the
        // screen before the game is closed.
        game.AdvanceUntil(() => game.Platform.CardOnScreen == AdFormat.AppOpen);
        game.PassSplash();

        // The logs are written off the frame's thread, and the close waits for them.
        game.Dispose();
        Assert.Equal([$"revenue.jsonl: {SaysWhenWritten(damage)}"], game.Warnings.Select(line => line[..line.IndexOf(';')]));

        Assert.Equal(spoiled, Signature("revenue.jsonl.damaged-1"));
        Assert.Contains("appopenads", File.ReadAllText(Path.Combine(Data, "revenue.jsonl")));
        Assert.Equal("outside", File.ReadAllText(Outside));
    });

    /// <summary>
    /// The number after long.MaxValue, 9223372036854775807, no longer fits a long, so the copies
    /// must be counted in a wider type. An overflow would give a negative number or one already
    /// used. The two texts differ in length, 12 and 13 bytes, so that Signature can tell which copy
    /// is which.
    /// </summary>
    [Fact]
    public void ACopyIsNeverOverwrittenHoweverHighTheNumbersOfTheCopiesBefore() => WithinLimit(() =>
    {
        SaveGemsTwice();
        string highest = $"{SaveFile.Current}.damaged-{long.MaxValue}";
        File.WriteAllText(Path.Combine(Data, highest), "highest");
        foreach (string damage in (string[])["damaged once", "damaged twice"])
        {
            File.WriteAllText(Path.Combine(Data, SaveFile.Current), damage);
            using var game = Play();
            game.Advance(2f);
            Assert.True(game.Sees("Save restored"));
        }

        // Ordinal order is the order of the numbers here only because all three have 19 digits.
        Assert.Equal(
            [highest, $"{SaveFile.Current}.damaged-9223372036854775808", $"{SaveFile.Current}.damaged-9223372036854775809"],
            Directory.GetFiles(Data, "*.damaged-*").Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("12 bytes", Signature($"{SaveFile.Current}.damaged-9223372036854775808"));
        Assert.Equal("13 bytes", Signature($"{SaveFile.Current}.damaged-9223372036854775809"));
    });

    /// <summary>
    /// The mark comes from the text itself, and the encoder is told to add none, so the file begins
    /// with exactly one. The second case also ends in a line break, which must not spoil the answer
    /// either.
    /// </summary>
    [Theory]
    [InlineData("\uFEFFallowed", true)]
    [InlineData("\uFEFFdeclined\n", false)]
    public void AConsentFileThatBeginsWithAByteOrderMarkHoldsItsAnswer(string text, bool keepsLogs) => WithinLimit(() =>
    {
        SaveGemsTwice();
        // The two games before may have left a log, so it is removed: whether it exists afterwards
        // then depends on the consent read by this game alone.
        File.Delete(Path.Combine(Data, "analytics.jsonl"));
        File.WriteAllText(Path.Combine(Data, "consent.txt"), text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        using (var game = Play(asksConsent: true))
        {
            game.PassSplash();
            Assert.Empty(game.Warnings);
        }

        Assert.Equal(keepsLogs, File.Exists(Path.Combine(Data, "analytics.jsonl")));
        Assert.Equal([], Directory.GetFiles(Data, "consent.txt.damaged-*"));
    });

    /// <summary>
    /// The gems follow from which save can still be read: 6 from the previous one when the current
    /// is newer, 7 from the current when the previous is newer, 0 when both are. The last two cases
    /// repeat this with a file above the size limit, which must be told as newer and not as
    /// damaged.
    /// </summary>
    [Theory]
    [InlineData(true, false, 6, false)]
    [InlineData(false, true, 7, false)]
    [InlineData(true, true, 0, false)]
    [InlineData(true, false, 6, true)]
    [InlineData(false, true, 7, true)]
    public void ASaveOfANewerVersionIsKeptForGoodAndTheGameGoesOnWithoutIt(
        bool currentIsNewer, bool previousIsNewer, int gems, bool isLarger) =>
        WithinLimit(() =>
        {
            SaveGemsTwice();
            var newer = new List<(string Name, string Content)>();
            // The current save comes before the previous one, and the expected numbers follow this
            // order: with both newer, the current becomes newer-1 and the previous newer-2.
            foreach (var (name, isNewer) in (ReadOnlySpan<(string, bool)>)[(SaveFile.Current, currentIsNewer), (SaveFile.Previous, previousIsNewer)])
            {
                if (isNewer)
                {
                    newer.Add((name, WriteNewerSave(name, isLarger)));
                }
            }

            using (var game = Play())
            {
                game.Advance(2f);
                Assert.True(game.Sees("Save from a newer version"));
                Assert.False(game.Sees("damaged"));
                Assert.Equal(
                    newer.Select((save, index) =>
                        $"{save.Name} was written by a newer version of Kelvane; it is kept as {SaveFile.Current}.newer-{index + 1}, "
                        + "and this version goes on without it."),
                    game.Warnings);
                Assert.Equal(gems, PlayerDataManager.Instance.GetGem());
                PlayerDataManager.Instance.SetGem(9);
            }

            // However many damaged saves follow, the newer ones stay where they were put.
            for (int start = 0; start < DamagedCopies.Kept + 1; start++)
            {
                // One damaged save more than are kept, so that the thinning of the damaged copies
                // has to run and could reach the newer ones if the two series were mixed.
                File.WriteAllText(Path.Combine(Data, SaveFile.Current), "not a save");
                using var game = Play();
                game.Advance(1f);
            }

            for (int index = 0; index < newer.Count; index++)
            {
                Assert.Equal(newer[index].Content, File.ReadAllText(Path.Combine(Data, $"{SaveFile.Current}.newer-{index + 1}")));
            }

            Assert.Equal(newer.Count, Directory.GetFiles(Data, "*.newer-*").Length);
            Assert.Equal(DamagedCopies.Kept, Directory.GetFiles(Data, "*.damaged-*").Length);
        });

    /// <summary>
    /// The folder holds number 1, so the ten bytes of the bad save go to number 2. The empty folder
    /// put in place of the previous save is then moved to number 3 by the next save, which must
    /// still store its 10 gems.
    /// </summary>
    [Fact]
    public void AFolderThatHasTheNameOfACopyIsPassedOverAsIsOneInPlaceOfThePreviousSave() => WithinLimit(() =>
    {
        SaveGemsTwice();
        Directory.CreateDirectory(Path.Combine(Data, "kelvane.save.damaged-1"));
        File.WriteAllText(Path.Combine(Data, SaveFile.Current), "not a save");
        using (var game = Play())
        {
            game.Advance(2f);
            Assert.True(game.Sees("Save restored"));
            PlayerDataManager.Instance.SetGem(9);
        }

        Assert.Equal("10 bytes", Signature("kelvane.save.damaged-2"));
        File.Delete(Path.Combine(Data, SaveFile.Previous));
        Directory.CreateDirectory(Path.Combine(Data, SaveFile.Previous));
        using (Play())
        {
            PlayerDataManager.Instance.SetGem(10);
        }

        using var again = Play();
        Assert.Equal(10, PlayerDataManager.Instance.GetGem());
        Assert.Equal("folder []", Signature("kelvane.save.damaged-3"));
    });

    /// <summary>
    /// The folder is taken away twice. The first time a change of gems causes a commit, which must
    /// make the folder, the save and the lock again. The second time nothing has changed, so only
    /// the close is left to write the save, and the next start must still find 12 gems without a
    /// warning.
    /// </summary>
    [Fact]
    public void AFolderRemovedWhileTheGameRunsIsMadeAgainWithTheWholeSaveAndItsLock() => WithinLimit(() =>
    {
        using (var game = Play())
        {
            game.Advance(2f);
            PlayerDataManager.Instance.SetGem(11);
            game.Advance(2f);

            // At a commit, and between two: the one that the frames started on the thread that saves is let finish first.
            App.Get<SaveStore>().Flush();
            RemoveData();
            PlayerDataManager.Instance.SetGem(12);
            game.Advance(2f);
            App.Get<SaveStore>().Flush();
            Assert.True(File.Exists(Path.Combine(Data, SaveFile.Current)));
            Assert.Throws<DataFolderException>(Folder().Claim);

            // At the close, with nothing changed since.
            RemoveData();
            game.Advance(2f);
            Assert.False(game.Sees("Save"));
        }

        Assert.Empty(PlayWarnings());
        using var again = Play();
        Assert.Equal(12, PlayerDataManager.Instance.GetGem());
    });

    [Fact]
    public void AFolderThatTakesTheSaveSNameWhileTheGameRunsIsSetAsideByTheNextCommit() => WithinLimit(() =>
    {
        SaveGemsTwice();
        using (var game = Play())
        {
            game.Advance(2f);

            // Once the game's own writes are done, so that the folder takes the name between two of them.
            App.Get<SaveStore>().Flush();
            // The returned signature is not needed, since the folder's look is written out below.
            Spoil(SaveFile.Current, "folder");
            PlayerDataManager.Instance.SetGem(13);
            game.Advance(2f);
            ShowWhatTheCommitsTold(game);
            Assert.False(game.Sees("Save"));
        }

        Assert.Equal("folder [inside]", Signature("kelvane.save.damaged-1"));
        using var again = Play();
        again.Advance(2f);
        Assert.False(again.Sees("Save"));
        Assert.Equal(13, PlayerDataManager.Instance.GetGem());
    });

    [Fact]
    public void AFolderThatRefusesEveryWriteSaysThatNoSaveIsKept() => WithinLimit(() =>
    {
        // Not even the system's administrator may make a file here.
        var game = new GameDriver(disk: new DiskFolder("/proc/1", DiskCalls.OfThisSystem));
        game.Advance(1f);
        // The refusal is known only when the commit has ended, and it takes further frames to
        // reach the screen.
        App.Get<SaveStore>().Flush();
        game.Advance(1f);
        Assert.True(game.Sees("it holds no earlier save"));
        game.Dispose();
        // The consent line is cut before its bracket, so what the bracket says is not compared.
        // The other line must match in full.
        Assert.Equal(
            [
                "consent.txt: the disk refused the answer",
                "The disk refused the last save, and the data folder holds no earlier one, so no progress is kept.",
            ],
            game.Warnings.Select(line => line.StartsWith("consent.txt", StringComparison.Ordinal) ? line[..line.IndexOf(" (", StringComparison.Ordinal)] : line));
    });

    private static TheoryData<string, string> Cross(string[] names, string[] damages)
    {
        TheoryData<string, string> cases = [];
        foreach (string name in names)
        {
            foreach (string damage in damages)
            {
                cases.Add(name, damage);
            }
        }

        return cases;
    }

    /// <summary>
    /// What is said of a file that is read, where links are followed: a link to /dev/zero ends at a
    /// device and so is no regular file, just like a pipe or a socket.
    /// </summary>
    private static string Says(string damage) => damage switch
    {
        "folder" => "it is a folder, not a file",
        "nowhere" or "self" => "it is a link that leads nowhere",
        "oversized" => "it is larger than",
        _ => "it is not a regular file",
    };

    /// <summary>
    /// A file that is written is judged by the link itself, wherever it leads. Only a pipe, a
    /// folder and a socket get the same words as in reading.
    /// </summary>
    private static string SaysWhenWritten(string damage) => damage switch
    {
        "zero" or "nowhere" or "self" or "outside" => "it is a link, not a file",
        _ => Says(damage),
    };

    /// <summary>
    /// Opening a pipe that nobody writes to, or reading /dev/zero to its end, would not return, so
    /// the test bodies run under a time limit.
    /// </summary>
    private static void WithinLimit(Action test) => NamedPipe.WithinLimit(test);

    /// <summary>
    /// Waits for the commits that the frames have started on the thread that saves, and runs frames enough to show a refusal.
    /// </summary>
    private static void ShowWhatTheCommitsTold(GameDriver game)
    {
        App.Get<SaveStore>().Flush();
        game.Advance(1f);
    }

    /// <summary>Takes the folder away in one step, as a player who deletes it does, while the game may be writing in it.</summary>
    private void RemoveData() => Directory.Move(Data, Path.Combine(root.FullName, $"removed-{Guid.NewGuid()}"));

    /// <summary>
    /// Each call makes a new object on the same path, which is how a test can claim the folder
    /// against a running game.
    /// </summary>
    private DiskFolder Folder(IDiskCalls? calls = null) => new(Data, calls ?? DiskCalls.OfThisSystem);

    /// <summary>
    /// Any fault the game raises from here on fails the test. The caller must dispose of the game,
    /// since the close writes the save and a folder in use cannot be claimed again.
    /// </summary>
    private GameDriver Play(bool asksConsent = false, IDiskCalls? calls = null)
    {
        var game = new GameDriver(disk: Folder(calls), asksConsent: asksConsent);
        game.App.Faulted += fault => Assert.Fail(fault.ToString());
        return game;
    }

    private List<string> PlayWarnings()
    {
        // No frame is run, so these are the warnings of the start alone, copied before the game is
        // closed.
        using var game = Play();
        return [.. game.Warnings];
    }

    /// <summary>Leaves a save of 7 gems, and before it one of 6.</summary>
    private void SaveGemsTwice()
    {
        // No frame runs here either: the close of each game writes its save, and the second close
        // moves the 6 gems to the previous save.
        foreach (int gems in (int[])[6, 7])
        {
            using (Play())
            {
                PlayerDataManager.Instance.SetGem(gems);
            }
        }
    }

    /// <summary>A save as a newer version would write it, signed as this one signs; returns its text.</summary>
    /// <param name="isLarger">Whether it is larger than this version reads, as a newer version's may be.</param>
    private string WriteNewerSave(string name, bool isLarger = false)
    {
        string path = Path.Combine(Data, name);
        // Needs a save already under this name. Its first line is dropped and the rest altered by
        // a line break, so the old hash no longer fits.
        string body = File.ReadAllText(path)[(File.ReadAllText(path).IndexOf('\n') + 1)..] + "\n";
        // As many spaces as the largest file has bytes, so the whole is over the limit whatever
        // the rest measures.
        body += isLarger ? new string(' ', (int)IDataFolder.LargestFile) : "";
        // The hash covers just what follows the first line break. If it did not match, the save
        // would count as damaged and not as newer.
        string save = $"kelvane-save 2 {Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)))}\n{body}";
        File.WriteAllText(path, save);
        return save;
    }

    /// <summary>Puts something in place of a file, and returns what it looks like.</summary>
    private string Spoil(string name, string damage)
    {
        string path = Path.Combine(Data, name);
        // Does nothing when the name is free, as it may be for the temporary save.
        File.Delete(path);
        // Written for all kinds of damage, because tests read it afterwards whichever kind they
        // were given.
        File.WriteAllText(Outside, "outside");
        switch (damage)
        {
            case "self":
                File.CreateSymbolicLink(path, path);
                break;
            case "outside":
                File.CreateSymbolicLink(path, Outside);
                break;
            case "socket":
                // Open until the end of the test, since .NET removes the socket's name when it is closed.
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                sockets.Add(socket);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                break;
            case "zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "nowhere":
                File.CreateSymbolicLink(path, Path.Combine(root.FullName, "nothing"));
                break;
            case "pipe":
                NamedPipe.Make(path);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), "kept");
                break;
            default:
                // One byte over the limit, the smallest size that must be refused. An unknown kind
                // of damage also ends up here.
                using (var file = File.Create(path))
                {
                    file.SetLength(IDataFolder.LargestFile + 1);
                }

                break;
        }

        return Signature(name);
    }

    /// <summary>
    /// The link is asked about first, because Directory.Exists follows links and would describe the
    /// target instead. A pipe or a socket gives "no file", a free name "nothing". A regular file is
    /// known by its length only, so texts that must be told apart need different lengths.
    /// </summary>
    private string Signature(string name)
    {
        var entry = new FileInfo(Path.Combine(Data, name));
        return entry.LinkTarget is { } target ? $"link to {target}"
            : Directory.Exists(entry.FullName) ? $"folder [{string.Join(' ', Directory.GetFiles(entry.FullName).Select(Path.GetFileName))}]"
            : DiskCalls.OfThisSystem.KindOf(entry.FullName) switch
            {
                EntryKind.Other => "no file",
                EntryKind.None => "nothing",
                _ => $"{entry.Length} bytes",
            };
    }
}
