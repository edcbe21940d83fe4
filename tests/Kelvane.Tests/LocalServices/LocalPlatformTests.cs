/*
 * Checks how the local services treat the files of the data folder: settings, remote values, the
 * save, crash reports and event logs. Most tests put a text into an in-memory folder, let the
 * services read it and compare the result with the collected warnings; those that need real files
 * use a temporary directory and delete it. Start builds the platform and an app on top of it, and
 * answers to requests arrive when that app is stepped.
 */
using System.Text.Json;
using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.LocalServices;
using Marvek.Kelvane.LocalServices.Reports;
using Marvek.Kelvane.LocalServices.Settings;
using Marvek.Kelvane.LocalServices.Store;
using Marvek.Kelvane.Tests.Desktop;
using Marvek.Kelvane.Tests.Engine.Content;

namespace Marvek.Kelvane.Tests.LocalServices;

/// <summary>The files of the data folder that the services read and write.</summary>
public sealed class LocalPlatformTests
{
    /// <summary>
    /// Shared by the apps that a test starts one after another, so the second finds what the first
    /// has saved.
    /// </summary>
    private readonly MemoryFolder folder = new();
    /// <summary>
    /// Collects the messages of the services; Assert.Single on it also proves that a problem is
    /// told once and not repeated.
    /// </summary>
    private readonly List<string> warnings = [];

    [Fact]
    public void SettingsKeepTheDefaultsTheyLeaveOutAndFollowTheFile()
    {
        folder.WriteText("services.json", """{ "networkReachable": false, "rewardedVideo": { "outcome": "noFill" } }""");
        var file = new SettingsFile(folder, warnings.Add);
        var video = file.Current.RewardedVideo;
        Assert.Equal((false, AdvertOutcome.NoFill, 3f), (file.IsReachable, video.Outcome, video.Seconds));

        // The new file leaves networkReachable out, so it must return to its default of true and
        // not keep the false read before.
        folder.WriteText("services.json", "{}");
        file.Tick(1f);
        Assert.True(file.IsReachable);
        Assert.Empty(warnings);
    }

    [Theory]
    [InlineData(" \r\n", "services.json: it is empty; the defaults are used.")]
    [InlineData("null", "not a valid setting")]
    [InlineData("{\n  \"networkReachable\": false\n  \"appKey\": \"k\"\n}", "services.json: line 3 is not a valid setting")]
    [InlineData("""{ "networkReachable": false, "networkReachable": true }""", "\"networkReachable\" is given twice")]
    [InlineData("""{ "networkReachable": false, "netwrok": 1 }""", "netwrok")]
    [InlineData("""{ "networkReachable": false, "appOpen": { "outcome": "maybe" } }""", "appOpen.outcome")]
    [InlineData("""{ "networkReachable": false, "appOpen": null }""", "not a valid setting")]
    [InlineData("""{ "networkReachable": false, "storeAddress": null }""", "storeAddress")]
    [InlineData("""{ "networkReachable": false, "interstitial": { "seconds": -1 } }""", "seconds")]
    [InlineData("""{ "networkReachable": false, "storeAddress": "file:///bin/sh" }""", "http")]
    public void MalformedSettingsGiveOneMessageAndTheDefaults(string text, string mentions)
    {
        folder.WriteText("services.json", text);
        var file = new SettingsFile(folder, warnings.Add);
        // The constructor has already read the file and warned; a further second must not bring
        // the same warning again.
        file.Tick(1f);
        Assert.Contains(mentions, Assert.Single(warnings));
        // Most cases also set networkReachable to false in valid form, so true here shows that one
        // bad field drops the whole file and not just itself.
        Assert.True(file.IsReachable);
    }

    [Theory]
    [InlineData("https://example.org/kelvane", true)]
    [InlineData("/bin/sh", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("", false)]
    public void OnlyAWebAddressIsEverOpened(string address, bool opens)
    {
        using var game = new GameDriver(scenes: []);
        var file = new SettingsFile(folder, warnings.Add);
        // Setting the address on the object goes round the check made when the file is read, so it
        // is the store's own check that is tested.
        file.Current.StoreAddress = address;
        List<Uri> opened = [];
        new LocalStore(file, new CallQueue(), opened.Add).OpenStorePage();
        // Exactly one of the two happens: the address is handed to the opener, or the player sees
        // the message.
        Assert.Equal((opens, !opens), (opened.Count == 1, game.Sees("no store page")));
    }

    [Theory]
    [InlineData("[1, 2", "it cannot be read")]
    [InlineData("""{ "half a character": "\ud800" }""", "it cannot be read")]
    [InlineData("", "remote-config.json: it is empty; the defaults are used.")]
    [InlineData("""{ "a": 1, "a": 2 }""", "\"a\" is given twice")]
    public void AMalformedRemoteFileGivesOneMessageAndAFailedFetch(string text, string mentions)
    {
        folder.WriteText("remote-config.json", text);
        using var app = Start();
        FetchResult? result = null;
        App.Get<IRemoteConfig>().Fetch(TimeSpan.Zero, answer => result = answer);
        // The answer is not given inside Fetch; it waits for the next step of the app, even when
        // the file is bad.
        Assert.Null(result);
        app.Step(0.1f);
        Assert.Equal(FetchStatus.Failed, result?.Status);
        Assert.Contains(mentions, Assert.Single(warnings));
    }

    [Theory]
    [MemberData(nameof(HandWrittenFiles.For), HandWrittenFiles.RemoteConfig, "config_show_rate_game", "3",
        MemberType = typeof(HandWrittenFiles))]
    public void TheRemoteFileIsReadByTheRulesOfEveryHandWrittenFile(string text, string? warning) => NamedPipe.WithinLimit(() =>
    {
        // A real directory is needed, as Put may have to make things that the in-memory folder
        // cannot hold.
        var directory = Directory.CreateTempSubdirectory("kelvane");
        try
        {
            HandWrittenFiles.Put(Path.Combine(directory.FullName, "remote-config.json"), text);
            using var app = Start(new DiskFolder(directory.FullName, DiskCalls.OfThisSystem));
            var remote = App.Get<IRemoteConfig>();
            FetchResult? result = null;
            remote.Fetch(TimeSpan.Zero, answer => result = answer);
            // Activate is asked for before the fetch has answered, and one step must settle both.
            // A file with a warning then gives a failed fetch and no value at all.
            remote.Activate(() => { });
            app.Step(0.1f);
            Assert.Equal(warning is null ? [] : [warning], warnings);
            Assert.Equal(
                (warning is null ? FetchStatus.Success : FetchStatus.Failed, warning is null ? "3" : null),
                (result?.Status, remote.Find("config_show_rate_game")));
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    });

    [Theory]
    [InlineData(false, int.MaxValue, null)]
    [InlineData(true, 0, "The save before it is whole.")]
    [InlineData(false, 0, "the data folder holds no earlier one, so no progress is kept.")]
    public void ALastSaveThatIsRefusedIsNotPassedOverInSilence(bool hadSave, int changesLeft, string? warning)
    {
        // The first app leaves a good save behind, which decides the wording: with it the warning
        // can point to an earlier save, without it there is none.
        if (hadSave)
        {
            using (Start())
            {
                Preferences.SetInt("GEM", 4);
            }
        }

        using (Start())
        {
            Preferences.SetInt("GEM", 5);
            // Set last, so that the start runs normally and the refusal hits the save made as the
            // app is disposed. 0 refuses the next change, while int.MaxValue in effect refuses
            // none.
            folder.ChangesLeft = changesLeft;
        }

        if (warning is null)
        {
            Assert.Empty(warnings);
        }
        else
        {
            Assert.EndsWith(warning, Assert.Single(warnings));
        }
    }

    [Fact]
    public void AFaultReachesTheCrashLogWithItsBreadcrumbsWithoutFloodingIt()
    {
        using var app = Start();
        Logger.Log("opened the shop");
        for (var frame = 0; frame < 1000; frame++)
        {
            // Guard catches the exception, so the loop goes on. Of 1000 equal faults 10 may reach
            // the log, each with the breadcrumb logged before it.
            app.Guard(() => throw new InvalidOperationException("out of stock"));
        }

        var lines = folder.ReadText("crashes.jsonl").TrimEnd().Split('\n');
        Assert.Equal(10, lines.Length);
        Assert.All(lines, line => Assert.Matches("out of stock.*opened the shop", line));
    }

    [Fact]
    public void ALogStaysBoundedAndKeepsItsNewestLinesWhole()
    {
        var log = new JsonLinesLog(folder, "events", TimeProvider.System, writeOffThread: true, warnings.Add);
        for (var number = 1; number <= 200; number++)
        {
            // 200 entries of a little over 10,000 bytes make about 2 MB, enough to turn the log
            // over.
            log.Add(new("number", number), new("padding", new string('x', 10_000)));
        }

        // Writing happens off this thread, so the files are complete only after the flush.
        log.Flush();
        Assert.Equal(["events.jsonl", "events.previous.jsonl"], folder.Names);
        Assert.All(folder.Names, name => Assert.InRange(folder.SizeOf(name), 1, JsonLinesLog.MaxBytes));
        // Parsing the last line shows that it was not cut, and its number 200 that the newest
        // entry was kept.
        using var last = JsonDocument.Parse(folder.ReadText("events.jsonl").TrimEnd().Split('\n')[^1]);
        Assert.Equal(200, last.RootElement.GetProperty("number").GetInt32());
    }

    [Fact]
    public void ALogTurnsOverEvenWhenAFolderHasTheNameOfItsPredecessor()
    {
        var directory = Directory.CreateTempSubdirectory("kelvane");
        try
        {
            string previous = Path.Combine(directory.FullName, "events.previous.jsonl");
            // A directory takes the name that the log needs for its older half, so a plain file
            // move onto it would fail.
            Directory.CreateDirectory(previous);
            var disk = new DiskFolder(directory.FullName, DiskCalls.OfThisSystem);
            var log = new JsonLinesLog(disk, "events", TimeProvider.System, writeOffThread: false, warnings.Add);
            for (var number = 1; number <= 120; number++)
            {
                log.Add(new("number", number), new("padding", new string('x', 10_000)));
            }

            // The directory has been moved aside under a new name, the older log has taken its
            // place, and one warning tells of it.
            Assert.Equal((true, true), (File.Exists(previous), Directory.Exists($"{previous}.damaged-1")));
            Assert.Contains("kept as events.previous.jsonl.damaged-1", Assert.Single(warnings));
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Builds the platform first, because the app takes its services as options, and lets the
    /// platform watch the app once that exists. Uses the shared in-memory folder unless another is
    /// given. The caller disposes the app, which also writes the last save.
    /// </summary>
    private App Start(IDataFolder? on = null)
    {
        var platform = new LocalPlatform(on ?? folder, TimeProvider.System, isDriven: true, warnings.Add);
        var app = new App(new AppOptions { Content = GameDriver.Content, Services = platform.Services });
        platform.Watch(app);
        return app;
    }
}
