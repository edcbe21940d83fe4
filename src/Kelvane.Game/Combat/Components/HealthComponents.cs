namespace Marvek.Kelvane.Game.Combat.Components;

/// <summary>Hit points, never NaN; an enemy at 0 or below is dead.</summary>
public record struct HealthPoints(float Value);

/// <summary>The side an entity fights on.</summary>
public record struct OwnerId(OwnerID Value);

/// <summary>The damage a projectile deals on a hit.</summary>
public record struct WeaponDamage(float Damage);

/// <summary>The damage per second that an enemy deals while it touches the player.</summary>
public record struct ContactDamage(float Value);

/// <summary>A damage number waiting to be shown.</summary>
public record struct DamagePopupInfo(float Damage);

/// <summary>The fraction of contact damage that the player is spared.</summary>
public record struct PlayerProperties(float ReducedDmg);

/// <summary>Stops contact damage and lets shots pass while set.</summary>
public record struct PlayerInvulnerable(bool Value);
