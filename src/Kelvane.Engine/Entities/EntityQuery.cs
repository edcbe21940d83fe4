/*
 * Answers which entities pass a set of component filters by combining the stores' carrier bits,
 * one word of slots at a time. The filter methods add stores to three lists, and every read goes
 * through Snapshot, which sums the stores' change counts and collects again only when the sum
 * differs from the last one seen. Reads share one array, so a new collection overwrites what
 * earlier spans and segments show.
 */
namespace Marvek.Kelvane.Engine.Entities;

/// <summary>The entities that carry all of some components, at least one of some others and none of a third set.</summary>
public sealed class EntityQuery
{
    private readonly EntityStore entities;
    private readonly List<ComponentStore> all = [];
    private readonly List<ComponentStore> any = [];
    private readonly List<ComponentStore> none = [];
    private Entity[] matches = new Entity[ComponentStore.SlotsPerWord];
    private int count;
    private long changesSeen = -1;

    internal EntityQuery(EntityStore entities) => this.entities = entities;

    /// <summary>The matching entities in slot order; a snapshot that holds until the query is read again.</summary>
    public ReadOnlySpan<Entity> Matches => Snapshot;

    public int Count => Snapshot.Count;

    /// <summary>
    /// A segment rather than a span, because EntityJob keeps it in a field for its batches to read.
    /// </summary>
    internal ArraySegment<Entity> Snapshot
    {
        get
        {
            long changes = ChangesOf(all) + ChangesOf(any) + ChangesOf(none);
            if (changes != changesSeen)
            {
                changesSeen = changes;
                Collect();
            }

            return new ArraySegment<Entity>(matches, 0, count);
        }
    }

    public EntityQuery With<T>() where T : unmanaged => Filter<T>(all);

    public EntityQuery WithAny<T>() where T : unmanaged => Filter<T>(any);

    public EntityQuery Without<T>() where T : unmanaged => Filter<T>(none);

    /// <summary>Gives the match when there is exactly one.</summary>
    public bool TryGetSingle(out Entity entity)
    {
        // No match and several matches both give Null; a real match never does, since a slot in
        // use has an odd version.
        entity = Matches is [Entity only] ? only : Entity.Null;
        return !entity.IsNull;
    }

    public ReadOnlySpan<Entity>.Enumerator GetEnumerator() => Matches.GetEnumerator();

    private static long ChangesOf(List<ComponentStore> stores)
    {
        long changes = 0;
        foreach (ComponentStore store in stores)
        {
            changes += store.Changes;
        }

        return changes;
    }

    private static ulong CarriersOfAny(List<ComponentStore> stores, int word)
    {
        ulong carriers = 0;
        foreach (ComponentStore store in stores)
        {
            carriers |= store.Carriers[word];
        }

        return carriers;
    }

    private EntityQuery Filter<T>(List<ComponentStore> stores) where T : unmanaged
    {
        stores.Add(entities.StoreOf(ComponentType<T>.Shared));
        // Forces a new collection, as a store whose count is 0 would leave the sum unchanged.
        changesSeen = -1;
        return this;
    }

    private void Collect()
    {
        count = 0;
        for (int word = 0, firstSlot = 0; firstSlot < entities.SlotCount; word++, firstSlot += ComponentStore.SlotsPerWord)
        {
            // An empty any list must start from all ones, since its union is 0 and would match
            // nothing.
            ulong found = (any.Count == 0 ? ulong.MaxValue : CarriersOfAny(any, word)) & ~CarriersOfAny(none, word);
            foreach (ComponentStore store in all)
            {
                found &= store.Carriers[word];
            }

            Buffers.Reserve(ref matches, count + BitOperations.PopCount(found));
            // Each pass clears the lowest set bit: from slot 0, binary 10100 gives slot 2, then
            // 10000 gives slot 4.
            for (; found != 0; found &= found - 1)
            {
                matches[count++] = entities.EntityAt(firstSlot + BitOperations.TrailingZeroCount(found));
            }
        }
    }
}
