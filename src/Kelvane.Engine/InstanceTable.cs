namespace Marvek.Kelvane.Engine;

/// <summary>One object per type, found by array index because game code asks thousands of times a frame.</summary>
internal sealed class InstanceTable
{
    private static int slotCount;
    private object?[] slots = [];

    public T? Get<T>() where T : class => Slot<T>.Index < slots.Length ? (T?)slots[Slot<T>.Index] : null;

    public T? Set<T>(T? instance) where T : class
    {
        if (Slot<T>.Index >= slots.Length)
        {
            Array.Resize(ref slots, (Slot<T>.Index + 1) * 2);
        }

        slots[Slot<T>.Index] = instance;
        return instance;
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount);
    }
}
