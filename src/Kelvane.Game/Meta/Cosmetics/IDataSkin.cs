namespace Marvek.Kelvane.Game.Meta.Cosmetics;

/// <summary>What is stored about the player's cosmetics.</summary>
public interface IDataSkin
{
    /// <summary>The id that is worn, or <see cref="PlayerDataManager.NoSkin"/>.</summary>
    int GetIdEquipSkin(TypeEquipment kind);

    void SetIdEquipSkin(TypeEquipment kind, int id);

    bool GetUnlockSkin(TypeEquipment kind, int id);

    /// <summary>Unlocks a cosmetic and puts it on.</summary>
    void SetUnlockSkin(TypeEquipment kind, int id);

    int GetVideoSkinCount(TypeEquipment kind, int id);

    void SetVideoSkinCount(TypeEquipment kind, int id, int count);
}
