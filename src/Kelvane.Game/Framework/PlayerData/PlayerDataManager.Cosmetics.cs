/*
 * Keeps the player's cosmetics and the progress towards the end-of-run reward as separate
 * preferences. Unlocks and video counts have a key for each kind and id, while the equipped id has
 * one key per kind, so a kind wears one item at a time. Numbers have to stay between 0 and
 * LargestCount to outlast DiscardImpossibleValues, apart from NoSkin under an equip key.
 */
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Meta.Cosmetics;

namespace Marvek.Kelvane.Game.Framework.PlayerData;

public sealed partial class PlayerDataManager : IDataSkin
{
    /// <summary>The equipped id of a kind of cosmetic of which none is worn.</summary>
    public const int NoSkin = -1;

    private const string CharSkinKey = "CHARACTER_SKIN_CURRENT_EQUIPPED";
    private const string SpinnerSkinKey = "SPINNER_CURRENT_EQUIPPED";
    /// <summary>
    /// DiscardImpossibleValues looks for this prefix to let -1 stand, so an equip key has to begin
    /// with it.
    /// </summary>
    private const string EquipKeyStem = "DataEquipSkin";
    private const string RewardIndexKey = "CurrentRewardEndGame";
    private const string RewardProgressKey = "ProcessReceiveEndGame";

    public DataTextureSkin DataTextureSkin => Assets.Data<DataTextureSkin>();
    public DataRewardEndGame DataRewardEndGame => Assets.Data<DataRewardEndGame>();

    public int GetCharSkin() => Preferences.GetInt(CharSkinKey);

    public void SetCharSkin(int index) => Preferences.SetInt(CharSkinKey, index);

    public int GetSpinnerSkin() => Preferences.GetInt(SpinnerSkinKey);

    public void SetSpinnerSkin(int index) => Preferences.SetInt(SpinnerSkinKey, index);

    public bool GetUnlockSkin(TypeEquipment kind, int id) => Preferences.GetBool(UnlockKey(kind, id));

    /// <summary>Unlocking a cosmetic also puts it on.</summary>
    public void SetUnlockSkin(TypeEquipment kind, int id)
    {
        Preferences.SetBool(UnlockKey(kind, id), true);
        // Replaces whatever this kind wore before; the earlier item keeps its own unlock key and
        // stays unlocked.
        SetIdEquipSkin(kind, id);
    }

    /// <summary>
    /// The default of NoSkin tells a kind that was never equipped apart from one that wears id 0.
    /// </summary>
    public int GetIdEquipSkin(TypeEquipment kind) => Preferences.GetInt(EquipKey(kind), NoSkin);

    public void SetIdEquipSkin(TypeEquipment kind, int id) => Preferences.SetInt(EquipKey(kind), id);

    public int GetVideoSkinCount(TypeEquipment kind, int id) => Preferences.GetInt(VideoKey(kind, id));

    public void SetVideoSkinCount(TypeEquipment kind, int id, int count) => Preferences.SetInt(VideoKey(kind, id), count);

    public int GetCurrentIndexRewardEndGame() => Preferences.GetInt(RewardIndexKey);

    public void SetCurrentIndexRewardEndGame(int index) => Preferences.SetInt(RewardIndexKey, index);

    /// <summary>The wins counted towards the current end-of-run reward.</summary>
    public int GetProcessReceiveRewardEndGame() => Preferences.GetInt(RewardProgressKey);

    public void SetProcessReceiveRewardEndGame(int wins) => Preferences.SetInt(RewardProgressKey, wins);

    /// <summary>
    /// The text of the kind is part of the key, so renaming a kind would leave its stored unlocks
    /// under a key that is no longer read.
    /// </summary>
    private static string UnlockKey(TypeEquipment kind, int id) => $"DataTypeSkin{kind}{id}";

    private static string EquipKey(TypeEquipment kind) => $"{EquipKeyStem}{kind}";

    private static string VideoKey(TypeEquipment kind, int id) => $"DataNumberWatchVideo{kind}{id}";
}
