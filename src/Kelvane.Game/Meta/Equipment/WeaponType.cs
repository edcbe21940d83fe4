namespace Marvek.Kelvane.Game.Meta.Equipment;

/// <summary>The kinds of weapon. The numbers are stored.</summary>
public enum WeaponType
{
    AXE = 0,
    HAMMER = 1,
    KUNAI = 2,
    SWORD = 3,
    HANDGUN = 4,
    SHOTGUN = 5,
}
