/*
 * Connects the controls of the settings popup to the stored player settings and to the systems
 * that obey them. OnCreated binds each switch to a reader, a writer and an action that applies the
 * value, and a tap then runs through all three. The frame rate has two buttons for one stored
 * value, so SetFps and ShowFps handle it apart from the switches.
 */
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Meta.Settings;

/// <summary>The settings popup. Each switch is stored and applied at once.</summary>
public sealed class UISetting : UICanvas
{
    /// <summary>
    /// These are the stored values, not rates, so changing them would alter the meaning of saved
    /// settings.
    /// </summary>
    private const int Fps60 = 0, Fps30 = 1;

    public required SettingSwitch BtnMusic { get; init; }
    public required SettingSwitch BtnSound { get; init; }
    public required SettingSwitch BtnVibrate { get; init; }
    public required KitButton Btn30Fps { get; init; }
    public required KitButton Btn60Fps { get; init; }
    public required Button BtnClose { get; init; }

    private static PlayerDataManager Store => PlayerDataManager.Instance;
    private static SoundManager Sound => SoundManager.Instance;

    public void Open()
    {
        Show(true);
        Sound.PlaySoundButton();
    }

    public void Close()
    {
        // Closing a popup that is already closed does nothing and makes no sound.
        if (IsShow)
        {
            Show(false);
            Sound.PlaySoundButton();
        }
    }

    public void Rate() => App.Get<IStoreService>().OpenStorePage();

    protected override void OnCreated()
    {
        Bind(BtnMusic, Store.GetMusicSetting, Store.SetMusicSetting, Sound.SettingMusic);
        Bind(BtnSound, Store.GetSoundSetting, Store.SetSoundSetting, Sound.SettingFxSound);
        Bind(BtnVibrate, Store.GetVibrateSetting, Store.SetVibrateSetting,
            isOn => GameManager.Instance.VibrationController.IsAbleToVibrate = isOn);
        Btn30Fps.Clicked += () => SetFps(Fps30);
        Btn60Fps.Clicked += () => SetFps(Fps60);
        BtnClose.Clicked += Close;
        ShowFps();
    }

    private static void Bind(SettingSwitch control, Func<bool> read, Action<bool> store, Action<bool> apply)
    {
        // Only displays the stored value; apply is not called until the first tap.
        control.Show(read(), isAnimated: false);
        control.Clicked += () =>
        {
            // The new state comes from the store rather than from the switch, so the stored value
            // decides even if the display differs.
            bool isOn = !read();
            control.Show(isOn, isAnimated: true);
            store(isOn);
            Sound.PlaySoundButton();
            apply(isOn);
        };
    }

    private void SetFps(int setting)
    {
        Sound.PlaySoundButton();
        // Tapping the rate already in use gives the click sound but stores and applies nothing.
        if (Store.GetFpsSetting() != setting)
        {
            // Stored first, because ShowFps reads the setting back to colour the buttons.
            Store.SetFpsSetting(setting);
            GameManager.Instance.ApplyFpsSetting();
            ShowFps();
        }
    }

    private void ShowFps()
    {
        // Any stored value other than 0 is shown as 30.
        bool is60 = Store.GetFpsSetting() == Fps60;
        Btn60Fps.Style = is60 ? ButtonStyle.Green : ButtonStyle.Grey;
        Btn30Fps.Style = is60 ? ButtonStyle.Grey : ButtonStyle.Green;
    }
}
