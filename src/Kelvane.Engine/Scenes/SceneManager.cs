namespace Marvek.Kelvane.Engine.Scenes;

/// <summary>Loads and unloads scenes and carries out destruction.</summary>
public sealed class SceneManager
{
    private readonly App app;
    private readonly IReadOnlyList<SceneDefinition> definitions;
    private readonly List<Scene> loaded = [];
    private readonly Queue<(SceneOperation Operation, Action Work)> pending = new();
    private readonly List<SceneObject> doomed = [];
    private readonly HashSet<SceneObject> bereaved = [];
    private SceneObject? persistent;

    internal SceneManager(App app, IReadOnlyList<SceneDefinition> definitions)
    {
        this.app = app;
        this.definitions = definitions;
    }

    public static SceneManager Current => App.Current.Scenes;

    /// <summary>The number of scenes that can be loaded.</summary>
    public int BuildCount => definitions.Count;

    /// <summary>The loaded scenes, by load position.</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>The parent of everything that survives scene loads.</summary>
    public SceneObject Persistent
    {
        get
        {
            if (persistent is null)
            {
                persistent = new SceneObject("Persistent");
                persistent.BecomeSceneRoot();
            }

            return persistent;
        }
    }

    /// <summary>Where objects go that are created without a parent.</summary>
    public SceneObject ActiveRoot => loaded.Count > 0 ? loaded[0].Root : Persistent;

    /// <summary>Working space for activation changes, which nest like a stack.</summary>
    internal List<Behaviour> Changed { get; } = [];

    public SceneOperation Load(int buildIndex, SceneMode mode) => Enqueue(() =>
    {
        if (mode == SceneMode.Single)
        {
            loaded.ToList().ForEach(Remove);
        }

        var root = new SceneObject(definitions[buildIndex].Name);
        definitions[buildIndex].Build(root);
        loaded.Add(new Scene(buildIndex, root));
        root.BecomeSceneRoot();
    });

    public SceneOperation Unload(Scene scene) => Enqueue(() => Remove(scene));

    /// <summary>Every behaviour of a type on an active object. It walks all scenes, so it is not for every frame.</summary>
    public List<T> FindAll<T>() where T : Behaviour =>
        [.. Roots().SelectMany(root => root.FindInTree<T>()).Where(behaviour => behaviour.Owner.IsActive)];

    /// <summary>Every object, active or not.</summary>
    public IEnumerable<SceneObject> AllObjects() => Roots().SelectMany(root => root.Tree());

    internal void DestroyLater(SceneObject sceneObject) => doomed.Add(sceneObject);

    internal void ApplyPendingLoads()
    {
        for (int left = pending.Count; left > 0; left--)
        {
            (SceneOperation operation, Action work) = pending.Dequeue();
            app.Guard(work);
            operation.IsDone = true;
        }
    }

    internal void FlushDestroyed()
    {
        // Destruction hooks may doom further objects, so the list grows while it is walked.
        for (int i = 0; i < doomed.Count; i++)
        {
            doomed[i].Dismantle();
            if (doomed[i].Parent is { } parent)
            {
                bereaved.Add(parent);
            }
        }

        foreach (SceneObject parent in bereaved)
        {
            parent.DropDestroyedChildren();
        }

        doomed.Clear();
        bereaved.Clear();
    }

    private IEnumerable<SceneObject> Roots() => loaded.Select(scene => scene.Root).Prepend(Persistent);

    private void Remove(Scene scene)
    {
        scene.Root.DestroyNow();
        loaded.Remove(scene);
    }

    private SceneOperation Enqueue(Action work)
    {
        var operation = new SceneOperation();
        pending.Enqueue((operation, work));
        return operation;
    }
}
