/*
 * Checks how player progress is kept in the preference store: which key a setter writes, in what
 * form, and what the getter gives before the write, after it and after a restart. The tests go
 * through the PlayerDataManager and YennorDataManager singletons, a TutorialManager and a Profile,
 * which all end in the one store of the running game. xUnit builds a new instance of the class for
 * each test, so a test starts with its own driver, and Dispose closes it.
 */
using System.Globalization;
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Meta.Cosmetics;
using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Tests.Game.Framework;

public sealed class PlayerDataTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the driver is up before the Profile is
    /// constructed.
    /// </summary>
    private readonly GameDriver game = new(scenes: []);
    private readonly Profile profile = new();

    /// <summary>
    /// Looked up on each use instead of being kept in a field, so the lambdas that run after a
    /// restart reach the instance that is current then.
    /// </summary>
    private static PlayerDataManager Data => PlayerDataManager.Instance;
    private static YennorDataManager Campaign => YennorDataManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_value_is_stored_under_its_own_key_and_survives_a_restart()
    {
        // A row holds the key, the stored form, the write and a check that turns true only through
        // that write. The rows run in order against one store, so a row must not make a later
        // row's check true. Gold is stored as text: 5,000,000,000 is above the int maximum of
        // 2,147,483,647. Flags are stored as 0 or 1, and some read back inverted:
        // SetFirstTimeLobby stores 1, after which GetFirstTimeLobby gives false. The hat is
        // equipped before it is unlocked, because unlocking also changes the worn id.
        var tutorial = new TutorialManager();
        (string Key, object Stored, Action Write, Func<bool> ReadsBack)[] values =
        [
            ("GOLD", "5000000000", () => Data.SetGold(5_000_000_000), () => Data.GetGold() == 5_000_000_000),
            ("GEM", 7, () => Data.SetGem(7), () => Data.GetGem() == 7),
            ("KEY", 3, () => Data.SetKey(3), () => Data.GetKey() == 3),
            ("SoundSetting", 0, () => Data.SetSoundSetting(false), () => !Data.GetSoundSetting()),
            ("MusicSetting", 0, () => Data.SetMusicSetting(false), () => !Data.GetMusicSetting()),
            ("VibrateSetting", 0, () => Data.SetVibrateSetting(false), () => !Data.GetVibrateSetting()),
            ("FpsSetting", 1, () => Data.SetFpsSetting(1), () => Data.GetFpsSetting() == 1),
            ("FIRST_TIME_LOBBY", 1, () => Data.SetFirstTimeLobby(), () => !Data.GetFirstTimeLobby()),
            ("CHARACTER_SKIN_CURRENT_EQUIPPED", 2, () => Data.SetCharSkin(2), () => Data.GetCharSkin() == 2),
            ("SPINNER_CURRENT_EQUIPPED", 4, () => Data.SetSpinnerSkin(4), () => Data.GetSpinnerSkin() == 4),
            ("DataEquipSkinHat", 3, () => Data.SetIdEquipSkin(TypeEquipment.Hat, 3),
                () => Data.GetIdEquipSkin(TypeEquipment.Hat) == 3),
            ("DataTypeSkinHat3", 1, () => Data.SetUnlockSkin(TypeEquipment.Hat, 3),
                () => Data.GetUnlockSkin(TypeEquipment.Hat, 3)),
            ("DataNumberWatchVideoPet1", 2, () => Data.SetVideoSkinCount(TypeEquipment.Pet, 1, 2),
                () => Data.GetVideoSkinCount(TypeEquipment.Pet, 1) == 2),
            ("CurrentRewardEndGame", 5, () => Data.SetCurrentIndexRewardEndGame(5),
                () => Data.GetCurrentIndexRewardEndGame() == 5),
            ("ProcessReceiveEndGame", 6, () => Data.SetProcessReceiveRewardEndGame(6),
                () => Data.GetProcessReceiveRewardEndGame() == 6),
            ("Daily Reward Day Count ", 7, () => Data.SetDayCount(7), () => Data.GetDayCount() == 7),
            ("TimeLoginDailyReward", "a", () => Data.SetTimeLoginDailyReward("a"), () => Data.GetTimeLoginDailyReward() == "a"),
            ("Item 2 claimed ", 1, () => Data.SetIsClaimedItem(2), () => Data.GetIsClaimedItem(2)),
            ("NumberWatchDailyVideo", 8, () => Data.SetNumberWatchDailyVideo(8), () => Data.GetNumberWatchDailyVideo() == 8),
            ("FreeSpin", 0, () => Data.SetFreeSpin(false), () => !Data.GetFreeSpin()),
            ("NumberWatchVideoSpin", 9, () => Data.SetNumberWatchVideoSpin(9), () => Data.GetNumberWatchVideoSpin() == 9),
            ("TimeSpinFreeWheel", "b", () => Data.SetTimeLoginSpinFreeWheel("b"), () => Data.GetTimeLoginSpinFreeWheel() == "b"),
            ("TimeLoginSpinVideo", "c", () => Data.SetTimeLoginSpinVideo("c"), () => Data.GetTimeLoginSpinVideo() == "c"),
            ("showRate", 1, () => Data.SetShowRate(), () => Data.GetShowRate()),
            ("CURRENT_UNLOCKED_CHAPTER", 12, () => Campaign.SetUnlockedChapterLevel(12),
                () => Campaign.GetUnlockedChapterLevel() == 12),
            ("FIRST_TIME_CHAPTER_PLAYED", 1, () => Campaign.SetIsFirstTimeChapterPlayed(true),
                () => Campaign.GetIsFirstTimeChapterPlayed()),
            ("FIRST_TIME_OPEN_GAME", 1, () => Campaign.SetFirstTimeOpenGame(false), () => !Campaign.GetFirstTimeOpenGame()),
            ("FIRST_TIME_PLAYING", 1, () => Campaign.SetFirstTimePlaying(), () => !Campaign.GetFirstTimePlaying()),
            ("CURRENT_EQUIPPED_WEAPON_TYPE", 2, () => Campaign.SetCurrentWeaponType(WeaponType.KUNAI),
                () => Campaign.GetCurrentWeaponType() == WeaponType.KUNAI),
            ("CURRENT_CHAPTER_RECORD 2", 95.5f, () => Campaign.SetBestRecord(2, 95.5f), () => Campaign.GetBestRecord(2) == 95.5f),
            ("_IS_ALL_TUTORIAL_DONE", 1, tutorial.SetIsTutorialDone, tutorial.GetIsTutorialDone),
            ("_IS_STEP_TUTORIAL_DONE_6", 1, () => tutorial.SetIsStepTutorialDone(6), () => tutorial.GetIsStepTutorialDone(6)),
        ];

        foreach (var value in values)
        {
            // Copied into an array, so the snapshot stays as it was when Write adds a key. Except
            // then leaves the new keys, which must be just the one of this row; a key that was
            // there already does not count.
            string[] before = [.. App.Get<SaveStore>().PreferenceKeys];
            // Has to fail before the write, or a value equal to the getter's default would pass
            // without having been stored.
            Assert.False(value.ReadsBack(), value.Key);
            value.Write();
            Assert.Equal([value.Key], App.Get<SaveStore>().PreferenceKeys.Except(before));
        }

        game.Restart();

        // Read back after the last write as well as after the restart, so a row that overwrote the
        // value of an earlier one would show up here.
        Assert.All(values, value => Assert.True(value.ReadsBack(), value.Key));
        // The type of Stored picks the getter. The default of -1 matters for ints, since several
        // rows store 0 and a missing key must not look like one of them. The cast to object in the
        // last arm makes object the common type of the switch, so an int or a float is boxed as it
        // was read and compares equal to Stored.
        Assert.All(values, value => Assert.Equal(value.Stored, value.Stored switch
        {
            int => Preferences.GetInt(value.Key, -1),
            float => Preferences.GetFloat(value.Key),
            _ => (object)Preferences.GetString(value.Key),
        }));
    }

    [Fact]
    public void A_cosmetic_is_worn_once_it_is_unlocked()
    {
        // -1 means that nothing is worn. The unlock alone, with no call to SetIdEquipSkin, moves
        // the worn id to 4.
        Assert.Equal(-1, Data.GetIdEquipSkin(TypeEquipment.Mask));
        Data.SetUnlockSkin(TypeEquipment.Mask, 4);
        Assert.Equal(4, Data.GetIdEquipSkin(TypeEquipment.Mask));
    }

    [Fact]
    public void Balance_changes_are_announced_except_for_keys_that_are_not_found_singly()
    {
        List<TypeItem> announced = [];
        Data.ActionUITop += announced.Add;

        profile.AddGold(300, "test");
        profile.AddGem(-5, "test");
        profile.AddKey(3, "test");
        profile.AddKey(1, "test");
        profile.AddKey(-1, "test");

        // Five changes give three announcements: the key steps of +1 and -1 are silent, though
        // they are still stored, as 3 + 1 - 1 = 3 shows. The gem balance starts at 0 and may go
        // below it.
        Assert.Equal([TypeItem.Coin, TypeItem.Gem, TypeItem.Key], announced);
        Assert.Equal((300L, -5, 3), (profile.GetGold(), profile.GetGem(), profile.GetKey()));
    }

    [Fact]
    public void Gold_is_stored_in_plain_digits_whatever_the_culture()
    {
        CultureInfo usual = CultureInfo.CurrentCulture;
        // The minus sign of this culture is U+2212 and not the ASCII hyphen, so a number formatted
        // by the current culture would not be stored as "-200".
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = new NumberFormatInfo { NegativeSign = "\u2212" } };
        profile.AddGold(-200, "test");
        // Set back before the assertion, so a failed comparison does not carry the odd culture
        // along.
        CultureInfo.CurrentCulture = usual;

        Assert.Equal("-200", Preferences.GetString("GOLD"));
    }

    [Fact]
    public void Unreadable_gold_reads_as_nothing_and_is_reported_once()
    {
        var crashes = new CrashRecorder();
        // Published before gold is first read, so the report of the unreadable text ends up in
        // this list.
        App.Publish<ICrashReporter>(crashes);
        Preferences.SetString("GOLD", "plenty");

        Assert.Equal(0, profile.GetGold());
        // The unreadable text counts as 0, so the sum is 0 + 10 = 10. The new balance replaces the
        // text, and Assert.Single below shows that neither this call nor the next read reported it
        // again.
        profile.AddGold(10, "test");

        Assert.Equal(10, profile.GetGold());
        Assert.Contains("plenty", Assert.Single(crashes).Message);
    }

    /// <summary>
    /// Being a list itself, the recorder can go straight into Assert.Single. Breadcrumbs are
    /// dropped, so the count is that of reported exceptions.
    /// </summary>
    private sealed class CrashRecorder : List<Exception>, ICrashReporter
    {
        public void Log(string breadcrumb) { }

        public void Report(Exception exception) => Add(exception);
    }
}
