namespace Marvek.Kelvane.Game.Combat.Components;

/// <summary>An enemy, a mini-boss or a boss.</summary>
public record struct EnemyTag;

/// <summary>A boss, which its own scene object moves and declares dead.</summary>
public record struct BossTag;

/// <summary>The player's entity.</summary>
public record struct PlayerTag;

/// <summary>Shields the player from all harm while the run is paused.</summary>
public record struct PlayerPausedTag;

/// <summary>A projectile that flies straight.</summary>
public record struct BulletTag;

/// <summary>A projectile that flies an arc.</summary>
public record struct DroneBulletTag;

/// <summary>A rocket.</summary>
public record struct RocketTag;

/// <summary>A spinner blade.</summary>
public record struct SpinnerTag;

/// <summary>A pick-up.</summary>
public record struct CollectibleTag;

/// <summary>An experience rune.</summary>
public record struct ExpRuneTag;

/// <summary>A crate.</summary>
public record struct DestructibleObjectTag;

/// <summary>An entity that is cleared when the run stops.</summary>
public record struct EndgameEntityTag;

/// <summary>The floor.</summary>
public record struct MainPlatformTag;

/// <summary>Hands an entity to the destroy pass, the only way out of the world.</summary>
public record struct DestroyEntityTag;

/// <summary>Makes a destruction quiet: no rune, experience, kill or reward.</summary>
public record struct NoExpTag;
