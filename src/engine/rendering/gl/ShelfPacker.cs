/*
 * Puts each rectangle at the end of the first shelf of its rounded height with room left, or opens
 * a new shelf above the last; places are never given back.
 */
namespace Gridvale.Engine;

/// <summary>Fills a square with rectangles, in rows of like height.</summary>
internal sealed class ShelfPacker(int side)
{
    private readonly List<(int Y, int Height, int Used)> m_shelves = [];
    private int m_top;

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        int step = height <= 64 ? 8 : 32;
        // Rounding up lets near heights share a shelf: 20 becomes 24 in steps of 8, 70 becomes 96
        // in steps of 32.
        int shelfHeight = (height + step - 1) / step * step;
        int index = m_shelves.FindIndex(shelf => shelf.Height == shelfHeight && shelf.Used + width <= side);
        if (index < 0)
        {
            if (m_top + shelfHeight > side || width > side)
            {
                (x, y) = (0, 0);
                return false;
            }

            index = m_shelves.Count;
            m_shelves.Add((m_top, shelfHeight, 0));
            m_top += shelfHeight;
        }

        (y, _, x) = m_shelves[index];
        m_shelves[index] = (y, shelfHeight, x + width);
        return true;
    }
}
