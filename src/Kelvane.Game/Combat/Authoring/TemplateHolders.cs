/*
 * Gathers the entity templates that combat spawns, grouped by the data file they load from. The
 * templates bake their own components through EntityAuthoring.Validate, so the first three holders
 * only name them or pick one by type. The pick-up holder does more: its Validate stamps each
 * pick-up with its kind and builds a filled crate for it. Its lookups are therefore complete only
 * after validation.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Authoring;

/// <summary>The templates of the player's entity and of everything that its weapons and skills launch.</summary>
[DataFile("combat/player.json")]
public sealed class PlayerPrefabStorage
{
    public required PlayerEntityAuthoring PlayerEntityPrefab { get; init; }
    public required BulletAuthoring KnifeEntityPrefab { get; init; }
    public required BulletAuthoring MaxKnifeEntityPrefab { get; init; }
    public required BulletAuthoring RevolverBulletPrefab { get; init; }
    public required BulletAuthoring MaxRevolverBulletPrefab { get; init; }
    public required BulletAuthoring ShotgunBulletPrefab { get; init; }
    public required BulletAuthoring MaxShotgunBulletPrefab { get; init; }
    public required DroneBulletAuthoring DroneBulletPrefab { get; init; }
    public required DroneBulletAuthoring SlowDroneBulletPrefab { get; init; }
    public required DroneBulletAuthoring MaxDroneBulletPrefab { get; init; }
    public required RocketAuthoring RocketPrefab { get; init; }
    public required RocketAuthoring SharkRocketPrefab { get; init; }
    /// <summary>
    /// A molotov shares the drone bullet's type and so its DroneBulletTag, which means that a
    /// change to how tagged entities fly affects both.
    /// </summary>
    public required DroneBulletAuthoring MolotovPrefab { get; init; }
    public required DroneBulletAuthoring MaxMolotovPrefab { get; init; }
    public required SpinnerAuthoring SpinnerPrefab { get; init; }
    public required SpinnerAuthoring MaxSpinnerPrefab { get; init; }
    public required LandingMarkerAuthoring TargetLandingEntityPrefab { get; init; }
}

/// <summary>The templates of what bosses shoot.</summary>
[DataFile("combat/boss-skills.json")]
public sealed class BossSkillStorage
{
    public required BulletAuthoring BulletSpreadPrefab { get; init; }
}

/// <summary>The templates of the experience runes.</summary>
[DataFile("combat/runes.json")]
public sealed class EntityPrefabManager
{
    public required ExpRuneAuthoring ExpRuneMini { get; init; }
    public required ExpRuneAuthoring ExpRuneSmall { get; init; }
    public required ExpRuneAuthoring ExpRuneMed { get; init; }
    public required ExpRuneAuthoring ExpRuneBig { get; init; }
    public required ExpRuneAuthoring ExpRuneMega { get; init; }

    /// <summary>
    /// Mini has no case of its own and shares the default with undefined values, so the lookup does
    /// not throw.
    /// </summary>
    public ExpRuneAuthoring GetExpRunePrefab(ExpRuneType type) => type switch
    {
        ExpRuneType.Small => ExpRuneSmall,
        ExpRuneType.Medium => ExpRuneMed,
        ExpRuneType.Large => ExpRuneBig,
        ExpRuneType.Mega => ExpRuneMega,
        _ => ExpRuneMini,
    };
}

/// <summary>The templates of the pick-ups and of the crates that hold them.</summary>
[DataFile("combat/pickups.json")]
public sealed class CollectiblePrefabManager : IValidated
{
    /// <summary>
    /// Filled by Validate alone, so asking for a crate before then throws.
    /// </summary>
    private readonly Dictionary<CollectibleType, EntityTemplate> crates = [];

    /// <summary>
    /// The keys here also become the keys of crates, and both lookups index without a fallback, so
    /// a kind left out would throw in either.
    /// </summary>
    [EveryKey]
    public required IReadOnlyDictionary<CollectibleType, CollectibleAuthoring> PickUps { get; init; }

    public required DestructibleCrateAuthoring Crate { get; init; }

    /// <summary>
    /// Hands out the shared template itself and not a copy, so a component added to the result
    /// would stay on it for later spawns.
    /// </summary>
    public EntityTemplate GetCollectiblePrefab(CollectibleType type) => PickUps[type];

    public EntityTemplate GetDestructiblePrefab(CollectibleType type) => crates[type];

    public void Validate(ContentCheck check)
    {
        foreach ((CollectibleType type, CollectibleAuthoring pickUp) in PickUps)
        {
            // With changes the pick-up in place, which is why its result can be dropped.
            pickUp.With(new Collectible(type));
            // Each kind needs its own copy, since filling Crate directly would leave all keys
            // pointing at one template. A copy holds what the crate has at this moment, so the
            // crate must have baked its own components first.
            crates[type] = Crate.Copy().With(new DestructibleObject(type, FxType.CHEST_DESTROYED));
        }
    }
}
