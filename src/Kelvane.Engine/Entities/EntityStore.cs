using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Marvek.Kelvane.Engine.Entities;

/// <summary>Holds entities and their components; jobs may change values, but only the main thread adds or removes.</summary>
public sealed class EntityStore
{
    private const int InitialCapacity = 1024;

    private readonly Stack<int> freeSlots = new(InitialCapacity);
    private readonly List<ComponentStore> usedStores = [];
    private ComponentStore?[] storesByType = [];

    // Odd while the slot is in use, so a handle matches only the entity it was made for.
    private int[] versions = new int[InitialCapacity];

    public int Count => SlotCount - freeSlots.Count;

    internal int SlotCount { get; private set; }

    public bool Exists(Entity entity) => !entity.IsNull && versions[entity.Index] == entity.Version;

    public Entity Create()
    {
        if (!freeSlots.TryPop(out int slot))
        {
            slot = SlotCount++;
            if (slot == versions.Length)
            {
                Grow(slot * 2);
            }
        }

        return new Entity(slot, ++versions[slot]);
    }

    /// <summary>Creates an entity at a position, with the template's rotation and scale.</summary>
    public Entity Create(EntityTemplate template, Vector3 position)
    {
        Entity entity = Create();
        foreach ((ComponentType type, byte[] value) in template.Components)
        {
            StoreOf(type).Add(entity.Index, value);
        }

        Get<EntityTransform>(entity).Position = position;
        return entity;
    }

    public void Destroy(Entity entity)
    {
        if (!Exists(entity))
        {
            return;
        }

        foreach (ComponentStore store in usedStores)
        {
            store.Remove(entity.Index);
        }

        versions[entity.Index]++;
        freeSlots.Push(entity.Index);
    }

    /// <summary>Whether the entity exists and carries the component.</summary>
    public bool Has<T>(Entity entity) where T : unmanaged => StoreCarrying<T>(entity) is not null;

    /// <summary>The component in place; do not keep the reference across the creation of an entity.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T Get<T>(Entity entity) where T : unmanaged
    {
        ComponentStore<T>? store = StoreCarrying<T>(entity);
        if (store is null)
        {
            ThrowMissing(entity, typeof(T));
        }

        return ref store[entity.Index];
    }

    public bool TryGet<T>(Entity entity, out T value) where T : unmanaged
    {
        ComponentStore<T>? store = StoreCarrying<T>(entity);
        value = store is null ? default : store[entity.Index];
        return store is not null;
    }

    /// <summary>Adds a component, or replaces its value; an entity that is gone is passed over.</summary>
    public void Add<T>(Entity entity, T value = default) where T : unmanaged
    {
        if (Exists(entity))
        {
            ((ComponentStore<T>)StoreOf(ComponentType<T>.Shared)).Add(entity.Index, value);
        }
    }

    public void Remove<T>(Entity entity) where T : unmanaged => StoreCarrying<T>(entity)?.Remove(entity.Index);

    /// <summary>Starts a query over the entities that carry a component; build it once and keep it.</summary>
    public EntityQuery Query<T>() where T : unmanaged => new EntityQuery(this).With<T>();

    internal Entity EntityAt(int slot) => new(slot, versions[slot]);

    internal ComponentStore StoreOf(ComponentType type)
    {
        if (type.Id >= storesByType.Length)
        {
            Array.Resize(ref storesByType, type.Id + 1);
        }

        if (storesByType[type.Id] is not { } store)
        {
            store = storesByType[type.Id] = type.CreateStore(versions.Length);
            usedStores.Add(store);
        }

        return store;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ComponentStore<T>? StoreCarrying<T>(Entity entity) where T : unmanaged
    {
        int id = ComponentType<T>.SharedId;
        return id < storesByType.Length && storesByType[id] is ComponentStore<T> store
            && Exists(entity) && store.Has(entity.Index)
            ? store
            : null;
    }

    private void Grow(int capacity)
    {
        Array.Resize(ref versions, capacity);
        foreach (ComponentStore store in usedStores)
        {
            store.Grow(capacity);
        }
    }

    [DoesNotReturn]
    private static void ThrowMissing(Entity entity, Type type) =>
        throw new InvalidOperationException($"Entity {entity.Index}.{entity.Version} is gone or has no {type.Name}.");
}
