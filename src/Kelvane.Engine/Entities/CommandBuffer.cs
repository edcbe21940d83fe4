/*
 * Queues entity changes as a list of commands beside one shared run of bytes, so values of
 * different component types wait together without boxing. Add and Create copy their value into the
 * bytes through Store and keep its offset, by which PlayBack finds it again. MoveTo appends one
 * buffer to another, to be played after what is already there. Commands and bytes are emptied
 * together, since an offset means nothing without its bytes.
 */
using System.Buffers;
using System.Runtime.InteropServices;

namespace Marvek.Kelvane.Engine.Entities;

/// <summary>Changes to entities that wait for a fixed point of the frame, where they are applied in recorded order.</summary>
public sealed class CommandBuffer
{
    private readonly List<Command> commands = [];
    private readonly ArrayBufferWriter<byte> values = new();

    private enum Operation
    {
        Add,
        Remove,
        Destroy,
        Create,
    }

    /// <summary>Records adding a component, or replacing its value when the entity has it by then.</summary>
    public void Add<T>(Entity entity, T value = default) where T : unmanaged =>
        commands.Add(new Command(Operation.Add, entity, ComponentType<T>.Shared, null, Store(value)));

    public void Remove<T>(Entity entity) where T : unmanaged =>
        commands.Add(new Command(Operation.Remove, entity, ComponentType<T>.Shared));

    public void Destroy(Entity entity) => commands.Add(new Command(Operation.Destroy, entity));

    public void Create(EntityTemplate template, EntityTransform transform) =>
        commands.Add(new Command(Operation.Create, Entity.Null, null, template, Store(transform)));

    /// <summary>Applies and forgets the commands; one aimed at an entity that is gone is skipped.</summary>
    public void PlayBack(EntityStore entities)
    {
        // The span looks straight into the list's array, so nothing may be recorded here while it
        // runs; Clear would also drop it unplayed.
        foreach (ref readonly Command command in CollectionsMarshal.AsSpan(commands))
        {
            // Runs to the end of all the bytes; the reader takes just its type's size from the
            // front. Commands without a value have offset 0 and ignore it.
            ReadOnlySpan<byte> value = values.WrittenSpan[command.ValueOffset..];
            switch (command.Operation)
            {
                case Operation.Create:
                    entities.Add(entities.Create(command.Template!, Vector3.Zero), MemoryMarshal.Read<EntityTransform>(value));
                    break;
                case Operation.Destroy:
                    entities.Destroy(command.Entity);
                    break;
                // Existence is checked now, not when recorded; if the guard fails, no case matches
                // and the command is passed over.
                case Operation.Add when entities.Exists(command.Entity):
                    entities.StoreOf(command.Type!).Add(command.Entity.Index, value);
                    break;
                case Operation.Remove when entities.Exists(command.Entity):
                    entities.StoreOf(command.Type!).Remove(command.Entity.Index);
                    break;
            }
        }

        Clear();
    }

    internal void MoveTo(CommandBuffer target)
    {
        foreach (Command command in commands)
        {
            // Must precede the write below, which raises WrittenCount: with 16 bytes in the
            // target, offset 8 becomes 24.
            target.commands.Add(command with { ValueOffset = command.ValueOffset + target.values.WrittenCount });
        }

        target.values.Write(values.WrittenSpan);
        Clear();
    }

    private void Clear()
    {
        commands.Clear();
        values.ResetWrittenCount();
    }

    private int Store<T>(in T value) where T : unmanaged
    {
        int offset = values.WrittenCount;
        // Values are packed without alignment padding, which MemoryMarshal.Read tolerates.
        values.Write(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));
        return offset;
    }

    private readonly record struct Command(
        Operation Operation, Entity Entity, ComponentType? Type = null, EntityTemplate? Template = null, int ValueOffset = 0);
}
