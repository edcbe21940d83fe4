namespace Marvek.Kelvane.Engine.Entities;

/// <summary>Names a component type where generics cannot: in templates, queries and recorded commands.</summary>
internal abstract class ComponentType
{
    private static int lastId = -1;

    public int Id { get; } = Interlocked.Increment(ref lastId);

    public abstract ComponentStore CreateStore(int capacity);
}

/// <summary>The one descriptor of the component type <typeparamref name="T"/>.</summary>
internal sealed class ComponentType<T> : ComponentType where T : unmanaged
{
    public static readonly ComponentType<T> Shared = new();
    public static readonly int SharedId = Shared.Id;

    public override ComponentStore CreateStore(int capacity) => new ComponentStore<T>(capacity);
}
