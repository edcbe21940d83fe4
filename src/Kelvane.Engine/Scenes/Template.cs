namespace Marvek.Kelvane.Engine.Scenes;

/// <summary>A function that builds an object tree with every field wired. No hook runs until the tree is whole.</summary>
public class Template(Func<SceneObject> build)
{
    /// <summary>A template that fills a plain object.</summary>
    public Template(string name, Action<SceneObject> fill)
        : this(() => Fill(name, fill))
    {
    }

    /// <summary>Builds a tree that is in no scene yet, for use inside another template.</summary>
    public SceneObject Build() => build();

    /// <summary>Builds the tree under a parent, by default in the first loaded scene, as the template places it.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => (parent ?? App.Current.Scenes.ActiveRoot).AddChild(build());

    /// <summary>Builds the tree at a place in the world.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        SceneObject root = build();
        root.LocalPosition = position;
        root.LocalRotation = rotation;
        root.SetParent(parent ?? App.Current.Scenes.ActiveRoot);
        return root;
    }

    private protected static SceneObject Fill(string name, Action<SceneObject> fill)
    {
        var root = new SceneObject(name);
        fill(root);
        return root;
    }
}

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(Func<T> build) : Template(() => build().Owner) where T : Behaviour
{
    /// <summary>A template that fills a plain object and returns its main behaviour.</summary>
    public Template(string name, Func<SceneObject, T> fill)
        : this(() => fill(new SceneObject(name)))
    {
    }

    public new T Build() => base.Build().Get<T>();

    public new T Instantiate(SceneObject? parent = null) => base.Instantiate(parent).Get<T>();

    public new T Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        base.Instantiate(position, rotation, parent).Get<T>();
}
