namespace Marvek.Kelvane.Engine.Entities;

/// <summary>A handle to an entity; the version tells it apart from later entities that reuse its slot.</summary>
public readonly record struct Entity(int Index, int Version)
{
    public static Entity Null => default;

    public bool IsNull => Version == 0;
}
