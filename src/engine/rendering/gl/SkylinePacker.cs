namespace Gridvale.Engine;

/// <summary>Fills a square with rectangles of any mix of sizes, dropping each where it comes to rest lowest.</summary>
internal sealed class SkylinePacker(int side)
{
    private const int c_columnWidth = 4;

    private readonly int[] m_heights = new int[side / c_columnWidth];

    /// <summary>A packer for a square of a larger side whose lower left corner holds all that this one has placed.</summary>
    public SkylinePacker Enlarged(int largerSide)
    {
        var larger = new SkylinePacker(largerSide);
        m_heights.CopyTo(larger.m_heights, 0);
        return larger;
    }

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        int columns = (width + c_columnWidth - 1) / c_columnWidth;
        (x, y) = (0, side);
        for (int first = 0; first + columns <= m_heights.Length; first++)
        {
            // A resting place is only ever lower than its neighbour's where the skyline steps down.
            if (first == 0 || m_heights[first] < m_heights[first - 1])
            {
                int rest = Highest(m_heights.AsSpan(first, columns));
                (x, y) = rest < y ? (first * c_columnWidth, rest) : (x, y);
            }
        }

        if (y + height > side)
        {
            return false;
        }

        for (int column = x / c_columnWidth; column < (x / c_columnWidth) + columns; column++)
        {
            m_heights[column] = y + height;
        }

        return true;
    }

    private static int Highest(ReadOnlySpan<int> heights)
    {
        int highest = 0;
        foreach (int height in heights)
        {
            highest = Math.Max(highest, height);
        }

        return highest;
    }
}
