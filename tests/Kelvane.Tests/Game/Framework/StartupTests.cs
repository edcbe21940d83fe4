/*
 * Runs the game from its launch and checks what start-up leads to: the scenes that are loaded, the
 * curtain, the adverts on coming back, and the stored settings that reach the device. It also
 * covers how GameManager loads the arena and deals its maps. Each test creates its own driver,
 * since the first needs one that asks for consent. The helpers read singletons and the current
 * scene manager, so they work only while a driver is running.
 */
using Marvek.Kelvane.Game.Framework.Startup;
using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Tests.Game.Framework;

public sealed class StartupTests
{
    private static bool IsCurtainUp => GameManager.Instance.UiController.UiLoading.Holder.IsActive;
    private static bool HasPlayed => YennorDataManager.Instance.GetIsFirstTimeChapterPlayed();

    [Fact]
    public void The_first_launch_waits_for_consent_then_starts_a_run_and_the_second_stays_in_the_lobby()
    {
        using var game = new GameDriver(asksConsent: true);
        game.Advance(10f);
        // Ten seconds without an answer leave the loading bar at 0, so loading waits for the
        // consent.
        Assert.Equal(0f, LoadingStartManager.Instance.ImgLoading.FillAmount);

        game.Tap("Allow");
        game.PassSplash();
        // After the splash the curtain is still up and the chapter is not yet marked as played;
        // the mark follows within the next 1.05 seconds.
        Assert.Equal((true, false), (IsCurtainUp, HasPlayed));
        game.Advance(1.05f);
        Assert.True(HasPlayed);
        Assert.False(YennorDataManager.Instance.GetFirstTimeOpenGame());
        Assert.Equal(WeaponType.KUNAI, YennorDataManager.Instance.GetCurrentWeaponType());

        // What the first run stored survives the restart, which is why the second launch raises no
        // curtain and stays in the lobby.
        game.Restart();
        game.PassSplash();
        Assert.False(IsCurtainUp);
        Assert.Equal([GameScenes.Main, GameScenes.Gameplay], LoadedScenes());
    }

    [Fact]
    public void Coming_back_to_the_game_brings_an_advert_only_once_the_loading_screen_has_gone()
    {
        using var game = new GameDriver();
        game.Advance(1f);
        Assert.False(ComingBackShowsAdvert(game));

        game.OpenLobby();
        game.Advance(1f);
        Assert.True(ComingBackShowsAdvert(game));
    }

    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 30)]
    public void The_stored_frame_rate_is_applied(int setting, int rate)
    {
        using var game = new GameDriver();
        // Cleared first, so a rate applied at launch cannot pass for the new one. The changed
        // setting must reach the device within 0.1 seconds, without a restart.
        Device.Current.TargetFrameRate = 0;
        PlayerDataManager.Instance.SetFpsSetting(setting);
        game.Advance(0.1f);

        Assert.Equal(rate, Device.Current.TargetFrameRate);
    }

    [Theory]
    [InlineData(true, 50)]
    [InlineData(false, 0)]
    public void The_device_vibrates_only_when_the_setting_allows(bool isOn, long expected)
    {
        using var game = new GameDriver();
        long vibrated = 0;
        // Adds up milliseconds instead of counting calls, so 50 also proves the length.
        Device.Current.Vibrated += milliseconds => vibrated += milliseconds;
        PlayerDataManager.Instance.SetVibrateSetting(isOn);
        game.Advance(0.1f);

        GameManager.Instance.VibrationController.Vibrate(50);

        Assert.Equal(expected, vibrated);
    }

    [Fact]
    public void The_arena_comes_and_goes_beside_the_other_scenes()
    {
        using var game = new GameDriver();
        game.OpenLobby();

        GameManager.Instance.LoadArena();
        // Loading and unloading show in the scene list after the next frame, not necessarily at
        // once.
        game.Step();
        Assert.Equal([GameScenes.Main, GameScenes.Gameplay, GameScenes.Arena], LoadedScenes());

        GameManager.Instance.UnloadArena();
        game.Step();
        Assert.Equal([GameScenes.Main, GameScenes.Gameplay], LoadedScenes());
    }

    [Fact]
    public void Every_arena_map_is_dealt_once_before_any_comes_again()
    {
        using var game = new GameDriver();
        game.Advance(0.1f);
        GameManager manager = GameManager.Instance;
        // A sorted copy of its own, so it stays a fixed reference while the maps are dealt and the
        // index moves on.
        int[] maps = [.. manager.ArrArenaMapIndex.Order()];

        for (int round = 0; round < 3; round++)
        {
            // Select ignores its element and deals once per map, so a round is as long as the
            // list. Both sides are sorted, which leaves the order within a round free but lets no
            // map be missing or come twice.
            Assert.Equal(maps, maps.Select(_ => Deal()).Order());
        }

        int Deal()
        {
            int map = manager.ArrArenaMapIndex[manager.CurrentArenaMapIndex];
            manager.IncreaseArenaMapIndex();
            return map;
        }
    }

    private static IEnumerable<int> LoadedScenes() => SceneManager.Current.Loaded.Select(scene => scene.BuildIndex);

    /// <summary>
    /// Sends the game to the background and back, and takes its being suspended 0.3 seconds later
    /// as the sign of an advert.
    /// </summary>
    private static bool ComingBackShowsAdvert(GameDriver game)
    {
        game.App.SetInBackground(true);
        game.App.SetInBackground(false);
        game.Advance(0.3f);
        return game.App.IsSuspended;
    }
}
