namespace Marvek.Kelvane.Engine.Scenes;

/// <summary>A node of a scene's tree that carries behaviours. A new one is inert until it hangs in a scene.</summary>
public partial class SceneObject(string name)
{
    private readonly List<SceneObject> children = [];
    private readonly List<Behaviour> behaviours = [];
    private bool isSceneRoot;

    public string Name { get; set; } = name;
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The object's own switch, whatever its parents'.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when the object is in a scene and it and all its parents are switched on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Counts activations, so that a routine can tell that its object was off in between.</summary>
    internal int Activation { get; private set; }

    public T Add<T>(T behaviour) where T : Behaviour
    {
        behaviour.Owner = this;
        behaviours.Add(behaviour);
        if (IsActive)
        {
            behaviour.Refresh();
        }

        return behaviour;
    }

    public SceneObject AddChild(string childName) => AddChild(new SceneObject(childName));

    public T AddChild<T>(T child) where T : SceneObject
    {
        child.SetParent(this, keepWorldPlace: false);
        return child;
    }

    /// <summary>The object's first behaviour of a type, which must be there.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    public T? Find<T>() where T : class
    {
        foreach (Behaviour behaviour in behaviours)
        {
            if (behaviour is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The behaviours of a type on this object and below it, in tree order, active or not.</summary>
    public List<T> FindInTree<T>() where T : class => [.. Tree().SelectMany(node => node.behaviours).OfType<T>()];

    /// <summary>This object and everything below it, parents first.</summary>
    public List<SceneObject> Tree()
    {
        List<SceneObject> nodes = [];
        Gather(nodes);
        return nodes;
    }

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    public void SetParent(SceneObject parent, bool keepWorldPlace = true)
    {
        if (parent == Parent)
        {
            return;
        }

        (Vector3 position, Quaternion rotation) = (Position, Rotation);
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        if (keepWorldPlace)
        {
            (Position, Rotation) = (position, rotation);
        }

        RefreshActivity();
    }

    /// <summary>Moves the object to the last place among its siblings; in the interface that is in front of them.</summary>
    public void BringToFront() => SetSiblingIndex(int.MaxValue);

    public void SetSiblingIndex(int index)
    {
        if (Parent?.children is { } siblings)
        {
            siblings.Remove(this);
            siblings.Insert(Math.Min(index, siblings.Count), this);
        }
    }

    /// <summary>Takes the object out of its scene, so that it survives scene loads.</summary>
    public void KeepAcrossScenes() => SetParent(App.Current.Scenes.Persistent);

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public void Destroy() => App.Current.Scenes.DestroyLater(this);

    public void DestroyNow()
    {
        Dismantle();
        Parent?.DropDestroyedChildren();
    }

    public override string ToString() => Name;

    internal void BecomeSceneRoot()
    {
        isSceneRoot = true;
        RefreshActivity();
    }

    internal void Dismantle()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetActive(false);
        List<SceneObject> nodes = Tree().FindAll(static node => !node.IsDestroyed);
        nodes.ForEach(static node => node.IsDestroyed = true);
        nodes.ForEach(static node => node.behaviours.ForEach(static behaviour => behaviour.NotifyDestroyed()));
    }

    internal void DropDestroyedChildren() => children.RemoveAll(static child => child.IsDestroyed);

    /// <summary>Lets a kind of object react to becoming active or inactive, before any hook runs.</summary>
    private protected virtual void OnActivityChanged()
    {
    }

    private void Gather(List<SceneObject> nodes)
    {
        nodes.Add(this);
        foreach (SceneObject child in children)
        {
            child.Gather(nodes);
        }
    }

    // The whole tree changes state before any hook runs, so a hook finds its neighbours as they will be.
    private void RefreshActivity()
    {
        List<Behaviour> changed = App.Current.Scenes.Changed;
        int start = changed.Count;
        Propagate(changed);
        try
        {
            for (int i = start, end = changed.Count; i < end; i++)
            {
                changed[i].Refresh();
            }
        }
        finally
        {
            changed.RemoveRange(start, changed.Count - start);
        }
    }

    private void Propagate(List<Behaviour> changed)
    {
        bool active = ActiveSelf && !IsDestroyed && (isSceneRoot || Parent is { IsActive: true });
        if (active == IsActive)
        {
            return;
        }

        IsActive = active;
        Activation++;
        OnActivityChanged();
        changed.AddRange(behaviours);
        foreach (SceneObject child in children)
        {
            child.Propagate(changed);
        }
    }
}
