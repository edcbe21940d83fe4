namespace Marvek.Kelvane.Game.Framework.Pooling;

/// <summary>The registry of effect templates; its object is also the parent of everything pooled.</summary>
public sealed class PrefabStorage : Behaviour
{
    /// <summary>The registry created last; an empty one is made when the scenes have none.</summary>
    public static PrefabStorage Instance => App.Find<PrefabStorage>() ?? Resolve();

    public IReadOnlyDictionary<FxType, Template> DictPrefab { get; init; } = new Dictionary<FxType, Template>();

    protected override void OnCreated() => App.Publish(this);

    private static PrefabStorage Resolve()
    {
        if (SceneManager.Current.FindAll<PrefabStorage>() is not [PrefabStorage first, .. List<PrefabStorage> duplicates])
        {
            return SceneManager.Current.ActiveRoot.AddChild(nameof(PrefabStorage)).Add(new PrefabStorage());
        }

        foreach (PrefabStorage duplicate in duplicates)
        {
            Log.Warning("There shouldn't be more than one PrefabStorage!");
            duplicate.Owner.Destroy();
        }

        App.Publish(first);
        return first;
    }
}
