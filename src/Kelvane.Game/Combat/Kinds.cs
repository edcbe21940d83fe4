namespace Marvek.Kelvane.Game.Combat;

/// <summary>The side an entity fights on; a projectile never hurts its own side.</summary>
public enum OwnerID : byte
{
    PLAYER,
    ENEMY,
}

/// <summary>What a pick-up does.</summary>
public enum CollectibleType
{
    BOMB,
    GOLD,
    HEALTH,
    MAGNET,
    BOSS_REWARD,
}

/// <summary>The sizes of experience rune.</summary>
public enum ExpRuneType
{
    Mini,
    Small,
    Medium,
    Large,
    Mega,
}

/// <summary>The role of an enemy within its chapter, which keys the chapter's entity templates.</summary>
public enum EnemyEnumType
{
    MOB_ARCHER_0,
    MOB_ARCHER_1,
    MOB_FAST_1,
    MOB_FLYASSAULT_0,
    MOB_FLYASSAULT_1,
    MOB_SLOW_0,
    MOB_SLOW_1,
    MOB_SLOW_2,
    MOB_SLOW_3,
    MINI_BOSS_0,
    MINI_BOSS_1,
    MINI_BOSS_2,
}

/// <summary>The bosses.</summary>
public enum BossEnumType
{
    ALPAKING,
    DEMON_FLY,
    DRAGON,
    GLUB,
    GOLELING,
    SQUIDDLE,
}

/// <summary>The sound of an explosion or a hit.</summary>
public enum ExplodeSoundType
{
    NOTHING,
    BULLET_HIT,
    KNIFE_HIT,
    ROCKET_HIT,
    DRONE_HIT,
    FORCE_HIT,
    MOLOTOV_HIT,
}

/// <summary>The trails that follow projectiles.</summary>
public enum TrailType
{
    DRONE_A_BULLET_TRAIL,
    DRONE_B_BULLET_TRAIL,
    KUNAI_TRAIL,
    MINIGUN_BULLET_TRAIL,
    REVOLVER_BULLET_TRAIL,
    ROCKET_TRAIL,
    SPINNER_TRAIL,
}

/// <summary>The categories of colliders and rays.</summary>
[Flags]
public enum CollisionLayers : uint
{
    Enemy = 1,
    Bullet = 2,
    Player = 4,
    Raycast = 8,
}
