namespace Marvek.Kelvane.Game.Arena.Effects;

/// <summary>Reuses a match's short-lived objects. They hang in the arena's scene and go with it.</summary>
public static class ArenaPool
{
    private static PoolSet Pools => App.Shared<Registry>();

    public static void Init(Template? template, int qty = PoolSet.DefaultPoolSize) => Pools.Init(template, qty);

    /// <inheritdoc cref="PoolSet.Preload"/>
    public static SceneObject[] Preload(Template template, int qty) => Pools.Preload(template, qty);

    public static T Spawn<T>(Template<T> template, Vector3 position = default, Quaternion? rotation = null, bool isActive = true)
        where T : Behaviour => Pools.Spawn(template, position, rotation ?? Quaternion.Identity, isActive).Get<T>();

    /// <inheritdoc cref="PoolSet.Despawn"/>
    public static void Despawn(SceneObject? obj) => Pools.Despawn(obj);

    /// <inheritdoc cref="PoolSet.GetStackCount"/>
    public static int GetStackCount(Template? template) => Pools.GetStackCount(template);

    /// <inheritdoc cref="PoolSet.Forget"/>
    public static void ClearPool() => Pools.Forget();

    /// <inheritdoc cref="PoolSet.Remove"/>
    public static void ClearAllPoolType(Template? template) => Pools.Remove(template);

    private sealed class Registry : PoolSet
    {
        protected override SceneObject Storage => ArenaPrefabStorage.Instance.Owner;
    }
}

/// <summary>The parent of everything in the arena's pool.</summary>
public sealed class ArenaPrefabStorage : Behaviour
{
    public static ArenaPrefabStorage Instance => App.Get<ArenaPrefabStorage>();

    protected override void OnCreated() => App.Publish(this);

    // Otherwise the pools would hold ten thousand dead runes in memory until the next match.
    protected override void OnDestroyed()
    {
        ArenaPool.ClearPool();
        App.Publish<ArenaPrefabStorage>(null);
    }
}
