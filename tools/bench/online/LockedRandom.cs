namespace Gridvale.Tools;

/// <summary>
/// A player's chance, for a player whose actions overlap: several of them draw from it at once, which a plain
/// generator does not survive.
/// </summary>
internal sealed class LockedRandom(int seed) : Random
{
    private readonly Random m_inner = new(seed);
    private readonly Lock m_lock = new();

    public override int Next()
    {
        lock (m_lock)
        {
            return m_inner.Next();
        }
    }

    public override int Next(int maxValue)
    {
        lock (m_lock)
        {
            return m_inner.Next(maxValue);
        }
    }

    public override int Next(int minValue, int maxValue)
    {
        lock (m_lock)
        {
            return m_inner.Next(minValue, maxValue);
        }
    }

    public override double NextDouble()
    {
        lock (m_lock)
        {
            return m_inner.NextDouble();
        }
    }

    protected override double Sample() => NextDouble();
}
