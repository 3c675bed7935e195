namespace Gridvale.Competitions;

/// <summary>The parts that one widget has borrowed, and the pools that they go back to.</summary>
public sealed class PooledParts
{
    private readonly List<Action> m_returns = [];

    /// <summary>Shows a part of the pool under the parent.</summary>
    public T Take<T>(UIObjectPool<T> pool, Node parent)
        where T : class
    {
        var part = pool.GetUIPrefabInstance(parent);
        (part as Node ?? ((Component)(object)part).Node).SetActive(true);
        m_returns.Add(() => pool.RecyclePrefabInstance(part));
        return part;
    }

    public void ReturnAll()
    {
        m_returns.ForEach(giveBack => giveBack());
        m_returns.Clear();
    }
}
