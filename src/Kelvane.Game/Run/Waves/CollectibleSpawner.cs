/*
 * Creates a run's loot as entities from prefabs, at places mostly drawn from SpawnRing. The run
 * manager calls it when a run starts and when a boss falls without ending the run, and the crate
 * spawner reaches it through that manager. Spawns go straight into the combat world's entity
 * store, except a mini-boss's drop, which goes through the caller's command buffer.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Authoring;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Run.Data;

namespace Marvek.Kelvane.Game.Run.Waves;

/// <summary>Puts runes, pick-ups and crates on the field.</summary>
public sealed class CollectibleSpawner
{
    private readonly SpawnerData data = Assets.Data<SpawnerData>();
    private readonly CollectiblePrefabManager templates = Assets.Data<CollectiblePrefabManager>();

    private static EntityStore Entities => CombatWorld.Instance.Entities;

    /// <summary>Spreads medium runes around a point, together worth at least so much experience.</summary>
    public void SpawnInitialRunes(Vector3 center, float exp)
    {
        ExpRuneAuthoring rune = Assets.Data<EntityPrefabManager>().ExpRuneMed;
        // Rounds up so that the runes never fall short of exp: 25 experience at 10 a rune gives 3
        // runes, worth 30. Zero or less gives none.
        for (int left = (int)MathF.Ceiling(exp / rune.ExpValue); left > 0; left--)
        {
            Entities.Create(rune, SpawnRing.Around(center, data.OpeningRuneRange));
        }
    }

    public Entity SpawnCollectible(CollectibleType type, Vector3 position) =>
        Entities.Create(templates.GetCollectiblePrefab(type), position);

    public Entity SpawnCrate(CollectibleType content, Vector3 position) =>
        Entities.Create(templates.GetDestructiblePrefab(content), position);

    /// <summary>Drops a magnet and a chest where a boss fell.</summary>
    public void SpawnBossDrops(Vector3 position)
    {
        SpawnCollectible(CollectibleType.MAGNET, SpawnRing.Near(position, data.OffsetBossReward));
        Entity chest = SpawnCollectible(CollectibleType.BOSS_REWARD, SpawnRing.Near(position, data.OffsetBossReward));
        Entities.Add(chest, new Collectible(CollectibleType.BOSS_REWARD, 1));
    }

    /// <summary>
    /// The copy of place changes only the position, so the drop keeps the rest of the given
    /// transform.
    /// </summary>
    public void SpawnMiniBossDrop(CollectibleType type, EntityTransform place, CommandBuffer commands) => commands.Create(
        templates.GetCollectiblePrefab(type), place with { Position = SpawnRing.Near(place.Position, data.OffsetBossReward) });
}
