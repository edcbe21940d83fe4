/*
 * Keeps the arena stocked with items and runes. Init must come first, since the match and its data
 * are missing until then. The opening methods strew around the spawn points and the player;
 * UpdateSpawnItem then runs two separate timers, each of which sweeps its list and adds more. The
 * two lists record what has been laid out, and the sweep relies on them to find what lies outside
 * the area.
 */
using Marvek.Kelvane.Game.Arena.Effects;
using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena.Pickups;

/// <summary>Strews items and runes about the spawn points, and every so often sweeps up the far ones and strews more.</summary>
public sealed class ItemSpawner
{
    private const int PreloadedRunes = 10_000, ItemPoints = 50;
    private const float RuneSpawnRadius = 15f;

    /// <summary>
    /// Distances from a centre: opening items land 5 to 7 away, later ones 7 to 15.
    /// </summary>
    private static readonly (float Inner, float Outer) OpeningRing = (5f, 7f), RefreshRing = (7f, 15f);

    private readonly D_ArenaItem items = Assets.Data<D_ArenaItem>();
    private ArenaGameplayManager match = null!;
    private D_ArenaGameplay data = null!;
    private float currentTimer;
    private float runeCurrentTimer;

    /// <summary>Those collected since the last sweep are still listed, but not running.</summary>
    public List<ArenaItem> ListCurrentItems { get; } = [];

    /// <inheritdoc cref="ListCurrentItems"/>
    public List<PointRuneItem> ListCurrentRunes { get; } = new(PreloadedRunes);

    private IEnumerable<Vector3> SpawnPoints => match.ArenaMap.ArrSpawnPos.Select(point => point.Position);
    /// <summary>
    /// Built at each read, so it uses the player's position of that moment.
    /// </summary>
    private IEnumerable<Vector3> SpawnPointsAndPlayer => SpawnPoints.Append(match.Player.Owner.Position);

    public void Init(ArenaGameplayManager arenaGameplayManager, D_ArenaGameplay dataGameplay)
    {
        (match, data) = (arenaGameplayManager, dataGameplay);
        ArenaPool.Preload(PointRuneItem.Template, PreloadedRunes);
    }

    public void UpdateSpawnItem()
    {
        if (Cooldown.Tick(ref currentTimer, data.CooldownSpawnItem))
        {
            // Sweeping comes before strewing, so the list is rid of old entries before it grows
            // and the new items are not checked at once.
            RemoveOutOfBound(ListCurrentItems);
            SpawnNewItems();
        }

        if (Cooldown.Tick(ref runeCurrentTimer, data.CooldownSpawnRune))
        {
            RemoveOutOfBound(ListCurrentRunes);
            // Runes use the opening layout for refills too, so the player's surroundings are
            // included, unlike with items. Five spawn points and 20 runes for each area make (5 +
            // 1) * 20 = 120 runes a round.
            SpawnRuneStartGame();
        }
    }

    public void SpawnItemStartGame() => SpawnItems(SpawnPointsAndPlayer, OpeningRing);

    public void SpawnNewItems() => SpawnItems(SpawnPoints, RefreshRing);

    public TypeItem GetRandomTypeItem() => items.ArrTypeItemToSpawn.GetRandom();

    public void SpawnRuneStartGame()
    {
        foreach (Vector3 centre in SpawnPointsAndPlayer)
        {
            for (int i = 0; i < data.NumberOfRuneEachArea; i++)
            {
                SpawnRune(MarvekExtensions.GetRandomPointCircle2D(centre, RuneSpawnRadius));
            }
        }
    }

    /// <param name="position">Anywhere that rivals wander, when not given.</param>
    public ArenaItem SpawnItem(Vector3? position = null)
    {
        ArenaItem item = ArenaPool.Spawn(ArenaItem.Template, position ?? match.GetNewPositionForEnemy());
        item.Init(GetRandomTypeItem(), ItemPoints);
        // An item left off the list would be missed by the sweep and stay outside the area until
        // somebody collected it.
        ListCurrentItems.Add(item);
        return item;
    }

    public void SpawnRune(Vector3 position)
    {
        PointRuneItem rune = ArenaPool.Spawn(PointRuneItem.Template, position);
        rune.Init(TypePointRune.COMMON);
        ListCurrentRunes.Add(rune);
    }

    private void SpawnItems(IEnumerable<Vector3> centres, (float Inner, float Outer) ring)
    {
        foreach (Vector3 centre in centres)
        {
            for (int i = 0; i < data.NumberOfItemEachCompetitor; i++)
            {
                SpawnItem(MarvekExtensions.GetRandomPointCircle2D(centre, ring.Inner, ring.Outer));
            }
        }
    }

    // The collected ones leave the list too, or the pool would hand them out again to be listed twice.
    private void RemoveOutOfBound<T>(List<T> pickups) where T : ArenaPickup
    {
        // The loop only despawns, because removing from a list while walking it throws. Despawned
        // pickups stop running, so the single pass below drops them together with the collected
        // ones.
        foreach (T pickup in pickups)
        {
            if (!match.IsInsideArea(pickup.Position))
            {
                ArenaPool.Despawn(pickup.Owner);
            }
        }

        pickups.RemoveAll(static pickup => !pickup.IsRunning);
    }
}
