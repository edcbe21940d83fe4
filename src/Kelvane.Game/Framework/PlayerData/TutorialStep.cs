namespace Marvek.Kelvane.Game.Framework.PlayerData;

/// <summary>The steps of the lobby tutorial, named after what their masks point at. The numbers are in saved keys.</summary>
public static class TutorialStep
{
    public const int CollectReward = 0;
    public const int ShopTab = 1;
    public const int AdvanceCrate = 2;
    public const int EquipmentTab = 3;
    public const int Item = 4;
    public const int MaxLevel = 5;
    public const int Equip = 6;
    public const int BattleTab = 7;
    public const int Play = 8;
}
