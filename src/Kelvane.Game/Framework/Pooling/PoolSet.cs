namespace Marvek.Kelvane.Game.Framework.Pooling;

/// <summary>One unbounded first-in first-out pool per template, whose objects all hang under one parent.</summary>
public abstract class PoolSet
{
    public const int DefaultPoolSize = 3;

    private readonly Dictionary<Template, Pool> pools = [];

    protected abstract SceneObject Storage { get; }

    public void Init(Template? template, int qty)
    {
        if (template is not null)
        {
            PoolOf(template, qty);
        }
    }

    public SceneObject Spawn(Template template, Vector3 position, Quaternion rotation, bool isActive)
    {
        Pool pool = PoolOf(template, DefaultPoolSize);
        SceneObject? taken = pool.TakeParked();
        if (taken is null)
        {
            taken = template.Instantiate(position, rotation, Storage);
            taken.Add(new PoolMember(pool));
        }

        taken.Position = position;
        taken.Rotation = rotation;
        taken.SetActive(isActive);
        return taken;
    }

    /// <summary>Parks an object in its pool, or destroys one that no pool made.</summary>
    public void Despawn(SceneObject? obj)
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

        obj.SetParent(Storage);
    }

    /// <summary>Makes sure that so many objects are parked, and returns them.</summary>
    public SceneObject[] Preload(Template template, int qty)
    {
        Pool pool = PoolOf(template, qty);
        SceneObject[] taken = [.. Enumerable.Range(0, qty).Select(_ => Spawn(template, default, Quaternion.Identity, false))];
        Array.ForEach(taken, pool.Inactive.Enqueue);
        return taken;
    }

    /// <summary>The number of parked objects.</summary>
    public int GetStackCount(Template? template) =>
        template is not null && pools.TryGetValue(template, out Pool? pool) ? pool.Inactive.Count : 0;

    /// <summary>Destroys every parked object; those in use are left alone.</summary>
    public void DestroyParked()
    {
        foreach (Pool pool in pools.Values)
        {
            pool.Clear();
        }
    }

    /// <summary>Destroys the parked objects of one template and forgets its pool.</summary>
    public void Remove(Template? template)
    {
        if (template is not null && pools.Remove(template, out Pool? pool))
        {
            pool.Clear();
        }
    }

    /// <summary>Forgets every pool without destroying anything.</summary>
    public void Forget() => pools.Clear();

    private Pool PoolOf(Template template, int capacity) =>
        pools.TryGetValue(template, out Pool? pool) ? pool : pools[template] = new Pool(capacity);

    private sealed class PoolMember(Pool pool) : Behaviour
    {
        public Pool MyPool => pool;
    }

    private sealed class Pool(int capacity)
    {
        public Queue<SceneObject> Inactive { get; } = new(capacity);

        public SceneObject? TakeParked()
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

        public void Clear()
        {
            while (TakeParked() is { } parked)
            {
                parked.Destroy();
            }
        }
    }
}
