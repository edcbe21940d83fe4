using System.Runtime.InteropServices;

namespace Marvek.Kelvane.Engine.Entities;

/// <summary>The components that a new entity starts with; every template has an <see cref="EntityTransform"/>.</summary>
public class EntityTemplate
{
    private readonly List<(ComponentType Type, byte[] Value)> components = [];

    public EntityTemplate() => With(EntityTransform.At(Vector3.Zero));

    internal List<(ComponentType Type, byte[] Value)> Components => components;

    /// <summary>Adds a component, or replaces its value, and returns the template.</summary>
    public EntityTemplate With<T>(T value = default) where T : unmanaged
    {
        components.RemoveAll(component => component.Type is ComponentType<T>);
        components.Add((ComponentType<T>.Shared, MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)).ToArray()));
        return this;
    }

    public EntityTemplate Copy()
    {
        var copy = new EntityTemplate();
        copy.components.Clear();
        copy.components.AddRange(components);
        return copy;
    }
}
