using System.Reflection;

namespace Marvek.Kelvane.Game.Framework;

/// <summary>Names the resource that a single instance is made from, and whether one found in a scene outlives it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SingletonAttribute(string name, bool isDontDestroy = false) : Attribute
{
    public string Name { get; } = name;
    public bool IsDontDestroy { get; } = isDontDestroy;
}

/// <summary>A behaviour of which only one may exist; it is found in the scenes or made on first use.</summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    public static T Instance
    {
        get => Resolve() ?? throw new InvalidOperationException($"There is no {typeof(T).Name} and no template for one.");
        set => App.Publish(value);
    }

    /// <summary>Whether the instance is known already; asking does not make one.</summary>
    public static bool Instantiated => App.Find<T>() is not null;

    /// <summary>Set on a duplicate, which is about to be destroyed and should skip its set-up.</summary>
    protected bool IsDestroy { get; private set; }

    /// <summary>As <see cref="Instance"/>, but null when there is none and none can be made.</summary>
    public static T? Resolve()
    {
        if (App.Find<T>() is { } known)
        {
            return known;
        }

        SingletonAttribute? attribute = typeof(T).GetCustomAttribute<SingletonAttribute>();
        T? instance = FindInScenes(attribute) ?? Create(attribute);
        App.Publish(instance);
        return instance;
    }

    protected override void OnCreated()
    {
        IsDestroy = SceneManager.Current.FindAll<T>().Count > 1;
        if (IsDestroy)
        {
            Owner.Destroy();
        }

        OnAwake();
    }

    protected virtual void OnAwake() { }

    private static T? FindInScenes(SingletonAttribute? attribute)
    {
        if (SceneManager.Current.FindAll<T>() is not [T first, .. List<T> duplicates])
        {
            return null;
        }

        duplicates.ForEach(duplicate => duplicate.Owner.DestroyNow());
        if (attribute is { IsDontDestroy: true })
        {
            first.Owner.KeepAcrossScenes();
        }

        return first;
    }

    private static T? Create(SingletonAttribute? attribute)
    {
        if (attribute is null || !App.Current.Resources.TryGetValue(attribute.Name, out Template? template))
        {
            return null;
        }

        SceneObject created = template.Instantiate();
        created.Name = typeof(T).FullName!;
        return created.Find<T>();
    }
}
