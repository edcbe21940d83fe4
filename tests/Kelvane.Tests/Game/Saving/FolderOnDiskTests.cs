using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Tests.Desktop;

namespace Marvek.Kelvane.Tests.Game.Saving;

/// <summary>
/// On a real folder, whatever takes the place of a file costs at most that file: the game starts, says so once, keeps what
/// was there and saves on.
/// </summary>
public sealed class FolderOnDiskTests : IDisposable
{
    /// <summary>A case that blocks on a pipe fails after this, instead of holding the suite up.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("kelvane");

    public static TheoryData<string, string> ReadFiles => Cross(
        ["kelvane.save", "consent.txt", "services.json", "remote-config.json"], ["zero", "pipe", "folder", "oversized"]);

    public static TheoryData<string, string> WrittenFiles =>
        Cross(["kelvane.save.tmp", "kelvane.lock", "analytics.jsonl"], ["zero", "pipe", "folder", "nowhere"]);

    private string Data => Path.Combine(root.FullName, "data");

    public void Dispose() => root.Delete(recursive: true);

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
        Assert.Equal(isSetAside ? 0 : 1, again.Warnings.Count);
        Assert.Equal(isSave ? 6 : 7, PlayerDataManager.Instance.GetGem());
    });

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
            Assert.False(game.Sees("Save"));
            game.Dispose();
            Assert.Equal(isLog ? [$"{name}: {Says(damage)}"] : [], game.Warnings.Select(line => line[..line.IndexOf(';')]));

            // The lock holds nothing, so whatever opens at once can hold the folder for the game.
            string kept = name switch
            {
                "kelvane.lock" when damage != "nowhere" => name,
                "kelvane.save.tmp" => "kelvane.save.damaged-1",
                _ => $"{name}.damaged-1",
            };
            Assert.Equal(spoiled, Signature(kept));
            using var again = Play();
            Assert.Equal(8, PlayerDataManager.Instance.GetGem());
            Assert.Contains("already running", Assert.Throws<DataFolderException>(Folder().Claim).Message);
        });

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

    [Fact]
    public void AFolderRemovedWhileTheGameRunsIsMadeAgainWithTheWholeSaveAndItsLock() => WithinLimit(() =>
    {
        using (var game = Play())
        {
            game.Advance(2f);
            PlayerDataManager.Instance.SetGem(11);
            game.Advance(2f);

            // At a commit.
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
            Spoil(SaveFile.Current, "folder");
            PlayerDataManager.Instance.SetGem(13);
            game.Advance(2f);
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
        App.Get<SaveStore>().Flush();
        game.Advance(1f);
        Assert.True(game.Sees("it holds no earlier save"));
        game.Dispose();
        Assert.Equal(["The disk refused the last save, and the data folder holds no earlier one, so no progress is kept."],
            game.Warnings);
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

    private static string Says(string damage) => damage switch
    {
        "folder" => "it is a folder, not a file",
        "nowhere" => "it is a link that leads nowhere",
        "oversized" => "it is larger than",
        _ => "it is not a regular file",
    };

    private static void WithinLimit(Action test)
    {
        var run = Task.Factory.StartNew(test, TaskCreationOptions.LongRunning);
        if (Task.WhenAny(run, Task.Delay(Limit)).GetAwaiter().GetResult() != run)
        {
            Assert.Fail($"The game was held up for {Limit.TotalSeconds} s.");
        }

        run.GetAwaiter().GetResult();
    }

    /// <summary>Takes the folder away in one step, as a player who deletes it does, while the game may be writing in it.</summary>
    private void RemoveData() => Directory.Move(Data, Path.Combine(root.FullName, $"removed-{Guid.NewGuid()}"));

    private DiskFolder Folder() => new(Data, DiskCalls.OfThisSystem);

    private GameDriver Play()
    {
        var game = new GameDriver(disk: Folder());
        game.App.Faulted += fault => Assert.Fail(fault.ToString());
        return game;
    }

    private List<string> PlayWarnings()
    {
        using var game = Play();
        return [.. game.Warnings];
    }

    /// <summary>Leaves a save of 7 gems, and before it one of 6.</summary>
    private void SaveGemsTwice()
    {
        foreach (int gems in (int[])[6, 7])
        {
            using (Play())
            {
                PlayerDataManager.Instance.SetGem(gems);
            }
        }
    }

    /// <summary>Puts something in place of a file, and returns what it looks like.</summary>
    private string Spoil(string name, string damage)
    {
        string path = Path.Combine(Data, name);
        File.Delete(path);
        switch (damage)
        {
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
                using (var file = File.Create(path))
                {
                    file.SetLength(IDataFolder.LargestFile + 1);
                }

                break;
        }

        return Signature(name);
    }

    private string Signature(string name)
    {
        var entry = new FileInfo(Path.Combine(Data, name));
        return entry.LinkTarget is { } target ? $"link to {target}"
            : Directory.Exists(entry.FullName) ? $"folder [{string.Join(' ', Directory.GetFiles(entry.FullName).Select(Path.GetFileName))}]"
            : $"{entry.Length} bytes";
    }
}
