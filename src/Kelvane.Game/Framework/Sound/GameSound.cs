namespace Marvek.Kelvane.Game.Framework.Sound;

/// <summary>The music and effects that the game asks for by name.</summary>
public enum GameSound
{
    BGM,
    Footstep,
    Spin,
    Lobby,
    ClockTick,
    RewardClick,
    OpenCrate,
    MultiCrateResult,
    Ingame,
    Arena_Ingame,
    TopOne,
    TopTwo,
    TopThree,
    KUNAI_HIT,
    BULLET_HIT,
    LIGHTNING,
    DRONE_EXPLODE,
    DRONE_LAUNCH,
    EXP_COLLECT,
    FORCEFIELD_HIT,
    ICE_BLAST,
    MOLOTOV_EXPLODE,
    ROCKET_LAUNCH,
    ROCKET_EXPLODE,
    WATER_SPLASH,
    MAGNET_COLLECT,
    SAWSLOOP,
    SAW_HIT,
    SHOTGUN_LAUNCH,
    REVOLVER_LAUNCH,
    SWORD_ATTACK,
    PLAYER_DAMAGE,
    COIN,
    WARNING,
    DIAMOND,
    HEALTH,
    UPGRADE_CLICK,
    THROW_KUNAI,
    CHEST_DESTROYED,
}

/// <summary>The sounds of picking something up.</summary>
public enum TypeSoundIngame
{
    NONE,
    PICK_COIN,
    COLLECT_SPEED,
}
