/*
 * Runs the display that stays up during a run and owns its smaller screens: experience bar, boss
 * health, clock and warning. Show sets up or clears the display and then picks the bars that fit
 * the fight, OnCreated wires the buttons, and OnFrame fades everything while a halting screen is
 * open. Gameplay code pushes coins, kills and the bomb flash in from outside, whereas the
 * experience bar and the clock read their values themselves.
 */
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Run.Hud;

/// <summary>The heads-up display of a run.</summary>
public sealed class UiIngame : RunScreen
{
    private const float PulseScale = 1.2f, PulseSeconds = 0.25f;
    private const int PulsePasses = 20;
    private const float FlashSeconds = 0.55f, FadeSeconds = 0.12f;

    private Tween? pulse;

    public required Button BtnPause { get; init; }
    public required Button BtnTest { get; init; }
    public required Button BtnMagnet { get; init; }
    public required Button BtnLevelupAds { get; init; }
    public required Button BtnFps { get; init; }
    public required Label TxtFps { get; init; }
    public required RollingCount TxtCoinCounter { get; init; }
    public required RollingCount TxtDeadCounter { get; init; }
    public required ButtonBlock BlockBtnLevelupAds { get; init; }
    public required UiExpDisplay UiExpDisplay { get; init; }
    public required UiTimeCounter UiTimeCounter { get; init; }
    public required UiWarning UiWarning { get; init; }
    public required UiBossHealth UiBossHealth { get; init; }
    public required UiStatBar UiStatBar { get; init; }
    public required Element BoomFlash { get; init; }
    public required Element TutHand { get; init; }

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (IsShow)
        {
            ShowFpsSetting();
            // The flag has to be read before SetFirstTimeLobby runs, so that the hand follows the
            // state from before this showing.
            TutHand.SetActive(PlayerDataManager.Instance.GetFirstTimeLobby());
            PlayerDataManager.Instance.SetFirstTimeLobby();
            BlockBtnLevelupAds.Begin();
        }
        else
        {
            UiWarning.OnBackPressed();
            ToggleShinyEffectFps(false);
        }

        // Runs on hiding too, so the experience bar and the boss's health match the fight
        // whichever way Show was called.
        ToggleBossUI(Manager.GameplayTimer.IsBossFight);
    }

    /// <summary>Swaps the experience bar for the boss's health, or back.</summary>
    public void ToggleBossUI(bool isToggle)
    {
        UiExpDisplay.Show(!isToggle);
        UiBossHealth.Show(isToggle);
        // The clock stays up in both cases, because during a fight it carries the text given to
        // SetText.
        UiTimeCounter.Show(true);
    }

    public void SetTextCoin(long coin) => TxtCoinCounter.RollTo(coin);

    public void SetTextDead(long kills) => TxtDeadCounter.RollTo(kills);

    /// <summary>Starts or stops the pulse that draws the eye to the frame-rate button.</summary>
    public void ToggleShinyEffectFps(bool isToggle)
    {
        // A pulse stopped midway would leave the button enlarged, so the scale returns to one
        // before a new pulse starts or the old one is dropped.
        pulse?.Stop();
        BtnFps.LocalScale = Vector3.One;
        pulse = isToggle ? BtnFps.TweenScale(PulseScale, PulseSeconds).Eased(Ease.Linear).Loop(PulsePasses, yoyo: true) : null;
    }

    public void ToggleBoomFlash()
    {
        // A second bomb may arrive within the 0.55 seconds of the first fade; the old tween must
        // end or both would drive the alpha.
        BoomFlash.StopTweens();
        BoomFlash.Alpha = 1f;
        BoomFlash.TweenAlpha(0f, FlashSeconds);
    }

    protected override void OnCreated()
    {
        BtnPause.OnTap(OnClickBtnPause);
        BtnFps.OnTap(OnClickBtnFps);
        BtnLevelupAds.OnTap(OnClickBtnLevelUpAds);
        BtnTest.Clicked += () => Screens.UiChooseUpgrade.Show(true);
        BtnMagnet.Clicked += () => CombatWorld.Instance.DetectEnemySystem.MagnetAllRunes(Manager.Player!.Position);
    }

    protected override void OnFrame()
    {
        // The screens that halt a run bring their own headings, which would collide with the clock and the bars.
        bool isCovered = Manager.IsPaused && Manager.IsUndecided;
        // Alpha moves by frame time over 0.12, so a frame of 0.03 seconds shifts it by 0.25 and a
        // full fade takes four such frames. Once the run is decided, a pause no longer hides the
        // display.
        Rect.Alpha = Math.Clamp(Rect.Alpha + (isCovered ? -Time.Delta : Time.Delta) / FadeSeconds, 0f, 1f);
        if (TutHand.ActiveSelf && Manager.Joystick.IsHeld)
        {
            TutHand.SetActive(false);
        }
    }

    private static void OnClickBtnPause()
    {
        if (Manager.IsUndecided)
        {
            Manager.Pause();
            Screens.UiPause.Show(true);
        }
    }

    private void OnClickBtnLevelUpAds()
    {
        if (Manager.IsUndecided)
        {
            OrbiskAdManager.ShowAdsReward(OnVideoRewardLevelUp, "video_reward_levelup");
        }
    }

    /// <summary>
    /// GrantLevel feeds in the experience of one whole level, so it passes through the usual
    /// level-up path and has no effect while PlayerLevel is locked.
    /// </summary>
    private void OnVideoRewardLevelUp()
    {
        SoundManager.Instance.PlaySoundReward();
        Manager.Player?.PlayerLevel.GrantLevel();
        Pacing.StartCounter();
        BlockBtnLevelupAds.Begin();
    }

    private void OnClickBtnFps()
    {
        // A stored 0 becomes 1 and any other value becomes 0. The label reads the device's target
        // rate, not this setting, so it is refreshed after the setting is applied.
        PlayerDataManager.Instance.SetFpsSetting(PlayerDataManager.Instance.GetFpsSetting() == 0 ? 1 : 0);
        GameManager.Instance.ApplyFpsSetting();
        ShowFpsSetting();
        ToggleShinyEffectFps(false);
    }

    private void ShowFpsSetting() => TxtFps.Text = $"{Device.Current.TargetFrameRate}";
}
