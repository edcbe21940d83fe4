/*
 * Plays the game through a GameDriver and checks the lobby: its handover to a run and an arena
 * match, its tabs, the held weapon, the balance counters, the key row and the settings. xUnit
 * builds a new instance of the class for each test case, so each case has its own driver, which
 * Dispose ends. Most tests call Open, tap controls by label, let game time pass with Advance, and
 * then read the static singletons. Values that the lobby must start from are written to the data
 * managers before Open.
 */
using Marvek.Kelvane.Game.Arena.Menus;
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Meta.Navigation;
using Marvek.Kelvane.Game.Meta.TopBar;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Tests.Game.Meta;

public sealed class LobbyTests : IDisposable
{
    private readonly GameDriver game = new();

    private static GameManager Manager => GameManager.Instance;
    private static UiController Screens => Manager.UiController;
    /// <summary>
    /// The cast works only while the enum's numbers match the bar's own tab indices.
    /// </summary>
    private static ButtonNavBarType SelectedTab => (ButtonNavBarType)Screens.UiNavigationBar.GetCurrentIndexNavBar();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheLobbyMakesWayForARunAndAMatchAndComesBackOnTheNewChapter()
    {
        Open();
        Assert.True(game.Sees("Chapter 1") && game.Sees("Thistle Meadow"));
        // The driver throws when a control cannot be tapped, which shows that the arena is closed
        // at this point. The same tap goes through further down, once a second chapter is
        // unlocked.
        Assert.Throws<DriverException>(() => game.Tap(Screens.UiMainLobby.BtnPlayArena));

        game.Tap("PLAY");
        game.Advance(2f);
        Assert.NotNull(YennorGameplayManager.Instance.Player);
        // Asserting false on an or-chain demands that each part is false, so a single element left
        // on screen fails the test.
        Assert.False(Screens.UiNavigationBar.IsShow || Screens.UiTopBlock.IsShow || Manager.LobbyManager.Owner.IsActive);
        Assert.False(Screens.UiMainLobby.UiLobbyMap.Owner.IsActive);

        // Chapter levels count from zero, so level 1 is what the lobby shows as "Chapter 2".
        YennorDataManager.Instance.SetUnlockedChapterLevel(1);
        YennorGameplayManager.Instance.BackToLobby();
        game.Advance(1f);
        Assert.True(game.Sees("Chapter 2") && game.Sees("Sunbleached Dunes") && game.CanTap("Settings"));
        Assert.Equal("chapters/desert/ground", Manager.LobbyManager.LobbyPlatform.Tile.Name);
        Assert.False(Screens.Joystick.IsEnabled);

        game.Tap(Screens.UiMainLobby.BtnPlayArena);
        game.Advance(1.2f);
        Assert.Contains(SceneManager.Current.Loaded, scene => scene.BuildIndex == GameScenes.Arena);
        Assert.False(Screens.UiNavigationBar.IsShow || Screens.UiTopBlock.IsShow);

        game.Advance(1f);
        game.TapAndSettle("Fight!");
        Manager.UiMarvekYennor.UiArenaIngame.OnBackPressed();
        ArenaExit.ToLobby();
        game.Advance(1f);
        Assert.NotEmpty(game.SpritesDrawn("hero/"));
        // This tap is itself a check: it would throw if the lobby did not take input again after
        // the match.
        game.Tap("PLAY");
    }

    [Fact]
    public void ANewPlayerMeetsTheLobbyOnlyAfterTheFirstRun()
    {
        game.StartFirstRun();
        Assert.False(Screens.UiNavigationBar.IsShow || Screens.UiMainLobby.IsShow);

        // No time passes between Stop and the assertion, so the bar and the lobby must be shown
        // within the call.
        YennorGameplayManager.Instance.Stop();
        Assert.True(Screens.UiNavigationBar.IsShow && Screens.UiMainLobby.IsShow);
    }

    [Fact]
    public void EachTabReplacesTheScreenBeforeAndReleasesTheLock()
    {
        Open();
        // BATTLE is appended so that the walk ends on the battle tab whatever the enum's order,
        // which the hero check after the loop depends on.
        foreach (ButtonNavBarType tab in Enum.GetValues<ButtonNavBarType>().Append(ButtonNavBarType.BATTLE))
        {
            game.Tap(Screens.UiNavigationBar.Tab(tab).BtnItemNavBar);
            game.Advance(0.6f);

            Assert.Equal((tab, false), (SelectedTab, Screens.UiNavigationBar.IsTransiting));
            // The three flags are compared together. SHOP expects (true, false, false), and a tab
            // that is none of the three expects all false, so a screen left open from the tab
            // before is caught.
            Assert.Equal(
                (tab == ButtonNavBarType.SHOP, tab == ButtonNavBarType.EQUIPMENT, tab == ButtonNavBarType.BATTLE),
                (Screens.UiYennorShop.IsShow, UiEquipmentSystemBrain.Instance.UiEquipmentSystem.IsShow, game.CanTap("PLAY")));
        }

        Assert.True(Manager.LobbyManager.Hero.Owner.IsActive);
    }

    [Fact]
    public void TapsDuringAChangeAndOnTheSelectedTabDoNothing()
    {
        Open();
        game.Tap("Gear tab");
        // Counted after the first tap, so the click of that accepted tap is part of the baseline
        // and only later ones would raise it.
        int clicks = game.App.Audio.TimesPlayed("click");

        game.Tap("Shop tab");
        // The Shop tap lands while the change to Gear is still running. After this pause, the next
        // tap meets Gear as the selected tab, so the two ignored cases are tried in turn.
        game.Advance(0.3f);
        game.Tap("Gear tab");
        Assert.Equal((ButtonNavBarType.EQUIPMENT, clicks), (SelectedTab, game.App.Audio.TimesPlayed("click")));

        Screens.UiNavigationBar.Show(true);
        game.Advance(0.3f);
        Assert.Equal(ButtonNavBarType.EQUIPMENT, SelectedTab);

        game.Tap("Gems");
        Assert.Equal(ButtonNavBarType.SHOP, SelectedTab);
    }

    [Fact]
    public void TheHeroHoldsTheEquippedWeaponOrElseAKunai()
    {
        Open();
        ItemTemplate axe = Assets.Data<DataItemTemplate>().GetWeaponTemplate(WeaponType.AXE);

        Assert.Equal(["held/axe"], HeldWith(new(axe, EquipmentType.Weapon, Rarity.COMMON)));
        // Runs after the axe case, so it also shows that the axe is taken out of the hand and not
        // just left undrawn at the start.
        Assert.Equal(["held/kunai"], HeldWith(null));

        // Writes the weapon to the store and has the skin changer read it again. The result holds
        // each drawn sprite under "held/", so comparing it with a one-element list also rules out
        // a second weapon.
        string[] HeldWith(Kelvane.Game.Meta.Equipment.Equipment? weapon)
        {
            EquipmentDataManager.Instance.SetCurrentEquippedEquipment(EquipmentType.Weapon, weapon);
            Manager.LobbyManager.LobbySkinChanger.InitCurrentWeapon();
            return game.SpritesDrawn("held/");
        }
    }

    [Fact]
    public void BalancesCountOnFromTheNumberOnScreen()
    {
        // Set before the lobby opens, so that the counter starts from 100 and not from a new
        // player's balance.
        PlayerDataManager.Instance.SetGold(100);
        Open();
        UiTop top = Screens.UiTopBlock.UiTop;

        // The target becomes 900. A tenth of a second later the label must be strictly between 100
        // and 900, which shows that it counts and does not jump.
        Manager.Profile.AddGold(800, "test");
        game.Advance(0.1f);
        int midway = int.Parse(top.Gold.Amount.Text);
        Manager.Profile.AddGold(600, "test");
        Manager.Profile.AddGem(12_345, "test");
        // A single frame after the target has moved to 1500, the label may have risen by 150 at
        // most. A counter that restarted from 100, or jumped to 900 first, would normally leave
        // this range.
        game.Step();
        Assert.InRange(midway, 101, 899);
        Assert.InRange(int.Parse(top.Gold.Amount.Text), midway, midway + 150);

        game.Advance(0.4f);
        // 100 + 800 + 600 gives 1500 gold, shortened to "1.5K", while 12345 gems are still written
        // in full.
        Assert.Equal(("1.5K", "12345"), (top.Gold.Amount.Text, top.Gems.Amount.Text));
    }

    /// <summary>
    /// One key is added to those held: 0 becomes 1 and lights one icon, while 4 becomes 5 and
    /// lights only three.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 3)]
    public void AFoundKeySlidesTheRowInAndOut(int held, int lit)
    {
        PlayerDataManager.Instance.SetKey(held);
        Open();
        UiTop top = Screens.UiTopBlock.UiTop;

        Manager.Profile.AddKey(1, "test");
        game.Advance(1.5f);
        Assert.Equal(lit, top.ListImgKeys.Count(icon => icon.Sprite!.Name == "icons/key"));
        Assert.InRange(top.ObjKey.ScreenBounds.Max.Y, 0f, Screen.Height);

        game.Advance(1.6f);
        // Y grows upwards here, so the row is hidden when even its lower edge lies above the
        // screen's height.
        Assert.True(top.ObjKey.ScreenBounds.Min.Y > Screen.Height);
    }

    [Fact]
    public void SettingsActAtOnceAndOutlastARestart()
    {
        Open();
        // Music and vibration are tapped once and end off. Sound is tapped twice and ends on
        // again. The second tap on "30" must leave the choice as it is, because it selects and
        // does not toggle.
        game.TapAndSettle("Settings", "Music switch", "Sound switch", "Vibration switch", "Sound switch", "30", "30");
        AssertSettings();

        game.Restart();
        Open();
        game.TapAndSettle("Settings");
        AssertSettings();

        game.TapAndSettle("60", "Close");
        Assert.Equal((60, true), (Device.Current.TargetFrameRate, game.CanTap("PLAY")));

        // Compares the popup, the store and the device, so a switch that only looks right fails.
        // The singletons are looked up on each call, so after the restart the new game's objects
        // are read.
        static void AssertSettings()
        {
            var (popup, store) = (Screens.UISetting, PlayerDataManager.Instance);
            Assert.Equal((false, true, false), (popup.BtnMusic.IsOn, popup.BtnSound.IsOn, popup.BtnVibrate.IsOn));
            Assert.Equal((false, true, false), (store.GetMusicSetting(), store.GetSoundSetting(), store.GetVibrateSetting()));
            Assert.Equal((30, ButtonStyle.Green), (Device.Current.TargetFrameRate, popup.Btn30Fps.Style));
            Assert.False(Manager.VibrationController.IsAbleToVibrate);
        }
    }

    private void Open()
    {
        game.OpenLobby();
        game.Advance(1f);
    }
}
