namespace Marvek.Kelvane.Desktop.Atlas;

/// <summary>Hands out stretches of a line, first fit, and joins them up again as they come back.</summary>
internal sealed class SpanAllocator(int origin, int capacity)
{
    private readonly List<(int Start, int End)> gaps = [(origin, origin + capacity)];

    public bool IsUnused => gaps is [var only] && only.End - only.Start == capacity;

    /// <summary>The start of a free stretch of that length, or null.</summary>
    public int? Take(int length)
    {
        for (int i = 0; i < gaps.Count; i++)
        {
            (int start, int end) = gaps[i];
            if (end - start >= length)
            {
                gaps[i] = (start + length, end);
                if (start + length == end)
                {
                    gaps.RemoveAt(i);
                }

                return start;
            }
        }

        return null;
    }

    public void Return(int start, int length)
    {
        int end = start + length;
        int at = ~gaps.BinarySearch((start, end));
        if (at < gaps.Count && gaps[at].Start == end)
        {
            end = gaps[at].End;
            gaps.RemoveAt(at);
        }

        if (at > 0 && gaps[at - 1].End == start)
        {
            gaps[at - 1] = (gaps[at - 1].Start, end);
        }
        else
        {
            gaps.Insert(at, (start, end));
        }
    }
}
