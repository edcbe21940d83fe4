using Marvek.Kelvane.Game.Meta.Cosmetics;

namespace Marvek.Kelvane.Game.Meta.Characters;

/// <summary>What a screen needs in order to dress a character.</summary>
public abstract class SkinChanger : Behaviour
{
    /// <summary>Dresses the character from head to foot.</summary>
    public abstract void Init();

    /// <summary>Puts one cosmetic on; <see cref="PlayerDataManager.NoSkin"/> takes the kind off.</summary>
    public abstract void Change(TypeEquipment typeEquipment, int id);
}
