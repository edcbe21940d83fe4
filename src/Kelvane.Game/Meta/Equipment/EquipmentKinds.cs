namespace Marvek.Kelvane.Game.Meta.Equipment;

/// <summary>The six slots. The names appear in saved keys.</summary>
public enum EquipmentType
{
    Weapon = 0,
    Necklace = 1,
    Glove = 2,
    Helmet = 3,
    Armor = 4,
    Boot = 5,
}

/// <summary>The kinds of blueprint ("designs" on screen) that pay for levels. The names appear in saved keys.</summary>
public enum ResourceType
{
    Blueprint_Weapon = 0,
    Blueprint_Necklace = 1,
    Blueprint_Glove = 2,
    Blueprint_Helmet = 3,
    Blueprint_Armor = 4,
    Blueprint_Boot = 5,
}

/// <summary>How precious an item is; it indexes every per-rarity list.</summary>
public enum Rarity
{
    COMMON = 0,
    RARE = 1,
    EPIC = 2,
    MYTHICAL = 3,
    LEGENDARY = 4,
}

/// <summary>What an effect line of an item raises.</summary>
public enum EffectType
{
    ATK = 0,
    DEF = 1,
    HP = 2,
}

/// <summary>The stats that an item has.</summary>
public enum StatsType
{
    HEALTH = 0,
    ATTACK = 1,
    DEFENSE = 2,
}

/// <summary>The crates, from the cheapest to the best.</summary>
public enum CrateType
{
    NORMAL = 0,
    ADVANCE = 1,
    SUPER = 2,
}
