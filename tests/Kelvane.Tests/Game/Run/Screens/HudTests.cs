/*
 * Checks the display during play: clock, gold, health, boss bar, warnings and buttons. State is
 * set on Timer, Player and GoldCounter, and a short advance then gives the screen time to follow
 * before texts and visibility are read. Some tests pause or start a second run in between, since a
 * resume or a restart could bring back an element that should stay hidden.
 */
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Game.Run.Hud;

namespace Marvek.Kelvane.Tests.Game.Run.Screens;

public sealed class HudTests : RunScreenTest
{
    private static UiIngame Hud => Ui.UiIngame;

    [Fact]
    public void ItShowsTheRunAsItStandsAndStartsAfreshWithTheNext()
    {
        Play();
        Timer.ElapsedTime = 251.5f;
        Manager.GoldCounter.AddGold(411);
        Game.Advance(0.1f);
        Manager.GoldCounter.IncreaseEnemiesKilled();
        Player.PlayerStats.SetHealth(Player.PlayerStats.MaxHealth / 4f);
        Game.Advance(0.5f);
        // The clock reads 251.5 + 0.1 + 0.5 = 252.1 seconds, shown as 04:12. The kill adds one to
        // the 411 gold.
        Assert.True(Game.Sees("04:12") && Game.Sees("412") && Ui.UiStatBar.Danger.IsActive);
        Assert.Equal(0.25f, Ui.UiStatBar.Health.Bar.Value, 0.01f);
        Assert.False(Hud.BtnMagnet.IsActive || Hud.BtnTest.IsActive);

        // The run is left in the middle of a boss fight and at low health, so the boss bar and the
        // danger sign are both there to be carried over by mistake.
        Game.StartBossFight(isFinal: true);
        Manager.BackToLobby();
        Manager.PlayChapter();
        Game.Advance(0.5f);
        Assert.True(Game.Sees("00:00") && Hud.UiExpDisplay.IsShow);
        Assert.False(Game.Sees("412") || Hud.UiBossHealth.IsShow || Ui.UiStatBar.Danger.IsActive);
    }

    [Fact]
    public void ABossTakesOverTheClockAndTheBarUntilItFalls()
    {
        Play(chapter: 1);
        string name = Game.StartBossFight(isFinal: false).Name;
        // Resuming must not swap the experience bar back in while the boss still stands.
        Game.Tap("icons/pause");
        Game.Tap("Resume");
        Game.Advance(1f);
        Assert.True(Game.Sees(name) && Hud.UiBossHealth.IsShow);
        Assert.False(Hud.UiExpDisplay.IsShow || Hud.UiWarning.IsShow);

        Game.StrikeBossDown();
        Game.Advance(0.1f);
        Assert.True(Hud.UiExpDisplay.IsShow && !Hud.UiBossHealth.IsShow && !Game.Sees(name));
    }

    [Fact]
    public void AWarningLastsFiveSecondsOfPlay()
    {
        Play();
        Timer.Apply(new() { TimeInSeconds = 0, WarningType = WarningType.NORMAL_WAVE });
        Game.Tap("icons/pause");
        // The ten paused seconds do not count towards the five: the warning is still there after
        // 4.8 seconds of play and gone after 5.1.
        Game.Advance(10f);
        Game.Tap("Resume");
        Game.Advance(4.8f);
        Assert.True(Game.Sees("Horde incoming!"));

        Game.Advance(0.3f);
        Assert.False(Game.Sees("Horde incoming!"));
    }

    [Fact]
    public void TheLevelUpVideoIsBlockedForFiveSecondsThatAResumeDoesNotProlong()
    {
        Play();
        Player.PlayerLevel.IsLock = false;
        Game.Tap("icons/pause");
        Game.Advance(3f);
        Game.Tap("Resume");
        Game.TapAndWatch("icons/arrow-up");
        Assert.Equal(0, Player.PlayerLevel.CurrentLevel);

        // The 3 paused seconds and these 2 make up the five. If Resume started the block anew,
        // this second tap would fail like the first.
        Game.Advance(2f);
        Game.TapAndWatch("icons/arrow-up");
        Assert.Equal(1, Player.PlayerLevel.CurrentLevel);
        // A watched video blocks the button again and holds back the interstitial as well.
        Assert.False(Hud.BtnLevelupAds.Interactable || Timer.InterAdsController.IsAbleToPopupInter);
    }

    [Fact]
    public void TheFrameRateButtonFlipsTheSettingAndStopsItsPulse()
    {
        Play();
        // The event sets the button pulsing, which shows as a scale above 1.1. The tap has to
        // bring the scale back to exactly 1, besides changing setting and frame rate.
        Timer.Apply(new() { TimeInSeconds = 0, IsToggleShinyFpsButton = true });
        Game.Advance(0.2f);
        Assert.True(Hud.BtnFps.LocalScale.X > 1.1f);

        Game.Tap("icons/fps");
        Game.Advance(0.1f);
        Assert.Equal((1, 30), (PlayerDataManager.Instance.GetFpsSetting(), Device.Current.TargetFrameRate));
        Assert.Equal(("30", 1f), (Hud.TxtFps.Text, Hud.BtnFps.LocalScale.X));
    }

    [Fact]
    public void TheHandShowsOnceUntilThePlayerSteers()
    {
        Game.StartFirstRun();
        Game.Advance(2f);
        Assert.True(Game.Sees("Drag to move"));

        Game.Steer(Vector2.UnitX);
        Game.Advance(0.1f);
        Assert.False(Game.Sees("Drag to move"));

        Game.Steer(Vector2.Zero);
        // The hint belongs to the first run, so a second run must start without it even though
        // nobody has steered yet.
        Manager.BackToLobby();
        Manager.PlayChapter();
        Assert.False(Game.Sees("Drag to move"));
    }
}
