namespace Marvek.Kelvane.Game.Meta.Cosmetics;

/// <summary>The kinds of cosmetic. The names are part of stored keys.</summary>
public enum TypeEquipment
{
    Mask,
    Hat,
    Skin,
    Pet,
}
