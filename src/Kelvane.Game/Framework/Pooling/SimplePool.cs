namespace Marvek.Kelvane.Game.Framework.Pooling;

/// <summary>Reuses short-lived objects: one unbounded first-in first-out pool per template.</summary>
public static class SimplePool
{
    public const int DefaultPoolSize = 3;

    private static Dictionary<Template, Pool> Pools => App.Shared<Registry>().Pools;

    public static void Init(Template? template, int qty = DefaultPoolSize)
    {
        if (template is not null)
        {
            PoolOf(template, qty);
        }
    }

    public static SceneObject Spawn(Template template, Vector3 pos, Quaternion rot, bool isActive = true) =>
        PoolOf(template, DefaultPoolSize).Take(pos, rot, isActive);

    public static SceneObject Spawn(Template template, bool isActive = true) =>
        Spawn(template, Vector3.Zero, Quaternion.Identity, isActive);

    public static T Spawn<T>(Template<T> template, Vector3 pos, Quaternion rot, bool isActive = true) where T : Behaviour =>
        Spawn((Template)template, pos, rot, isActive).Get<T>();

    public static T Spawn<T>(Template<T> template, bool isActive = true) where T : Behaviour =>
        Spawn(template, Vector3.Zero, Quaternion.Identity, isActive);

    /// <summary>Parks an object in its pool, or destroys one that no pool made.</summary>
    public static void Despawn(SceneObject? obj)
    {
        if (!obj.Exists())
        {
            return;
        }

        if (obj.Find<PoolMember>() is not { } member)
        {
            obj.Destroy();
            return;
        }

        if (obj.ActiveSelf)
        {
            obj.SetActive(false);
            member.MyPool.Inactive.Enqueue(obj);
        }

        obj.SetParent(PrefabStorage.Instance.Owner);
    }

    /// <summary>Makes sure that so many objects are parked, and returns them.</summary>
    public static SceneObject[] Preload(Template template, int qty = 1)
    {
        Pool pool = PoolOf(template, qty);
        SceneObject[] taken = [.. Enumerable.Range(0, qty).Select(_ => Spawn(template, isActive: false))];
        Array.ForEach(taken, pool.Inactive.Enqueue);
        return taken;
    }

    /// <summary>The number of parked objects.</summary>
    public static int GetStackCount(Template? template) =>
        template is not null && Pools.TryGetValue(template, out Pool? pool) ? pool.Inactive.Count : 0;

    /// <summary>Destroys every parked object; those in use are left alone.</summary>
    public static void DestroyAllPool()
    {
        foreach (Pool pool in Pools.Values)
        {
            while (pool.Inactive.TryDequeue(out SceneObject? parked))
            {
                parked.Destroy();
            }
        }
    }

    /// <summary>Forgets every pool without destroying anything.</summary>
    public static void ClearPool() => Pools.Clear();

    private static Pool PoolOf(Template template, int capacity) =>
        Pools.TryGetValue(template, out Pool? pool) ? pool : Pools[template] = new Pool(template, capacity);

    private sealed class Registry
    {
        public Dictionary<Template, Pool> Pools { get; } = [];
    }

    private sealed class PoolMember(Pool pool) : Behaviour
    {
        public Pool MyPool => pool;
    }

    private sealed class Pool(Template template, int capacity)
    {
        public Queue<SceneObject> Inactive { get; } = new(capacity);

        public SceneObject Take(Vector3 position, Quaternion rotation, bool isActive)
        {
            SceneObject taken = TakeParked() ?? Create(position, rotation);
            taken.Position = position;
            taken.Rotation = rotation;
            taken.SetActive(isActive);
            return taken;
        }

        private SceneObject? TakeParked()
        {
            while (Inactive.TryDequeue(out SceneObject? parked))
            {
                if (parked.Exists())
                {
                    return parked;
                }
            }

            return null;
        }

        private SceneObject Create(Vector3 position, Quaternion rotation)
        {
            SceneObject created = template.Instantiate(position, rotation, PrefabStorage.Instance.Owner);
            created.Add(new PoolMember(this));
            return created;
        }
    }
}
