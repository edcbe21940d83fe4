/*
 * Damages the data folder in different ways, restarts the game and checks that the player gets a
 * message and can still start a run. The constructor leaves a game with progress and both a
 * current and a previous save. ABrokenFileGivesItsMessageAndAGame harms whole files, while the
 * tests built on AssertRepaired spoil one value inside a readable save. Both end in
 * AssertPlayable, which starts a run and tells from its chapter whether progress survived. The
 * culture test uses the same restarts to check stored times.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Meta.Shop;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Tools.Monkeys;

namespace Marvek.Kelvane.Tests.Game.Saving;

/// <summary>Whatever has happened to the data folder, the player is told and can play.</summary>
public sealed class DamagedFileTests : IDisposable
{
    private const int Chapter = 2;

    private readonly GameDriver game = new();

    public DamagedFileTests()
    {
        YennorDataManager.Instance.SetUnlockedChapterLevel(Chapter);
        game.OwnRandomItems(3);
        game.OpenLobby();
        // Writes a first save, so that the restart after the new balances leaves an older one
        // behind. Without it there would be nothing to restore from.
        App.Get<SaveStore>().Flush();
        game.SetBalances(500, 50, blueprints: 5);
        game.Restart();
    }

    /// <summary>
    /// Every entry is combined with each kind of damage, 15 cases in all. A key may name several
    /// files separated by a space, and its value is the text to expect.
    /// </summary>
    public static IEnumerable<object[]> Damages =>
        from file in new Dictionary<string, string>
        {
            ["kelvane.save"] = "Save restored",
            ["kelvane.save kelvane.save.previous"] = "Save damaged",
            ["services.json"] = "services.json: ",
            ["remote-config.json"] = "remote-config.json: ",
            ["consent.txt"] = "Decline",
        }
        from damage in (string[])["truncated", "empty", "garbage"]
        select new object[] { file.Key, damage, file.Value };

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Damages))]
    public void ABrokenFileGivesItsMessageAndAGame(string files, string damage, string message)
    {
        // Both files get valid contents first, so that the damage is done to something the game
        // would otherwise accept.
        game.Save.WriteText("services.json", """{ "networkReachable": true }""");
        game.Save.WriteText("remote-config.json", """{ "config_show_rate_game": 3 }""");
        foreach (string name in files.Split(' '))
        {
            // The fixed seed makes the noise the same in each run of the test.
            byte[] whole = game.Save.Read(name), noise = new byte[300];
            new Random(1).NextBytes(noise);
            WholeFile.Write(game.Save, name, damage switch { "truncated" => whole[..(whole.Length / 2)], "empty" => [], _ => noise });
        }

        game.Restart();
        game.Advance(2f);

        // The inequality acts as an exclusive or: the message appears on screen or among the
        // warnings, but not in both.
        Assert.True(game.Sees(message) != game.Warnings.Any(line => line.Contains(message)), message);
        Assert.InRange(game.Warnings.Count, 0, 1);
        // Losing the current save alone falls back on the previous one; progress is lost only when
        // both are damaged.
        AssertPlayable(keepsProgress: message != "Save damaged");
    }

    /// <summary>
    /// The values are out of range or of the wrong type. The text "50" is one of these, because the
    /// key should hold a number.
    /// </summary>
    [Theory]
    [InlineData("GEM", -5)]
    [InlineData("GEM", int.MaxValue)]
    [InlineData("GEM", "50")]
    [InlineData("GOLD", "-5")]
    [InlineData("GOLD", "plenty")]
    [InlineData("CURRENT_CHAPTER_RECORD 2", float.NaN)]
    [InlineData("Daily Reward Day Count ", -1)]
    [InlineData("ACHIEVEMENT CURRENT LEVEL Boss", int.MinValue)]
    public void AnImpossibleValueIsReset(string key, object value) => AssertRepaired(key, () =>
    {
        // The type of the boxed value picks the setter, so it is stored under that type whatever
        // the key normally holds.
        switch (value)
        {
            case int number:
                Preferences.SetInt(key, number);
                break;
            case float fraction:
                Preferences.SetFloat(key, fraction);
                break;
            default:
                Preferences.SetString(key, (string)value);
                break;
        }
    });

    /// <summary>
    /// All of these are valid JSON, so they pass the parser and have to be caught by their shape or
    /// their values.
    /// </summary>
    [Theory]
    [InlineData("Marvek List All Equipments", "{}")]
    [InlineData("Marvek List All Equipments", """[{ "Id": "axe", "CurrentLevel": 2147483647 }]""")]
    [InlineData("Current Equipped Weapon", "[1]")]
    [InlineData("Current Equipped Helmet", """{ "Id": "axe" }""")]
    [InlineData("Info Resource Type:  Blueprint_Weapon", """{ "quantity": -3 }""")]
    [InlineData("Current Inventory Sort Type", "\"name\"")]
    [InlineData("Time Refresh Daily Shop 1", """{ "shopItemType": 2, "resourceType": 99, "quantity": 1 }""")]
    [InlineData("Time Refresh Daily Shop 1", """{ "shopItemType": 1, "quantity": 5, "currencyType": 3, "pricePerItem": -9 }""")]
    public void AWrongRecordIsDropped(string key, string json) =>
        AssertRepaired(key, () => Records.Save(key, JsonNode.Parse(json)));

    [Theory]
    [InlineData("\"GEM\": 50,", "\"GEM\": 1.5,")]
    [InlineData("\"GEM\": 50,", "\"GEM\": 99999999999,")]
    [InlineData("\"strings\": {", "\"ints\": { \"GEM\": 7 }, \"strings\": {")]
    public void AValueEditedByHandCostsOnlyItself(string was, string becomes) => AssertRepaired("GEM", () =>
    {
        App.Get<SaveStore>().Flush();
        // The first line is set apart from the JSON body, and the limit of 2 keeps the body whole
        // despite its line breaks.
        string[] file = game.Save.ReadText(SaveFile.Current).Split('\n', 2);
        // If the text were absent, Replace would change nothing and the test would spoil nothing.
        Assert.Contains(was, file[1]);
        // Sealing the edited body again makes the file as a whole acceptable, so the edited value
        // is all that is left to object to.
        WholeFile.Write(game.Save, SaveFile.Current, SaveFormat.Seal(Encoding.UTF8.GetBytes(file[1].Replace(was, becomes))));
    });

    [Fact]
    public void WaitsAndThePatrolOutlastAChangeOfCulture()
    {
        CultureInfo usual = CultureInfo.CurrentCulture;
        try
        {
            // The waits are started under one culture and read back under each of them, so a date
            // stored in a culture's own format would fail to parse or shift.
            CultureInfo.CurrentCulture = Mischief.Cultures()[1];
            game.OpenTab("Wheel tab");
            game.TapAndSettle("FREE SPIN", "Shop tab");
            game.TapInShop("Gold pack 0");
            foreach (CultureInfo culture in Mischief.Cultures())
            {
                CultureInfo.CurrentCulture = culture;
                game.Restart();
                game.OpenTab("Wheel tab");

                // The free spin must still be counting down with 29 minutes showing; a lost time
                // would make it free again.
                Assert.True(GameManager.Instance.UiController.LuckyWheel.ObjClockFreeSpin.IsActive && game.Sees("29M"));
                Assert.True(YennorShopDataManager.Instance.GetReceivedFreeGoldDaily());
                Assert.InRange(GameManager.Instance.UiMarvekYennor.UiPatrolReward.GetElapsedTime(), 10, 100);
            }
        }
        finally
        {
            // Restored even on failure, since tests that run later on this thread would inherit
            // the culture.
            CultureInfo.CurrentCulture = usual;
        }
    }

    /// <summary>
    /// Spoils a value and restarts twice. The first start must announce the repair and keep a copy
    /// of the damaged save that mentions the key; the second must be silent, which shows that the
    /// repaired state was written back.
    /// </summary>
    private void AssertRepaired(string key, Action spoil)
    {
        spoil();
        game.Restart();
        game.OpenTab("Gear tab");
        Assert.True(game.Sees("Save repaired"));
        Assert.Contains(key, game.Save.ReadText("kelvane.save.damaged-1"));

        game.Restart();
        game.OpenTab("Gear tab");
        Assert.False(game.Sees("Save repaired"));
        AssertPlayable(keepsProgress: true);
    }

    private void AssertPlayable(bool keepsProgress)
    {
        new WayHome(game, new Dice(1), _ => { }).Find();
        game.Tap("PLAY");
        game.AdvanceUntil(() => YennorGameplayManager.Instance.GameplayTimer.ElapsedTime > 1f);
        // The constructor unlocked chapter 2, so a run starting there proves that progress was
        // kept, while a fresh save starts at 0.
        Assert.Equal(keepsProgress ? Chapter : 0, YennorGameplayManager.Instance.ChapterController.CurrentChapter);
    }
}
