/*
 * Gives static access to one shared PoolSet, the nested Registry, which does the pooling and hangs
 * its objects under the PrefabStorage object. Spawn takes a parked object or makes a new one, and
 * Despawn parks it again for the next Spawn of the same template.
 */
namespace Marvek.Kelvane.Game.Framework.Pooling;

/// <summary>Reuses the short-lived objects of the main scene and of runs.</summary>
public static class SimplePool
{
    public const int DefaultPoolSize = PoolSet.DefaultPoolSize;

    private static PoolSet Pools => App.Shared<Registry>();

    /// <summary>
    /// Creates no objects: qty is only the starting capacity of the queue. A null template, or one
    /// that already has a pool, changes nothing.
    /// </summary>
    public static void Init(Template? template, int qty = DefaultPoolSize) => Pools.Init(template, qty);

    public static SceneObject Spawn(Template template, Vector3 pos, Quaternion rot, bool isActive = true) =>
        Pools.Spawn(template, pos, rot, isActive);

    public static SceneObject Spawn(Template template, bool isActive = true) =>
        Spawn(template, Vector3.Zero, Quaternion.Identity, isActive);

    /// <summary>
    /// The cast picks the overload for a plain Template, which returns the scene object whose T is
    /// then fetched.
    /// </summary>
    public static T Spawn<T>(Template<T> template, Vector3 pos, Quaternion rot, bool isActive = true) where T : Behaviour =>
        Spawn((Template)template, pos, rot, isActive).Get<T>();

    public static T Spawn<T>(Template<T> template, bool isActive = true) where T : Behaviour =>
        Spawn(template, Vector3.Zero, Quaternion.Identity, isActive);

    /// <inheritdoc cref="PoolSet.Despawn"/>
    public static void Despawn(SceneObject? obj) => Pools.Despawn(obj);

    /// <inheritdoc cref="PoolSet.Preload"/>
    public static SceneObject[] Preload(Template template, int qty = 1) => Pools.Preload(template, qty);

    /// <inheritdoc cref="PoolSet.GetStackCount"/>
    public static int GetStackCount(Template? template) => Pools.GetStackCount(template);

    /// <summary>Destroys every pooled object that is in use, along with whatever it had scheduled.</summary>
    public static void DestroyAllInUse()
    {
        // Despawn deactivates what it parks, so the active children are those in use. The list is
        // a copy, because destroying a child changes Children during the loop.
        foreach (SceneObject pooled in PrefabStorage.Instance.Owner.Children.Where(child => child.ActiveSelf).ToList())
        {
            pooled.DestroyNow();
        }
    }

    /// <inheritdoc cref="PoolSet.DestroyParked"/>
    public static void DestroyAllPool() => Pools.DestroyParked();

    /// <inheritdoc cref="PoolSet.Forget"/>
    public static void ClearPool() => Pools.Forget();

    private sealed class Registry : PoolSet
    {
        protected override SceneObject Storage => PrefabStorage.Instance.Owner;
    }
}
