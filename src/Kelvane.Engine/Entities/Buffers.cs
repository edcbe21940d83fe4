namespace Marvek.Kelvane.Engine.Entities;

/// <summary>Grows the scratch arrays that are reused from frame to frame.</summary>
public static class Buffers
{
    /// <summary>Makes an array at least this long, keeping its contents; doubling keeps growth rare.</summary>
    public static void Reserve<T>(ref T[] array, int length)
    {
        if (array.Length < length)
        {
            Array.Resize(ref array, (int)BitOperations.RoundUpToPowerOf2((uint)length));
        }
    }
}
