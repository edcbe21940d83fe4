using System.Globalization;
using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Game.Framework.PlayerData;

/// <summary>Typed access to the player's stored balances, settings and rewards; each key is written in one place.</summary>
public sealed partial class PlayerDataManager
{
    private const string GoldKey = "GOLD";
    private const string GemKey = "GEM";
    private const string KeyKey = "KEY";
    private const string SoundKey = "SoundSetting";
    private const string MusicKey = "MusicSetting";
    private const string VibrateKey = "VibrateSetting";
    private const string FpsKey = "FpsSetting";
    private const string FirstTimeLobbyKey = "FIRST_TIME_LOBBY";
    private const string ShowRateKey = "showRate";

    private string? reportedGold;

    /// <summary>Raised with the balance that changed.</summary>
    public event Action<TypeItem>? ActionUITop;

    public static PlayerDataManager Instance => App.Shared<PlayerDataManager>();

    public DataTexture DataTexture => Assets.Data<DataTexture>();

    /// <summary>Gold is stored as text because it can outgrow an integer. Text that is no number reads as 0.</summary>
    public long GetGold()
    {
        string text = Preferences.GetString(GoldKey, "0");
        if (!long.TryParse(text, CultureInfo.InvariantCulture, out long gold) && text != reportedGold)
        {
            reportedGold = text;
            Logger.LogError(new FormatException($"The stored {GoldKey} \"{text}\" is not a number and reads as 0."));
        }

        return gold;
    }

    public void SetGold(long gold) => Preferences.SetString(GoldKey, gold.ToString(CultureInfo.InvariantCulture));

    public int GetGem() => Preferences.GetInt(GemKey);

    public void SetGem(int gems) => Preferences.SetInt(GemKey, gems);

    public int GetKey() => Preferences.GetInt(KeyKey);

    public void SetKey(int keys) => Preferences.SetInt(KeyKey, keys);

    public bool GetSoundSetting() => IsOn(SoundKey);

    public void SetSoundSetting(bool isOn) => Preferences.SetBool(SoundKey, isOn);

    public bool GetMusicSetting() => IsOn(MusicKey);

    public void SetMusicSetting(bool isOn) => Preferences.SetBool(MusicKey, isOn);

    public bool GetVibrateSetting() => IsOn(VibrateKey);

    public void SetVibrateSetting(bool isOn) => Preferences.SetBool(VibrateKey, isOn);

    /// <summary>0 for 60 frames a second, 1 for 30.</summary>
    public int GetFpsSetting() => Preferences.GetInt(FpsKey);

    public void SetFpsSetting(int setting) => Preferences.SetInt(FpsKey, setting);

    /// <summary>True until the tutorial hand has been shown in a run.</summary>
    public bool GetFirstTimeLobby() => !Preferences.GetBool(FirstTimeLobbyKey);

    public void SetFirstTimeLobby() => Preferences.SetBool(FirstTimeLobbyKey, true);

    /// <summary>Whether the rating prompt has been offered.</summary>
    public bool GetShowRate() => Preferences.GetBool(ShowRateKey);

    public void SetShowRate() => Preferences.SetBool(ShowRateKey, true);

    internal void NotifyChanged(TypeItem balance) => ActionUITop?.Invoke(balance);

    private static bool IsOn(string key) => Preferences.GetInt(key, 1) == 1;
}
