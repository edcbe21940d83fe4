using System.Runtime.InteropServices;

namespace Marvek.Kelvane.Engine.Entities;

/// <summary>Records, one bit per entity slot, which entities carry one type of component.</summary>
internal abstract class ComponentStore(int capacity)
{
    public const int SlotsPerWord = 64;

    private ulong[] carriers = new ulong[capacity / SlotsPerWord];

    public ReadOnlySpan<ulong> Carriers => carriers;

    /// <summary>Grows whenever a carrier comes or goes, which tells queries when to look again.</summary>
    public long Changes { get; private set; }

    public bool Has(int slot) => (carriers[slot >> 6] & (1UL << slot)) != 0;

    public void Remove(int slot)
    {
        if (Has(slot))
        {
            Toggle(slot);
        }
    }

    public abstract void Add(int slot, ReadOnlySpan<byte> value);

    public virtual void Grow(int newCapacity) => Array.Resize(ref carriers, newCapacity / SlotsPerWord);

    protected void Toggle(int slot)
    {
        carriers[slot >> 6] ^= 1UL << slot;
        Changes++;
    }
}

/// <summary>The values of one type of component, indexed by entity slot.</summary>
internal sealed class ComponentStore<T>(int capacity) : ComponentStore(capacity) where T : unmanaged
{
    private T[] values = new T[capacity];

    public ref T this[int slot] => ref values[slot];

    public override void Add(int slot, ReadOnlySpan<byte> value) => Add(slot, MemoryMarshal.Read<T>(value));

    public void Add(int slot, in T value)
    {
        values[slot] = value;
        if (!Has(slot))
        {
            Toggle(slot);
        }
    }

    public override void Grow(int newCapacity)
    {
        base.Grow(newCapacity);
        Array.Resize(ref values, newCapacity);
    }
}
