namespace Marvek.Kelvane.Game.Combat.Components;

/// <summary>The rune that a kill drops and the experience that it grants at once.</summary>
public record struct ExpRuneData(ExpRuneType ExpRuneType, float amountExp);

/// <summary>The experience granted when a rune is collected.</summary>
public record struct ExpRune(float ExpValue);

/// <summary>What a pick-up does; only the chest that a boss drops has <paramref name="bossDistinguished"/> 1.</summary>
public record struct Collectible(CollectibleType CollectibleType, int bossDistinguished = 0);

/// <summary>The reward that a mini-boss drops.</summary>
public record struct CollectibleDrop(CollectibleType CollectibleType);

/// <summary>The pick-up that a crate holds and the effect of its breaking.</summary>
public record struct DestructibleObject(CollectibleType CollectibleType, FxType FxType);

/// <summary>The kind under which the spawner counts an enemy.</summary>
public record struct EnemyData(EnemyEnumType EnemyEnumType);

/// <summary>The area damage, effect and sound of a projectile when it is destroyed.</summary>
public record struct Explosion(float Radius, float Damage, FxType FxType, ExplodeSoundType ExplodeSoundType);

/// <summary>The spark and sound of a plain projectile that ends on a target; one that runs out of time ends unseen.</summary>
public record struct ImpactEffect(FxType FxType, ExplodeSoundType ExplodeSoundType);

/// <summary>The burning field that a fire bomb leaves, and its damage per tick.</summary>
public record struct DamageOverTime(FxType FxType, float Damage);
